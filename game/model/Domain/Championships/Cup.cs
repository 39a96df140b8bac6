using Grenlow.Services;

namespace Grenlow.Domain;

/// <summary>A 16-club knock-out cup drawn from the top of a finished league, played after a promotion.</summary>
public class Cup : Championship
{
    /// <summary>The finished league the cup was drawn from; the next league is made from it.</summary>
    public League OriginLeague = null!;
    // A mini-game can turn the user's match round after the round was decided: the decision is replayed from here.
    private LastCup? _lastCup;

    public static Cup CreateCup(DateTime currentDate, League league)
    {
        var cup = new Cup
        {
            LeagueStartDate = league.LeagueStartDate,
            NextRoundTime = GetFirstRoundTime(currentDate),
            CurrentRound = 0,
            OriginLeague = league,
        };
        var entrants = new List<IChampionshipTeam>();
        var usedNames = new List<string>();
        var fromLeague = Math.Min(AppConfig.Leagues.TeamsForDivisionChange, league.Ladder.Count);
        for (var i = 0; i < fromLeague; i++)
        {
            entrants.Add(league.Ladder[i].Team);
            usedNames.Add(league.Ladder[i].Team.Name);
        }
        while (entrants.Count < AppConfig.Cup.TotalPlayersCount)
        {
            var name = TeamService.GetRandomTeamName(usedNames);
            usedNames.Add(name);
            entrants.Add(RivalTeam.CreateTeam(league.Division, name));
        }
        cup.Rounds.Add(PairUp(entrants));
        return cup;
    }

    public override void ConsumeCurrentRound(Team userTeam)
    {
        _lastCup = new LastCup(userTeam, new List<Round>(Rounds), CurrentRound);
        ApplyRoundResult();
        ReCalculationRounds(userTeam);
        SetNextRoundTime();
    }

    public void ApplyRoundResult()
    {
        foreach (var match in Rounds[CurrentRound].Matches)
        {
            match.CalculateMatchResult(false);
            if (TakesResultFromRound(match.HomeTeam)) match.HomeTeam.ApplyMatchResult(match.MatchResult!);
            NotifyTeam(match.HomeTeam);
            if (TakesResultFromRound(match.AwayTeam)) match.AwayTeam.ApplyMatchResult(match.MatchResult!);
            NotifyTeam(match.AwayTeam);
        }
    }

    /// <summary>After a played round: on to the next one, or, once the user is out, the rest at once.</summary>
    public void ReCalculationRounds(Team userTeam)
    {
        IsFinished = false;
        var roundsCount = AppConfig.Cup.CupRoundsCount;
        if (CurrentRound + 1 == roundsCount)
        {
            IsFinished = true;
            CurrentRound++;
            return;
        }
        var userMatch = Rounds[CurrentRound].GetMatchByTeam(userTeam)
            ?? throw new InvalidOperationException("The user's club has no match in the round just played.");
        if (userMatch.MatchResult!.IsWinner(userTeam))
        {
            TriggerNextRound();
            return;
        }
        IsFinished = true;
        while (CurrentRound + 1 < roundsCount)
        {
            TriggerNextRound();
            ApplyRoundResult();
        }
    }

    public void TriggerNextRound()
    {
        var winners = new List<IChampionshipTeam>();
        foreach (var match in Rounds[CurrentRound].Matches) winners.Add(match.MatchResult!.GetWinner());
        Rounds.Add(PairUp(winners));
        CurrentRound++;
    }

    public void SetNextRoundTime() => NextRoundTime += AppConfig.Leagues.GamesFrequency;

    /// <summary>The user's match of the latest round, or null once the club is out.</summary>
    public override Match? GetNextMatch(Team team) => Rounds.Count == 0 ? null : Rounds[^1].GetMatchByTeam(team);

    public override void UpdateCurrentMatchRelault()
    {
        var last = _lastCup ?? throw new InvalidOperationException("No cup round was played in this run.");
        // Rounds made after the snapshot came from the old result; a copy keeps the snapshot for another replay.
        Rounds = new List<Round>(last.Rounds);
        CurrentRound = last.CurrentRound;
        foreach (var match in Rounds[CurrentRound].Matches)
        {
            if (TakesResultFromRound(match.HomeTeam)) match.HomeTeam.UpdateMatchResult(match.MatchResult!);
            NotifyTeam(match.HomeTeam);
            if (TakesResultFromRound(match.AwayTeam)) match.AwayTeam.UpdateMatchResult(match.MatchResult!);
            NotifyTeam(match.AwayTeam);
        }
        ReCalculationRounds(last.ApplyTeam);
    }

    public override int GetLastCupCurrentRound() =>
        (_lastCup ?? throw new InvalidOperationException("No cup round was played in this run.")).CurrentRound;

    /// <summary>1 for the winner, 2 for the losing finalist, 3 for a losing semi-finalist and so on.</summary>
    public int GetTeamPlace(IChampionshipTeam team)
    {
        for (var k = Rounds.Count - 1; k >= 0; k--)
        {
            var match = Rounds[k].GetMatchByTeam(team);
            if (match == null) continue;
            var place = 1 << (Rounds.Count - 1 - k);
            var won = match.MatchResult != null && match.MatchResult.IsWinner(team);
            return won ? place : place + 1;
        }
        return AppConfig.Cup.TotalPlayersCount;
    }

    private static Round PairUp(List<IChampionshipTeam> teams)
    {
        var matches = new List<Match>(teams.Count / 2);
        for (var i = 0; i + 1 < teams.Count; i += 2) matches.Add(Match.CreateMatch(teams[i], teams[i + 1]));
        return Round.CreateLeagueRound(matches);
    }

    public class LastCup
    {
        public Team ApplyTeam;
        public List<Round> Rounds;
        public int CurrentRound;

        public LastCup(Team applyTeam, List<Round> rounds, int currentRound)
        {
            ApplyTeam = applyTeam;
            Rounds = rounds;
            CurrentRound = currentRound;
        }
    }
}
