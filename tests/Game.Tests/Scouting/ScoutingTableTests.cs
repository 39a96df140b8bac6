/*
 * Checks how scouting offers are drawn and when a team replaces its table of them. The earlier
 * tests ask ScoutingService for rolls or tables directly; the last three go through a Team, which
 * keeps the table and its renewal time. Config, profile and random generator are static, so a test
 * must set them before it asks for a table. Two tests work out an expected offer by hand, seed the
 * generator again and compare, so changing the order of draws breaks them.
 */
using Game.Tests.Players;
using Grenlow;
using Grenlow.Configs;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.Services;
using Orvalis.Utils;
using static Game.Tests.Players.ModelFixture;

namespace Game.Tests.Scouting;

[Collection(GameModelCollection.Name)]
public class ScoutingTableTests : IDisposable
{
    private readonly ModelFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>A profile at a popularity level whose rare chance is the given percentage.</summary>
    private static void RareChance(float percent)
    {
        // The chance is given as a percentage but compared as a fraction: 50 becomes 0.5 against a
        // draw from 0 to 1. The level in the map must match the profile's level for the chance to
        // be found.
        AppConfig.Luxury = new LuxuryConfig { PopularityInfoByLevel = new() { [4] = new ConfigPopularityInfo(1, percent, 0) } };
        UpdatedAppModel.Instance = new UpdatedAppModel { User = new UserProfile { PopularityLevel = 4 } };
    }

    [Theory]
    [InlineData(1, new[] { 0, 75, 15, 10, 0, 0 })]
    [InlineData(2, new[] { 0, 25, 50, 15, 10, 0 })]
    [InlineData(3, new[] { 0, 10, 15, 50, 15, 10 })]
    [InlineData(4, new[] { 0, 0, 10, 15, 50, 25 })]
    [InlineData(5, new[] { 0, 0, 0, 10, 15, 75 })]
    public void Ratings_are_weighted_around_the_clubs_own(int clubRating, int[] weightByStars)
    {
        // Index 0 of the weights is unused, as stars start at 1. Shares that would fall outside 1
        // to 5 stars go to the nearest end: rating 3 gives 10, 15, 50, 15, 10, while at rating 1
        // the lower shares join the middle one, 50 + 15 + 10 = 75.
        var rolls = ScoutingService.GetRollList(clubRating);

        Assert.Equal(100, rolls.Count);
        for (var stars = 1; stars <= 5; stars++) Assert.Equal(weightByStars[stars], rolls.Count(r => r == stars));
    }

    [Fact]
    public void A_roll_list_holds_the_rank_as_often_as_its_chance()
    {
        Assert.Equal([3, 3, 3], ScoutingService.GetRollsForRank(3, 3));
        Assert.Empty(ScoutingService.GetRollsForRank(3, 0));
    }

    [Fact]
    public void No_roll_chances_at_all_is_refused()
    {
        AppConfig.Team = new TeamConfig
        {
            EqualRatingRollChance = 0, OneHigherRatingRollChance = 0, TwoHigherRatingRollChance = 0,
            OneLowerRatingRollChance = 0, TwoLowerRatingRollChance = 0,
        };

        Assert.Throws<InvalidOperationException>(() => ScoutingService.GetScoutingTable(1, Start));
    }

    [Fact]
    public void A_table_offers_six_players_per_position_the_last_one_top_rated()
    {
        var table = ScoutingService.GetScoutingTableWithRare(2, Start);

        // Twelve squad roles times six offers, in squad order, so the last offer of a role stands
        // at index 5, 11 and so on up to 71.
        Assert.Equal(72, table.Count);
        Assert.Equal(Team.SquadRoles().SelectMany(r => Enumerable.Repeat(r, 6)), table.Select(p => p.Role));
        for (var i = 5; i < 72; i += 6) Assert.Equal(5, table[i].Rating);
        Assert.All(table, offer =>
        {
            Assert.Null(offer.Team);
            Assert.Equal(0, offer.BirthdayYear);
            Assert.Equal(Start, Assert.Single(offer.FitnessByMonths).Key);
            Assert.InRange(offer.Rating, 1, 5);
        });
    }

    [Fact]
    public void An_offer_draws_stars_then_the_rare_roll_then_fitness_then_the_player()
    {
        RareChance(50f);
        // These draws follow the order the service must use. They rely on the generator standing
        // at the start of seed 1234 when the test begins, since that seed is set again before the
        // real call.
        var rolls = ScoutingService.GetRollList(3);
        var stars = rolls[MathUtil.random(0, rolls.Count - 1)];
        var rare = 0.5f >= MathUtil.random(0f, 1f);
        var range = AppConfig.Players.StarsToFitnessMap[stars];
        float fitness = MathUtil.random(range[0], range[1]);
        // The rare bonus is cut to a whole number: 41 would become 51.25 and then 51.
        if (rare) fitness = (int)(fitness * 1.25f);
        var face = MathUtil.random(0, 17);

        Engine.GlobalRandom.Seed(1234);
        var first = ScoutingService.GetScoutingTableWithRare(3, Start)[0];

        Assert.Equal((stars, rare, fitness, face), (first.Rating, first.IsRare, first.CurrentFitness, first.Avatar.FaceIndex));
    }

