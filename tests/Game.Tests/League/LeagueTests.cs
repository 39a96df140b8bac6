/*
 * Follows a League through its life: pairing the clubs, creating a first table, playing 34 rounds,
 * correcting a played match and making the next season from a final table. CreateLeague has two
 * forms here, one taking a division for a first league and one taking the old league for a season
 * change. ConsumeCurrentRound plays one round, updates the rows and moves the league on, so
 * anything about the round to come has to be read before it. Rivals are scaled in place on objects
 * that the old and new leagues share, which is why tests note the strengths before making a season
 * change.
 */
using Game.Tests.Players;
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;

namespace Game.Tests.Championships;

[Collection(GameModelCollection.Name)]
public class LeagueTests : IDisposable
{
    private readonly ChampionshipFixture _fixture = new(seed: 2024);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_circle_method_keeps_the_first_club_and_turns_the_others()
    {
        // Each round pairs the first of the list with the last, then works inwards. A stays put
        // and the last club moves in behind it: A B C D gives A-D and B-C, A D B C gives A-C and
        // D-B, A C D B gives A-B and C-D.
        var rounds = League.FormRoundRobin(new List<string> { "A", "B", "C", "D" });
        Assert.Equal(
            [[("A", "D"), ("B", "C")], [("A", "C"), ("D", "B")], [("A", "B"), ("C", "D")]],
            rounds.Select(r => r.Select(p => (p.Home, p.Away)).ToList()).ToList());
        // A single club has no opponent, so one club or none gives no rounds instead of an error.
        Assert.Empty(League.FormRoundRobin(new List<string> { "A" }));
        Assert.Empty(League.FormRoundRobin(new List<string>()));
    }

    [Fact]
    public void A_first_league_is_ranked_by_name_and_every_club_meets_every_other_home_and_away()
    {
        var user = ModelFixture.NewTeam();
        var league = League.CreateLeague(ModelFixture.Start, DivisionType.C, user);

        Assert.Equal(18, league.Ladder.Count);
        Assert.Equal(Enumerable.Range(1, 18), league.Ladder.Select(r => r.Rank));
        var names = league.Ladder.Select(r => r.Team.Name).ToList();
        // All clubs start level, so the name decides the first ranks. The comparer is that of the
        // current culture, so an ordinal sort here could disagree with the league.
        Assert.Equal(names.OrderBy(n => n, StringComparer.CurrentCulture), names);
        Assert.Equal(18, league.Ladder.Select(r => r.Team.Id).Distinct().Count());
        Assert.Contains(league.Ladder, r => ReferenceEquals(r.Team, user));
        Assert.All(league.Ladder.Where(r => r.Team is RivalTeam), r =>
            Assert.InRange(((RivalTeam)r.Team).RivalTeamFitness, 140400, 327600));
        Assert.Equal(ModelFixture.Start.AddDays(7), league.NextRoundTime);
        Assert.Equal(ModelFixture.Start, league.LeagueStartDate);

        // Eighteen clubs each meet 17 others twice, which takes 34 rounds of nine matches.
        Assert.Equal(34, league.Rounds.Count);
        foreach (var round in league.Rounds)
        {
            Assert.Equal(9, round.Matches.Count);
            // Nine matches have 18 places, so 18 different ids mean that no club plays twice or
            // sits out a round.
            Assert.Equal(18, round.Matches.SelectMany(m => m.Participants).Select(t => t.Id).Distinct().Count());
        }
        var fixtures = league.Rounds.SelectMany(r => r.Matches).Select(m => (m.HomeTeam.Id, m.AwayTeam.Id)).ToList();
        // There are 18 times 17, or 306, ordered pairs of home and away club. With no pair
        // repeated and each one also present in reverse, every two clubs meet once at each ground.
        Assert.Equal(306, fixtures.Distinct().Count());
        Assert.All(fixtures, f => Assert.Contains((f.Item2, f.Item1), fixtures));
        // The match holds the very rival object of the row, so scaling it shows everywhere.
        var rival = league.Ladder.First(r => r.Team is RivalTeam).Team;
        Assert.All(league.Rounds.Select(r => r.GetMatchByTeam(rival)!), m => Assert.Contains(rival, m.Participants));
    }

