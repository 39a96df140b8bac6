/*
 * Keeps one club's running totals in a league table and orders rows by them. ApplyMatchResult
 * reads a result from this club's side, adds it to the totals and keeps the added amounts in
 * LastMatchResultData. UpdateMatchResult subtracts those stored amounts and then runs
 * ApplyMatchResult again with the corrected result. Only the most recently applied result can be
 * corrected, because each application overwrites the stored amounts.
 */
using Grenlow.Enums;
using Orvalis.Core;

namespace Grenlow.Domain;

/// <summary>One row of a league table.</summary>
public class LeagueTeam : Observable, IComparable
{
    public IChampionshipTeam Team = null!;
    public int Rank = 1;
    public int Wins;
    public int Draws;
    public int Losses;
    public int GamesPlayed;
    public int Points;
    public int GoalsScored;
    public int GoalsReceived;
    /// <summary>Most recent first.</summary>
    public List<MatchResultType> LastMatchResults = new();
    /// <summary>What the last applied result added, so that a corrected result can take it back.</summary>
    public LastMatchResult? LastMatchResultData;

    public int GoalDifference => GoalsScored - GoalsReceived;

    public static LeagueTeam CreateLeagueTeam(IChampionshipTeam team) => new() { Team = team };

    /// <summary>
    /// Builds a new rival club on every call, with its own Id and random strength, so the same
    /// arguments do not give the same club twice.
    /// </summary>
    public static LeagueTeam CreateLeagueTeam(DivisionType division, string teamName) =>
        CreateLeagueTeam(RivalTeam.CreateTeam(division, teamName));

    public void ResetLeagueStats()
    {
        Rank = 1;
        GamesPlayed = 0;
        Points = 0;
        GoalsScored = 0;
        GoalsReceived = 0;
    }

    public void ApplyMatchResult(MatchResult matchResult)
    {
        var type = matchResult.GetMatchResultType(Team);
        var own = matchResult.GetTeamScore(Team);
        var opponent = matchResult.GetTeamScore(matchResult.GetOpponent(Team));
        var data = new LastMatchResult
        {
            Wins = type == MatchResultType.Win ? 1 : 0,
            Draws = type == MatchResultType.Draw ? 1 : 0,
            Losses = type == MatchResultType.Loss ? 1 : 0,
            Score = own,
            OponentScore = opponent,
            Points = type.GetPoints(),
        };
        LastMatchResultData = data;
        Wins += data.Wins;
        Draws += data.Draws;
        Losses += data.Losses;
        GamesPlayed++;
        Points += data.Points;
        GoalsScored += own;
        GoalsReceived += opponent;
        AddMatchResult(type);
    }

    /// <summary>Takes the last applied result back and applies the corrected one in its place.</summary>
    public void UpdateMatchResult(MatchResult matchResult)
    {
        // A row that never took a result has nothing to take back.
        if (LastMatchResultData is { } last)
        {
            Wins -= last.Wins;
            Draws -= last.Draws;
            Losses -= last.Losses;
            Points -= last.Points;
            GoalsScored -= last.Score;
            GoalsReceived -= last.OponentScore;
            GamesPlayed--;
            // AddMatchResult puts the newest entry at index 0, so this drops the entry of the
            // result being taken back.
            if (LastMatchResults.Count > 0) LastMatchResults.RemoveAt(0);
        }
        // This also replaces LastMatchResultData, so a second correction takes back the corrected
        // amounts and not the first ones.
        ApplyMatchResult(matchResult);
    }

    public void AddMatchResult(MatchResultType type)
    {
        LastMatchResults.Insert(0, type);
        var max = AppConfig.Team.MaxStoredMatchResults;
        // One entry comes in per call, so removing one is enough: with a maximum of 5, the sixth
        // entry sits at index 5 and is the oldest.
        if (LastMatchResults.Count > max) LastMatchResults.RemoveAt(max);
    }

    /// <summary>Points first, then goal difference; nothing else breaks a tie.</summary>
    public virtual int CompareTo(object? obj)
    {
        // Null or another type counts as smaller than a row. The better row compares as greater,
        // so an ascending sort puts the leader last: 10 points and +5 beats 10 points and +3.
        if (obj is not LeagueTeam other) return 1;
        if (Points != other.Points) return Points > other.Points ? 1 : -1;
        var difference = GoalDifference;
        var otherDifference = other.GoalDifference;
        if (difference == otherDifference) return 0;
        return difference > otherDifference ? 1 : -1;
    }

    public class LastMatchResult
    {
        public int Wins;
        public int Draws;
        public int Losses;
        public int Score;
        public int OponentScore;
        public int Points;
    }
}