    [Fact]
    public void The_first_table_of_a_club_has_no_rare_offers_and_no_rare_draws()
    {
        // A chance of 100 percent shows that GetScoutingTable ignores it. The expected fitness is
        // the draw straight after the stars; a rare roll in between would shift the sequence.
        RareChance(100f);
        var rolls = ScoutingService.GetRollList(1);
        var stars = rolls[MathUtil.random(0, rolls.Count - 1)];
        var range = AppConfig.Players.StarsToFitnessMap[stars];
        var fitness = MathUtil.random(range[0], range[1]);

        Engine.GlobalRandom.Seed(1234);
        var table = ScoutingService.GetScoutingTable(1, Start);

        Assert.Equal((float)fitness, table[0].CurrentFitness);
        Assert.DoesNotContain(table, p => p.IsRare);
        Assert.All(table, p => Assert.InRange(p.CurrentFitness, AppConfig.Players.StarsToFitnessMap[p.Rating][0], AppConfig.Players.StarsToFitnessMap[p.Rating][1]));
    }

    [Fact]
    public void With_a_certain_rare_chance_offers_are_rare_and_a_quarter_fitter()
    {
        RareChance(100f);

        var table = ScoutingService.GetScoutingTableWithRare(5, Start);

        // Only a draw above 1 (the float draw reaches 1.0001) escapes.
        Assert.True(table.Count(p => p.IsRare) >= 70);
        Assert.All(table.Where(p => p.IsRare), p =>
        {
            var range = AppConfig.Players.StarsToFitnessMap[p.Rating];
            Assert.InRange(p.CurrentFitness, range[0] * 1.25f, range[1] * 1.25f);
            Assert.Equal(MathF.Truncate(p.CurrentFitness), p.CurrentFitness);
        });
    }

    [Fact]
    public void With_no_popularity_chance_offers_are_ordinary()
    {
        RareChance(0f);

        Assert.DoesNotContain(ScoutingService.GetScoutingTableWithRare(5, Start), p => p.IsRare);
    }

    [Fact]
    public void Without_a_profile_the_manager_counts_as_level_one()
    {
        UpdatedAppModel.Instance = null;

        Assert.Equal(0f, ScoutingService.CurrentRareChance());
        Assert.Equal(72, ScoutingService.GetScoutingTableWithRare(1, Start).Count);
    }

    [Theory]
    [InlineData(1.1f)]
    [InlineData(0.5f)]
    [InlineData(-0.1f)]
    public void A_rare_roll_passes_when_the_chance_reaches_the_draw(float chance)
    {
        // Both sides draw from the same seed, so 0.5 is compared exactly although its outcome
        // depends on the draw. 1.1 lies above the highest draw and -0.1 below the lowest.
        for (var seed = 0; seed < 10; seed++)
        {
            Engine.GlobalRandom.Seed(seed);
            var expected = chance >= MathUtil.random(0f, 1f);
            Engine.GlobalRandom.Seed(seed);
            Assert.Equal(expected, ScoutingService.IsRareRoll(chance));
        }
    }

    [Fact]
    public void After_a_restart_the_first_request_rolls_a_table_and_restarts_the_timer()
    {
        var team = NewTeam();
        // Dropping the table stands for a restart. The new renewal time counts from the request, 3
        // days and 5 hours after Start, and not from the old date on day 7.
        team.ScoutingTable = null;
        var later = Start.AddDays(3).AddHours(5);

        var offers = team.GetScoutingTable(PlayerRole.StrikerLeft, later);

        Assert.Equal(6, offers.Count);
        Assert.All(offers, p => Assert.Equal(PlayerRole.StrikerLeft, p.Role));
        Assert.Equal(72, team.ScoutingTable!.Count);
        Assert.Equal(later.AddDays(7), team.NextScoutingTableUpdate);
    }

    [Fact]
    public void Buying_the_last_offer_of_a_position_rolls_a_whole_new_table()
    {
        var team = NewTeam();
        var table = team.ScoutingTable!;
        var keepers = team.GetScoutingTable(PlayerRole.GoalKeeper, Start);
        Assert.Same(table, team.ScoutingTable);
        Assert.Equal(Start.AddDays(7), team.NextScoutingTableUpdate);

        // The returned offers are a separate list, so the table can change while they are walked.
        // An emptied position renews nothing until that position itself is asked for.
        foreach (var keeper in keepers) team.ScoutingTable!.Remove(keeper);
        Assert.Equal(6, team.GetScoutingTable(PlayerRole.DefenderLeft, Start).Count);
        Assert.Same(table, team.ScoutingTable);

        var later = Start.AddDays(1);
        var newKeepers = team.GetScoutingTable(PlayerRole.GoalKeeper, later);

        Assert.Equal(6, newKeepers.Count);
        Assert.NotSame(table, team.ScoutingTable);
        Assert.Equal(72, team.ScoutingTable!.Count);
        Assert.Equal(later.AddDays(7), team.NextScoutingTableUpdate);
    }

    [Fact]
    public void The_renewal_timer_moves_on_by_whole_periods()
    {
        var team = NewTeam();

        // A new team's timer stands at day 7 and a call adds a period to the stored time, giving
        // day 14 and then day 21.
        team.SetNextScoutingTableUpdateTime();
        team.SetNextScoutingTableUpdateTime();
        team.SetNextFitnessDropTime();

        Assert.Equal(Start.AddDays(21), team.NextScoutingTableUpdate);
        Assert.Equal(Start.AddHours(2), team.NextFitnessDropTime);
    }
}