    [Fact]
    public void A_whole_season_adds_up()
    {
        var user = ModelFixture.NewTeam();
        var league = League.CreateLeague(ModelFixture.Start, DivisionType.B, user);
        var start = league.NextRoundTime;

        for (var round = 0; round < 34; round++)
        {
            Assert.False(league.IsFinished);
            // The match is fetched before the round is played, because GetNextMatch moves on
            // afterwards. The same object is checked below to have become finished.
            var next = league.GetNextMatch(user)!;
            Assert.Same(league.Rounds[round].GetMatchByTeam(user), next);
            league.ConsumeCurrentRound(user);
            // After a round is played this gives the index of that round, not of the coming one: 0
            // after the first round, 33 after the last.
            Assert.Equal(round, league.GetLastCupCurrentRound());
            Assert.True(next.IsFinished);
            Assert.All(league.Ladder, r => Assert.Equal(round + 1, r.GamesPlayed));
            // The table runs from best to worst. Zero is allowed because neighbours can be level
            // on points and goal difference.
            for (var i = 1; i < league.Ladder.Count; i++) Assert.True(league.Ladder[i - 1].CompareTo(league.Ladder[i]) >= 0);
        }

        Assert.True(league.IsFinished);
        Assert.Null(league.GetNextMatch(user));
        // Each round moves the time on by seven days, the last one included, so a finished league
        // still points 238 days past its first round.
        Assert.Equal(start.AddDays(7 * 34), league.NextRoundTime);
        Assert.Equal(Enumerable.Range(1, 18), league.Ladder.Select(r => r.Rank));
        foreach (var row in league.Ladder)
        {
            Assert.Equal(34, row.GamesPlayed);
            Assert.Equal(34, row.Wins + row.Draws + row.Losses);
            Assert.Equal(3 * row.Wins + row.Draws, row.Points);
            // The row keeps only the five latest results, however long the season.
            Assert.Equal(5, row.LastMatchResults.Count);
        }
        // A win for one club is a loss for another and a goal scored is a goal received, so the
        // sums agree only if both rows of each match were updated.
        Assert.Equal(league.Ladder.Sum(r => r.Wins), league.Ladder.Sum(r => r.Losses));
        Assert.Equal(league.Ladder.Sum(r => r.GoalsScored), league.Ladder.Sum(r => r.GoalsReceived));
        // At least one draw is needed for the season to exercise the draw part of the points sum
        // above.
        Assert.True(league.Ladder.Sum(r => r.Draws) > 0);
        // The user's club takes its results from the game flow, once each; the round only counts them in its row.
        Assert.Equal(0, user.Coach.GamesPlayed);
        Assert.All(league.Ladder.Where(r => r.Team is RivalTeam), r => Assert.Equal(34, ((RivalTeam)r.Team).Coach.GamesPlayed));
    }

    [Fact]
    public void A_corrected_user_match_moves_only_its_two_rows()
    {
        var user = ModelFixture.NewTeam();
        var league = League.CreateLeague(ModelFixture.Start, DivisionType.B, user);
        league.ConsumeCurrentRound(user);
        var match = league.Rounds[league.GetLastCupCurrentRound()].GetMatchByTeam(user)!;
        var opponent = match.GetOpponent(user)!;
        // The figures are copied out as values, since the rows are changed in place by the
        // correction.
        var before = league.Ladder.ToDictionary(r => r.Team.Id, r => (r.Points, r.GoalsScored, r.GoalsReceived, r.GamesPlayed));

        // The third argument tells whether the user plays at home, so the goal lands on the user's
        // side at either ground.
        match.InsertNewEvent(1, MatchEventType.GoalInMiniGame, match.IsStadiumOwner(user), usePlayerName: true);
        league.UpdateCurrentMatchRelault();

        foreach (var row in league.Ladder)
        {
            var (points, scored, received, played) = before[row.Team.Id];
            // A correction replaces the result of the round and must not count as a second game.
            Assert.Equal(1, row.GamesPlayed);
            if (row.Team.Id == user.Id) Assert.Equal((scored + 1, received), (row.GoalsScored, row.GoalsReceived));
            else if (row.Team.Id == opponent.Id) Assert.Equal((scored, received + 1), (row.GoalsScored, row.GoalsReceived));
            else Assert.Equal((points, scored, received), (row.Points, row.GoalsScored, row.GoalsReceived));
        }
        // With one game played, the user's points are those of the corrected result alone: a 1-2
        // that becomes 2-2 goes from 0 points to 1.
        Assert.Equal(match.MatchResult!.GetMatchResultType(user).GetPoints(), league.GetLadderRow(user)!.Points);
        Assert.Equal(Enumerable.Range(1, 18), league.Ladder.Select(r => r.Rank));
    }

