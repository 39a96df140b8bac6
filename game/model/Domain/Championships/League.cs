using Grenlow.Enums;
using Grenlow.Services;
using Orvalis.Utils;

namespace Grenlow.Domain;

/// <summary>A double round robin of one division, with its table.</summary>
public class League : Championship
{
    public DivisionType Division;
    /// <summary>The table, first place first.</summary>
    public List<LeagueTeam> Ladder = new();

    // The season change is made on the provisional result and again on the final one, and once more when a
    // cup drawn from this league ends. These remember the last one so that it is made once per final table.
    /// <summary>The league the last season change of this one made.</summary>
    public League? NextSeason;
    /// <summary>The final order of this table that <see cref="NextSeason"/> was made from.</summary>
    public string? NextSeasonKey;
    /// <summary>Rival strengths, by club id, before the last season change scaled them.</summary>
    public Dictionary<string, int> FitnessBeforeNextSeason = new();

    public static League CreateLeague(DateTime currentDate, DivisionType division, Team userTeam)
    {
        var league = new League
        {
            Division = division,
            NextRoundTime = GetFirstRoundTime(currentDate),
            LeagueStartDate = currentDate,
            CurrentRound = 0,
        };
        league.Ladder.Add(LeagueTeam.CreateLeagueTeam(userTeam));
        var usedNames = new List<string>();
        for (var i = 1; i < AppConfig.Leagues.MaxTeams; i++)
        {
            var name = TeamService.GetRandomTeamName(usedNames);
            usedNames.Add(name);
            league.Ladder.Add(LeagueTeam.CreateLeagueTeam(division, name));
        }
        SortLadderByName(league);
        league.Rounds = GetLeagueRounds(league);
        return league;
    }

    /// <summary>
    /// Next season's league from this finished one. Made again from the same final table it gives the same
    /// league; made from a changed table it first puts back the strengths the earlier change scaled.
    /// </summary>
    public static League CreateLeague(DateTime currentDate, League oldLeague, Team userTeam)
    {
        var key = oldLeague.SeasonKey(userTeam);
        if (oldLeague.NextSeason is { CurrentRound: 0 } made && oldLeague.NextSeasonKey == key)
        {
            made.StartSeason(currentDate);
            return made;
        }
        oldLeague.BeginSeasonChange();

        var config = AppConfig.Leagues;
        var changing = config.TeamsForDivisionChange;
        var newDivision = GetNewDivision(oldLeague, userTeam);
        var oldLadder = oldLeague.Ladder;
        var carried = new List<LeagueTeam>();
        if (newDivision > oldLeague.Division)
        {
            for (var i = 0; i < changing && i < oldLadder.Count; i++)
            {
                oldLadder[i].Team.PromoteDivision(newDivision);
                carried.Add(LeagueTeam.CreateLeagueTeam(oldLadder[i].Team));
            }
        }
        else if (newDivision < oldLeague.Division)
        {
            for (var i = Math.Max(0, oldLadder.Count - changing); i < oldLadder.Count; i++)
            {
                oldLadder[i].Team.DemoteDivision(newDivision);
                carried.Add(LeagueTeam.CreateLeagueTeam(oldLadder[i].Team));
            }
        }
        else
        {
            foreach (var row in oldLadder) carried.Add(LeagueTeam.CreateLeagueTeam(row.Team));
            var leaving = Math.Min(changing, carried.Count);
            // The relegated leave the top division and the promoted leave the bottom one.
            if (newDivision == DivisionType.Premier) carried.RemoveRange(carried.Count - leaving, leaving);
            else if (newDivision == DivisionType.D) carried.RemoveRange(0, leaving);
            foreach (var row in carried) row.Team.ContinueDivision(newDivision);
        }

        var league = new League { Division = newDivision };
        league.StartSeason(currentDate);
        league.Ladder = carried;
        var usedNames = new List<string>();
        foreach (var row in carried) usedNames.Add(row.Team.Name);
        while (league.Ladder.Count < config.MaxTeams)
        {
            var name = TeamService.GetRandomTeamName(usedNames);
            usedNames.Add(name);
            league.Ladder.Add(LeagueTeam.CreateLeagueTeam(newDivision, name));
        }
        SortLadderByName(league);
        league.Rounds = GetLeagueRounds(league);

        oldLeague.NextSeason = league;
        oldLeague.NextSeasonKey = key;
        return league;
    }

    public static DivisionType GetNewDivision(League oldLeague, Team userTeam)
    {
        var config = AppConfig.Leagues;
        var index = oldLeague.GetTeamLadderSpot(userTeam);
        if (index < config.TeamsForDivisionChange) return oldLeague.Division.GetPromotedDivisionType();
        if (index < config.MaxTeams - config.TeamsForDivisionChange) return oldLeague.Division;
        return oldLeague.Division.GetDemotedDivisionType();
    }

    public override void ConsumeCurrentRound(Team userTeam)
    {
        foreach (var match in Rounds[CurrentRound].Matches)
        {
            match.CalculateMatchResult(true);
            ApplyToRow(match.HomeTeam, match.MatchResult!, update: false);
            ApplyToRow(match.AwayTeam, match.MatchResult!, update: false);
        }
        CurrentRound++;
        IsFinished = CurrentRound == Rounds.Count;
        SetNextRoundTime();
        UpdateLadder();
    }

