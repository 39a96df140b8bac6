/*
 * Holds one timed match event, which MatchResult counts towards a club's score when it is a goal.
 */
using Grenlow.Enums;

namespace Grenlow.Domain;

public class MatchEvent
{
    public MatchEventType Type;
    public IChampionshipTeam? Team;
    public string? PlayerName;
    public int Minutes;
    public int Seconds;

    public MatchEvent()
    {
    }

    public MatchEvent(MatchEventType type, IChampionshipTeam team, string playerName, int minutes, int seconds)
    {
        Type = type;
        Team = team;
        PlayerName = playerName;
        Minutes = minutes;
        Seconds = seconds;
    }

    public MatchEvent(MatchEventType type, int minutes, int seconds)
    {
        Type = type;
        Minutes = minutes;
        Seconds = seconds;
    }

    /// <summary>
    /// Compares ids, so another object for the same club matches; an event without a team gives
    /// false.
    /// </summary>
    public bool IsTeamEvent(IChampionshipTeam team) => Team != null && Team.Id == team.Id;
}