    /// <summary>
    /// Indexes count from zero and the carried clubs include the user. Index 2 is third place and
    /// goes up, index 15 is sixteenth and goes down, and index 9 keeps all 18 together. At the ends
    /// of the ladder there is nowhere further to go: Premier keeps its upper 15 and D its lower 15.
    /// A promoted or relegated user takes along the two rivals who move the same way, so three are
    /// carried.
    /// </summary>
    public static TheoryData<DivisionType, int, DivisionType, int, double, double> SeasonChanges => new()
    {
        // division, user's index, next division, clubs carried, lowest and highest scale of a carried rival
        { DivisionType.A, 2, DivisionType.National, 3, 1.15, 1.3001 },
        { DivisionType.Premier, 2, DivisionType.Premier, 15, 1.0, 1.0 },
        { DivisionType.Premier, 0, DivisionType.Premier, 15, 1.0, 1.0 },
        { DivisionType.B, 9, DivisionType.B, 18, 1.05, 1.1001 },
        { DivisionType.B, 15, DivisionType.C, 3, 1.05, 1.1001 },
        { DivisionType.D, 15, DivisionType.D, 15, 1.05, 1.1001 },
        { DivisionType.D, 0, DivisionType.C, 3, 1.15, 1.3001 },
    };

    [Theory]
    [MemberData(nameof(SeasonChanges))]
    public void The_next_season_carries_the_right_clubs_scaled_once(
        DivisionType division, int userIndex, DivisionType expected, int carried, double min, double max)
    {
        var user = ModelFixture.NewTeam();
        var old = ChampionshipFixture.FinishedLeague(division, user, userIndex);
        // The strengths are noted before CreateLeague, because it changes the very rival objects
        // that the old table holds.
        var fitness = old.Ladder.Where(r => r.Team is RivalTeam).ToDictionary(r => r.Team.Id, r => ((RivalTeam)r.Team).RivalTeamFitness);
        var later = ModelFixture.Start.AddDays(300);

        // Asked before the new league exists, this must give the same division that CreateLeague
        // then uses.
        Assert.Equal(expected, League.GetNewDivision(old, user));
        var next = League.CreateLeague(later, old, user);

        Assert.Equal(expected, next.Division);
        Assert.Equal(18, next.Ladder.Count);
        Assert.Equal(Enumerable.Range(1, 18), next.Ladder.Select(r => r.Rank));
        Assert.Equal(34, next.Rounds.Count);
        Assert.Equal((later, later.AddDays(7), 0, false), (next.LeagueStartDate, next.NextRoundTime, next.CurrentRound, next.IsFinished));
        Assert.Contains(next.Ladder, r => ReferenceEquals(r.Team, user));
        Assert.All(next.Ladder, r => Assert.Equal((0, 0, 0), (r.Points, r.GamesPlayed, r.LastMatchResults.Count)));
        // New rivals fill the gaps left by clubs that are not carried over, and none may take a
        // name already held by another rival in the table.
        Assert.Equal(17, next.Ladder.Where(r => r.Team != user).Select(r => r.Team.Name).Distinct().Count());

        var kept = next.Ladder.Where(r => fitness.ContainsKey(r.Team.Id)).ToList();
        // The dictionary holds rivals only, so the user, who is part of the carried count, is
        // taken off.
        Assert.Equal(carried - 1, kept.Count);
        foreach (var row in kept)
        {
            Assert.Same(old.Ladder.Single(o => o.Team.Id == row.Team.Id).Team, row.Team);
            var start = fitness[row.Team.Id];
            // Strengths are whole numbers, so the bound is cut to an int and one more is allowed
            // below for rounding. A factor of 1.0 thus accepts start - 1 to start.
            Assert.InRange(((RivalTeam)row.Team).RivalTeamFitness, (int)(start * min) - 1, (int)(start * max));
        }
        // Clubs new to the table are made for the division the league will be in, so their
        // strength is held against that division's range and not the old one's.
        var range = AppConfig.Leagues.LeagueInfoByType[expected];
        Assert.All(next.Ladder.Where(r => r.Team is RivalTeam && !fitness.ContainsKey(r.Team.Id)), r =>
            Assert.InRange(((RivalTeam)r.Team).RivalTeamFitness, range.MinRivalFitness, range.MaxRivalFitness));

        // The relegated leave the top division; the promoted leave the bottom one.
        var oldIds = old.Ladder.Select(r => r.Team.Id).ToList();
        // Both sides are sorted by id because the new table has an order of its own; only who
        // stayed is compared.
        if (expected == division && division == DivisionType.Premier)
            Assert.Equal(oldIds.Take(15).OrderBy(i => i), next.Ladder.Select(r => r.Team.Id).Where(oldIds.Contains).OrderBy(i => i));
        if (expected == division && division == DivisionType.D)
            Assert.Equal(oldIds.Skip(3).OrderBy(i => i), next.Ladder.Select(r => r.Team.Id).Where(oldIds.Contains).OrderBy(i => i));
    }