    public override void UpdateCurrentMatchRelault()
    {
        foreach (var match in Rounds[CurrentRound - 1].Matches)
        {
            ApplyToRow(match.HomeTeam, match.MatchResult!, update: true);
            ApplyToRow(match.AwayTeam, match.MatchResult!, update: true);
        }
        UpdateLadder();
    }

    public override Match? GetNextMatch(Team team) =>
        CurrentRound < Rounds.Count ? Rounds[CurrentRound].GetMatchByTeam(team) : null;

    public override int GetLastCupCurrentRound() => CurrentRound - 1;

    /// <summary>Zero-based place of the club in the table, -1 when it has no row.</summary>
    public int GetTeamLadderSpot(IChampionshipTeam team)
    {
        for (var i = 0; i < Ladder.Count; i++)
        {
            if (Ladder[i].Team.Id == team.Id) return i;
        }
        return -1;
    }

    public LeagueTeam? GetLadderRow(IChampionshipTeam team)
    {
        var index = GetTeamLadderSpot(team);
        return index < 0 ? null : Ladder[index];
    }

    /// <summary>Sorts the table by points and goal difference and numbers the places.</summary>
    public void UpdateLadder()
    {
        var sorted = new List<LeagueTeam>(Ladder);
        sorted.Sort((a, b) => b.CompareTo(a));
        Ladder = sorted;
        NumberRanks(this);
    }

    public void SetNextRoundTime() => NextRoundTime += AppConfig.Leagues.GamesFrequency;

    public static void SortLadderByName(League league)
    {
        league.Ladder.Sort((a, b) => string.Compare(a.Team.Name, b.Team.Name, StringComparison.CurrentCulture));
        NumberRanks(league);
    }

    /// <summary>Both legs of the round robin of the table's current order, in random order.</summary>
    public static List<Round> GetLeagueRounds(League league)
    {
        var pairings = FormRoundRobin(league.Ladder);
        var rounds = new List<Round>(pairings.Count * 2);
        foreach (var pairs in pairings)
        {
            var matches = new List<Match>(pairs.Count);
            foreach (var (home, away) in pairs) matches.Add(Match.CreateMatch(home.Team, away.Team));
            rounds.Add(Round.CreateLeagueRound(matches));
        }
        foreach (var pairs in pairings)
        {
            var matches = new List<Match>(pairs.Count);
            foreach (var (home, away) in pairs) matches.Add(Match.CreateMatch(away.Team, home.Team));
            rounds.Add(Round.CreateLeagueRound(matches));
        }
        return new List<Round>(ArrayUtils.Shuffle(rounds.ToArray()));
    }

    /// <summary>The circle method: the first entry stays put while the others turn one place a round.</summary>
    public static List<List<(T Home, T Away)>> FormRoundRobin<T>(List<T> teams)
    {
        var rounds = new List<List<(T, T)>>();
        var count = teams.Count;
        if (count <= 1) return rounds;
        var fixedTeam = teams[0];
        var rotating = teams.GetRange(1, count - 1);
        var half = count / 2;
        for (var round = 0; round < count - 1; round++)
        {
            var left = new List<T> { fixedTeam };
            left.AddRange(rotating.GetRange(0, half - 1));
            var right = rotating.GetRange(half - 1, half);
            right.Reverse();
            var pairs = new List<(T, T)>(half);
            for (var i = 0; i < half; i++) pairs.Add((left[i], right[i]));
            rounds.Add(pairs);
            var last = rotating[^1];
            rotating.RemoveAt(rotating.Count - 1);
            rotating.Insert(0, last);
        }
        return rounds;
    }

    private void ApplyToRow(IChampionshipTeam team, MatchResult result, bool update)
    {
        var row = GetLadderRow(team)
            ?? throw new InvalidOperationException($"{team.Name} plays in this league but has no row in its table.");
        // The row is the one that counts: after loading, the match may hold another copy of its club.
        if (update) row.UpdateMatchResult(result);
        else row.ApplyMatchResult(result);
        if (TakesResultFromRound(row.Team))
        {
            if (update) row.Team.UpdateMatchResult(result);
            else row.Team.ApplyMatchResult(result);
        }
        NotifyTeam(row.Team);
    }

    private void StartSeason(DateTime currentDate)
    {
        LeagueStartDate = currentDate;
        NextRoundTime = GetFirstRoundTime(currentDate);
        CurrentRound = 0;
        IsFinished = false;
    }

    private string SeasonKey(Team userTeam)
    {
        var ids = new List<string>(Ladder.Count + 1) { userTeam.Id };
        foreach (var row in Ladder) ids.Add(row.Team.Id);
        return string.Join(",", ids);
    }

    // Puts back what an earlier change of this season scaled, then remembers the strengths this one starts from.
    private void BeginSeasonChange()
    {
        foreach (var row in Ladder)
        {
            if (row.Team is RivalTeam rival && FitnessBeforeNextSeason.TryGetValue(rival.Id, out var fitness))
                rival.RivalTeamFitness = fitness;
        }
        FitnessBeforeNextSeason.Clear();
        foreach (var row in Ladder)
        {
            if (row.Team is RivalTeam rival) FitnessBeforeNextSeason[rival.Id] = rival.RivalTeamFitness;
        }
        NextSeason = null;
        NextSeasonKey = null;
    }

    private static void NumberRanks(League league)
    {
        for (var i = 0; i < league.Ladder.Count; i++) league.Ladder[i].Rank = i + 1;
    }
}
