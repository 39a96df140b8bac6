using Orvalis.Core;

namespace Grenlow.Domain;

/// <summary>A league or a cup, as the match flow plays it round by round.</summary>
public abstract class Championship : Observable
{
    public List<Round> Rounds = new();
    /// <summary>Index of the next round to play.</summary>
    public int CurrentRound;
    public DateTime NextRoundTime;
    public DateTime LeagueStartDate;
    /// <summary>No more rounds for the user's club.</summary>
    public bool IsFinished;

    public abstract void ConsumeCurrentRound(Team userTeam);

    public abstract Match? GetNextMatch(Team team);

    /// <summary>Reads the round just played again after a mini-game changed the user's match.</summary>
    public abstract void UpdateCurrentMatchRelault();

    /// <summary>Index of the round whose user match was just played.</summary>
    public abstract int GetLastCupCurrentRound();

    public static DateTime GetFirstRoundTime(DateTime currentDate) => currentDate + AppConfig.Leagues.GamesFrequency;

    /// <summary>The club's <see cref="Observable"/> side is told; both kinds of club are observable.</summary>
    protected static void NotifyTeam(IChampionshipTeam team) => (team as Observable)?.SetChanged();

    /// <summary>
    /// Whether a round hands a club its result. The user's club takes each of its results once, from the game
    /// flow; a round that gave it too would count it twice, or once more on a copy loaded with the table.
    /// </summary>
    protected static bool TakesResultFromRound(IChampionshipTeam team) => team is not Team;
}