    [Fact]
    public void Making_the_season_change_again_from_the_same_table_gives_the_same_league()
    {
        var user = ModelFixture.NewTeam();
        var old = ChampionshipFixture.FinishedLeague(DivisionType.B, user, 9);
        var first = League.CreateLeague(ModelFixture.Start, old, user);
        var scaled = first.Ladder.Where(r => r.Team is RivalTeam).ToDictionary(r => r.Team.Id, r => ((RivalTeam)r.Team).RivalTeamFitness);

        // The table has not changed, so the league made before is handed back. The later date
        // still counts: its first round moves to day 28 plus 7, which is day 35.
        var again = League.CreateLeague(ModelFixture.Start.AddDays(28), old, user);

        Assert.Same(first, again);
        Assert.Equal(ModelFixture.Start.AddDays(35), again.NextRoundTime);
        // The strengths are compared with numbers noted earlier, since first and again are one
        // object and comparing their rivals would prove nothing.
        Assert.All(again.Ladder.Where(r => r.Team is RivalTeam), r => Assert.Equal(scaled[r.Team.Id], ((RivalTeam)r.Team).RivalTeamFitness));
    }

    [Fact]
    public void A_changed_final_table_undoes_the_earlier_scaling_before_scaling_again()
    {
        var user = ModelFixture.NewTeam();
        var old = ChampionshipFixture.FinishedLeague(DivisionType.A, user, 2);
        // The user sits at index 2, so the champion is a rival and can be followed through both
        // season changes.
        var champions = (RivalTeam)old.Ladder[0].Team;
        var original = champions.RivalTeamFitness;

        var promoted = League.CreateLeague(ModelFixture.Start, old, user);
        Assert.Equal(DivisionType.National, promoted.Division);
        Assert.InRange(champions.RivalTeamFitness, (int)(original * 1.15) - 1, (int)(original * 1.3001));

        // A mini-game in the last round drops the user to fourth: no promotion after all.
        (old.Ladder[2], old.Ladder[3]) = (old.Ladder[3], old.Ladder[2]);
        // The swap puts the user at index 3, outside the promotion places, so the league kept from
        // the first call no longer fits the table and a new one is made.
        var stayed = League.CreateLeague(ModelFixture.Start, old, user);

        Assert.Equal(DivisionType.A, stayed.Division);
        Assert.NotSame(promoted, stayed);
        // This range shows that the first scaling was undone: 1.05 on top of a promotion would
        // give at least 1.15 times 1.05, about 1.21 times the original, which is above the limit.
        Assert.InRange(champions.RivalTeamFitness, (int)(original * 1.05) - 1, (int)(original * 1.1001));
        // With no promotion all 18 clubs stay together, so no rival is left over from the division
        // that was not reached.
        Assert.Equal(old.Ladder.Select(r => r.Team.Id).OrderBy(i => i), stayed.Ladder.Select(r => r.Team.Id).OrderBy(i => i));
    }
}
