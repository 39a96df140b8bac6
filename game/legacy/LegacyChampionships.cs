using Grenlow.Enums;
using Orvalis.Core;

namespace Legacy;

public abstract class Championship : Observable
{
    public List<Round>? Rounds;
    public int CurrentRound;
    public DateTime NextRoundTime;
    public DateTime LeagueStartDate;
    public bool IsFinished;
}

public class League : Championship
{
    public DivisionType Division;
    public List<LeagueTeam>? Ladder;
}

public class Cup : Championship
{
    /// <summary>The league the cup was entered from; a league save read as a cup has none.</summary>
    public League? OriginLeague;
}

public class LeagueTeam : Observable
{
    public Team? Team;
    public int Rank;
    public int Wins;
    public int Draws;
    public int Losses;
    public int GamesPlayed;
    public int Points;
    public int GoalsScored;
    public int GoalsReceived;
    public List<MatchResultType> LastMatchResults = new();
}

public class Round : Observable
{
    public List<Match>? Matches;
}

public class Match : Observable
{
    public Team? HomeTeam;
    public Team? AwayTeam;
    /// <summary>None until played.</summary>
    public MatchResult? MatchResult;
    public float HomeTeamPregameBonus;
    public float AwayTeamPregameBonus;

    /// <summary>Home first; always two entries, even when a side is missing.</summary>
    public List<Team?> Participants => new() { HomeTeam, AwayTeam };
}

public class MatchResult : Observable
{
    public MatchEvent[]? Events;
    public Team[]? Teams;
}

public class MatchEvent
{
    public MatchEventType Type;
    public Team? Team;
    public Player? Player;
    public int Minutes;
    public int Seconds;
}
