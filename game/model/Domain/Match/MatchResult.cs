using Grenlow.Enums;
using Orvalis.Core;

namespace Grenlow.Domain;

/// <summary>The events and the two clubs of a played match: [home, away].</summary>
public class MatchResult : Observable
{
    /// <summary>Saved, so a match read back from the file still shows its score; older files hold none.</summary>
    public MatchEvent[] Events = [];
    public IChampionshipTeam[] Teams = [];

    public MatchResult()
    {
    }

    public MatchResult(MatchEvent[] events, IChampionshipTeam[] teams)
    {
        Events = events;
        Teams = teams;
    }

    public int TeamOneScore => CountGoals(Teams[0]);

    public int TeamTwoScore => CountGoals(Teams[1]);

    public int GetTeamScore(IChampionshipTeam team) => Teams[0].Id == team.Id ? TeamOneScore : TeamTwoScore;

    public IChampionshipTeam GetOpponent(IChampionshipTeam team)
    {
        foreach (var other in Teams)
        {
            if (other.Id != team.Id) return other;
        }
        throw new InvalidOperationException($"{team.Name} has no opponent in this match.");
    }

    public int GetOpponentTeamScore(IChampionshipTeam team) => GetTeamScore(GetOpponent(team));

    public MatchResultType GetMatchResultType(IChampionshipTeam team)
    {
        var own = GetTeamScore(team);
        var other = GetOpponentTeamScore(team);
        if (own > other) return MatchResultType.Win;
        return own < other ? MatchResultType.Loss : MatchResultType.Draw;
    }

    public bool IsWinner(IChampionshipTeam team) => GetMatchResultType(team) == MatchResultType.Win;

    /// <summary>The away club on a level score; a cup match is never level.</summary>
    public IChampionshipTeam GetWinner() => TeamOneScore <= TeamTwoScore ? Teams[1] : Teams[0];

    // The very side object counts here, not its id: the score belongs to the club the events were made for.
    private int CountGoals(IChampionshipTeam side)
    {
        var goals = 0;
        if (Events == null) return goals;
        foreach (var matchEvent in Events)
        {
            if ((matchEvent.Type is MatchEventType.Goal or MatchEventType.GoalInMiniGame) && ReferenceEquals(matchEvent.Team, side))
                goals++;
        }
        return goals;
    }
}
