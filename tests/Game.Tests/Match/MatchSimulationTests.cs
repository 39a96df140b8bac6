/*
 * Checks match simulation, match results and boost offers through their public methods. Most match
 * tests create a match from two rival clubs, let CalculateMatchResult fill MatchResult, and then
 * inspect the events and the score, so the result must not be read before that call. Because
 * simulated scores vary, those tests check rules that must hold for any outcome, while the result
 * tests build a MatchResult from chosen events. CountingTeam wraps a rival to show how often the
 * simulation asks for its strength.
 */
using Game.Tests.Championships;
using Game.Tests.Players;
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.Services;

namespace Game.Tests.Matches;

[Collection(GameModelCollection.Name)]
public class MatchSimulationTests : IDisposable
{
    private readonly ChampionshipFixture _fixture = new(seed: 77);

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The rows fit one rule: the stronger side gets half the strength ratio, the weaker side one
    /// minus that, held between 0.02 and 0.98. 1500 against 1000 gives 0.5 * 1.5 = 0.75, and the
    /// reverse gives 0.25. 1960 against 1000 reaches 0.98 exactly, while 3000 would give 1.5 and is
    /// cut back.
    /// </summary>
    [Theory]
    [InlineData(1000f, 1000f, 0.5f)]
    [InlineData(1500f, 1000f, 0.75f)]
    [InlineData(1000f, 1500f, 0.25f)]
    [InlineData(3000f, 1000f, 0.98f)]
    [InlineData(1000f, 3000f, 0.02f)]
    [InlineData(1960f, 1000f, 0.98f)]
    public void Goal_chance_follows_the_strength_ratio_within_the_limits(float own, float opponent, float expected)
    {
        Assert.Equal(expected, Match.GetTeamGoalChance(own, opponent), 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_simulated_match_keeps_its_timeline_rules(bool drawIsPossible)
    {
        var strengths = new[] { 1000, 1500, 3000, 20000 };
        var levelSeen = false;
        for (var n = 0; n < 400; n++)
        {
            // The home index changes on each pass and the away index on every fourth, so 16 passes
            // cover all strength pairs and 400 passes play each pair 25 times.
            var home = ChampionshipFixture.Rival(strengths[n % 4], "Home");
            var away = ChampionshipFixture.Rival(strengths[(n / 4) % 4], "Away");
            var match = Match.CreateMatch(home, away);
            match.CalculateMatchResult(drawIsPossible);

            var result = match.MatchResult!;
            var events = result.Events;
            Assert.Equal(MatchEventType.GameStart, events[0].Type);
            Assert.Equal(0, events[0].Minutes);
            Assert.Equal(MatchEventType.GameFinish, events[^1].Type);
            Assert.Single(events, e => e.Type == MatchEventType.HalfTime);
            var timed = events.Where(e => e.Type is MatchEventType.Goal or MatchEventType.Substitute).ToList();
            var latest = timed.Count == 0 ? 0 : timed.Max(e => e.Minutes);
            // The finish stands at minute 90 unless a goal or substitution falls at 90 or later:
            // one at 93 moves it to 94.
            Assert.Equal(Math.Max(90, latest + 1), events[^1].Minutes);

            var minutes = timed.Select(e => e.Minutes).OrderBy(m => m).ToList();
            // After sorting, goals and substitutions of both sides together must lie at least two
            // minutes apart, so no two share a minute.
            for (var i = 1; i < minutes.Count; i++) Assert.True(minutes[i] - minutes[i - 1] >= 2, $"minutes {minutes[i - 1]} and {minutes[i]}");
            Assert.All(timed, e => Assert.InRange(e.Seconds, 0, 59));
            Assert.All(timed, e => Assert.InRange(e.Minutes, 1, 95));
            // Pairs each event with the next one; equal minutes are allowed, going back is not.
            Assert.True(events.Zip(events.Skip(1)).All(p => p.First.Minutes <= p.Second.Minutes));

            foreach (var side in new IChampionshipTeam[] { home, away })
            {
                Assert.True(timed.Count(e => e.Type == MatchEventType.Substitute && e.Team == side) <= 3);
                Assert.Equal(timed.Count(e => e.Type == MatchEventType.Goal && e.Team == side), result.GetTeamScore(side));
            }

            if (result.TeamOneScore == result.TeamTwoScore)
            {
                levelSeen = true;
                Assert.True(drawIsPossible, "a cup match ended level");
            }
            Assert.Equal(drawIsPossible, match.DrawIsPossible);
        }
        // Level games happen between equal sides: the league table depends on them.
        Assert.Equal(drawIsPossible, levelSeen);
    }

    [Fact]
    public void A_forfeiting_side_plays_with_strength_one()
    {
        var home = new CountingTeam(ChampionshipFixture.Rival(1000, "Home"));
        var away = new CountingTeam(ChampionshipFixture.Rival(1000, "Away"));
        var goalsAgainst = 0;
        for (var n = 0; n < 50; n++)
        {
            var match = Match.CreateMatch(home, away);
            match.HomeTeamPregameBonus = Match.kDisqualificationPregameBonus;
            match.CalculateMatchResult(true);
            goalsAgainst += match.MatchResult!.TeamTwoScore - match.MatchResult.TeamOneScore;
        }
        // The forfeiting side's fitness is never asked for, so its strength is not computed from
        // its players; the other side is asked once per match, 50 times in all.
        Assert.Equal(0, home.StrengthAsked);
        Assert.Equal(50, away.StrengthAsked);
        // With a 0.98 chance in each of six rounds the healthy side wins almost every game by far.
        Assert.True(goalsAgainst > 200, $"goal difference {goalsAgainst}");
    }

    [Fact]
    public void A_mini_game_goal_counts_at_once_and_takes_the_minute_before_it()
    {
        var home = ChampionshipFixture.Rival(1000, "Home");
        var away = ChampionshipFixture.Rival(1000, "Away");
        var match = Match.CreateMatch(home, away);
        match.CalculateMatchResult(true);
        var result = match.MatchResult!;
        var before = (result.TeamOneScore, result.TeamTwoScore);
        // The last index holds the finish event, so inserting there puts the goal after everything
        // played and before the finish.
        var index = result.Events.Length - 1;
        var previousMinute = result.Events[index - 1].Minutes;

        var goal = match.InsertNewEvent(index, MatchEventType.GoalInMiniGame, isForHomeTeam: true, usePlayerName: true);

        Assert.Same(goal, result.Events[index]);
        Assert.Equal(previousMinute, goal.Minutes);
        Assert.Contains(goal.PlayerName, home.TeamPlayersNames);
        // The score must rise by one without another call to CalculateMatchResult.
        Assert.Equal((before.Item1 + 1, before.Item2), (result.TeamOneScore, result.TeamTwoScore));

        var other = match.InsertNewEvent(1, MatchEventType.Tackle, isForHomeTeam: false, usePlayerName: false);
        Assert.Equal(string.Empty, other.PlayerName);
        // The tackle now sits at index 1, so its minute has to lie between its neighbours at 0 and
        // 2 to keep the timeline in order.
        Assert.InRange(other.Minutes, result.Events[0].Minutes, result.Events[2].Minutes);
        Assert.Equal((before.Item1 + 1, before.Item2), (result.TeamOneScore, result.TeamTwoScore));
        Assert.True(other.IsTeamEvent(away));
    }

    [Fact]
    public void A_level_result_names_the_away_club_as_winner_and_results_read_by_id()
    {
        var home = ChampionshipFixture.Rival(1000, "Home");
        var away = ChampionshipFixture.Rival(1000, "Away");
        var level = new MatchResult(
            [new MatchEvent(MatchEventType.Goal, home, "A. One", 10, 0), new MatchEvent(MatchEventType.Goal, away, "B. Two", 20, 0)],
            [home, away]);
        // On a 1:1 score GetWinner still returns the away club, so a caller has to rule out a draw
        // first with GetMatchResultType, or use IsWinner, which is false here.
        Assert.Same(away, level.GetWinner());
        Assert.Equal(MatchResultType.Draw, level.GetMatchResultType(home));
        Assert.False(level.IsWinner(away));

        // A copy of a club (same id, another object) asks for its score; the count itself is by object.
        var copy = new RivalTeam { Id = home.Id, Name = home.Name };
        var win = new MatchResult([new MatchEvent(MatchEventType.Goal, home, "A. One", 10, 0)], [home, away]);
        Assert.Equal(1, win.GetTeamScore(copy));
        Assert.True(win.IsWinner(copy));
        Assert.Same(away, win.GetOpponent(copy));
        // The goal belongs to the copy, which shares only its id with the listed home club, so it
        // does not count for home.
        var stranger = new MatchResult([new MatchEvent(MatchEventType.Goal, copy, "A. One", 10, 0)], [home, away]);
        Assert.Equal(0, stranger.TeamOneScore);
    }

    [Fact]
    public void The_live_club_takes_its_side_of_the_fixture_by_id()
    {
        var home = ChampionshipFixture.Rival(1000, "Home");
        var away = ChampionshipFixture.Rival(1000, "Away");
        var match = Match.CreateMatch(home, away);
        var live = new RivalTeam { Id = away.Id, Name = away.Name };

        // The id of the live club matches the away side, so only that reference is replaced. The
        // older object is still recognised afterwards, again by id.
        match.UpdateTeam(live);

        Assert.Same(home, match.HomeTeam);
        Assert.Same(live, match.AwayTeam);
        Assert.True(match.ContainsTeam(away));
        Assert.True(match.IsStadiumOwner(home));
        Assert.False(match.IsStadiumOwner(live));
        Assert.Same(home, match.GetOpponent(away));
        // With the same club on both sides there is no other club to return, so the answer is
        // null.
        Assert.Null(new Match { HomeTeam = home, AwayTeam = home }.GetOpponent(home));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Boosts_come_one_per_tier_of_the_asked_kind(bool isHomeGame)
    {
        for (var n = 0; n < 20; n++)
        {
            var items = MatchService.GetBoostItemsByTiers(isHomeGame);
            Assert.Equal([1, 2, 3, 4], items.Keys.OrderBy(k => k));
            foreach (var (tier, item) in items)
            {
                Assert.Equal(tier, item.Tier);
                // Checks membership and not one exact item, since any boost of the tier for that
                // kind of game is a valid pick; price and bonus depend on the tier alone.
                Assert.Contains(item.Type, GameBoostTypeExtension.GetBoostItemsOfTier(tier, isHomeGame));
                Assert.Equal(AppConfig.Match.BoostInfoByTier[tier].Price, item.Price);
                Assert.Equal(AppConfig.Match.BoostInfoByTier[tier].Bonus, item.Bonus);
                Assert.Equal(AppConfig.Texts.GameBoostNames[item.Type], item.Name);
            }
        }
    }

    /// <summary>
    /// Passes each call on to the wrapped rival, so the simulation behaves as with the rival itself
    /// and only the strength requests are counted.
    /// </summary>
    private sealed class CountingTeam(RivalTeam inner) : IChampionshipTeam
    {
        public int StrengthAsked;

        public string Id => inner.Id;
        public string Name => inner.Name;
        public Jersey Jersey => inner.Jersey;

        public int GetTotalTeamFitness(float pregameBonus, float gameRandomModifier)
        {
            StrengthAsked++;
            return inner.GetTotalTeamFitness(pregameBonus, gameRandomModifier);
        }

        public List<string> GetScorablePlayers() => inner.GetScorablePlayers();
        public void PromoteDivision(DivisionType newDivision) => inner.PromoteDivision(newDivision);
        public void DemoteDivision(DivisionType newDivision) => inner.DemoteDivision(newDivision);
        public void ContinueDivision(DivisionType newDivision) => inner.ContinueDivision(newDivision);
        public void ApplyMatchResult(MatchResult matchResult) => inner.ApplyMatchResult(matchResult);
        public void UpdateMatchResult(MatchResult matchResult) => inner.UpdateMatchResult(matchResult);
    }
}
