/*
 * Checks the rules that change a player, a coach or a slot after creation: ageing, weekly fitness,
 * the daily coach influence, morale, price and coach bonus. SquadPlayer builds most of the players
 * with modifiers set by hand, so that expected values can be worked out on paper. Time is passed
 * in as an argument, and the tests choose dates just before, on or after a due moment. Where a
 * rule draws a random number, the test seeds the generator and makes the same draw first, or
 * counts over many draws.
 */
using Game.Tests.Squad;
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;
using Orvalis.Utils;
using static Game.Tests.Players.ModelFixture;

namespace Game.Tests.Players;

[Collection(GameModelCollection.Name)]
public class PlayerRulesTests : IDisposable
{
    private readonly ModelFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The team is not returned but stays reachable through player.Team, which TeamWithSlots sets.
    /// The fitness drop is stored on the team, not on the player. RetireAge is 40 for all ages
    /// passed in.
    /// </summary>
    private static Player SquadPlayer(int age, float morale = 0f, float coach = 0f, float drop = 0f, float fitness = 10000f)
    {
        var player = Footballer(fitness: fitness);
        player.InitialAge = age;
        player.CurrentAge = age;
        player.RetireAge = 40;
        player.MoraleModifier = morale;
        player.CoachModifier = coach;
        var team = TeamWithSlots(Slot(PlayerRole.GoalKeeper, player));
        team.FitnessDrop.CurrentFitnessDropAmount = drop;
        return player;
    }

    /// <summary>
    /// One point is gained per year from 0 at 20 up to 10 at 30, then one is lost per year down to
    /// 0 at 40.
    /// </summary>
    [Theory]
    [InlineData(20, 0f)]
    [InlineData(25, 5f)]
    [InlineData(29, 9f)]
    [InlineData(30, 10f)] // -1.5 rounds to the even -2
    [InlineData(31, 9f)]
    [InlineData(35, 5f)]
    [InlineData(40, 0f)]
    public void The_age_modifier_rises_to_the_cutoff_and_falls_after(int age, float expected)
    {
        Assert.Equal(expected, SquadPlayer(age).GetAgeModifier());
    }

    /// <summary>
    /// The rows fit a modifier of 1 + morale + coach - drop. For the third one that is 1 + 0.5 +
    /// 0.5 - 0.25 = 1.75; squared 3.0625, divided by 10, times an age modifier of 0 plus 1, divided
    /// by 100, gives 0.0030625. A full drop without morale or coach makes the modifier 0, and
    /// fitness stands still.
    /// </summary>
    [Theory]
    // Change of fitness per step: modifier squared / 10 * (age modifier + 1) / 100.
    [InlineData(25, 0f, 0f, 0f, 0.006f)]
    [InlineData(30, 0f, 0f, 0f, 0.011f)]
    [InlineData(20, 0.5f, 0.5f, 0.25f, 0.0030625f)]
    [InlineData(40, 1f, 1f, 0f, 0.009f)]
    [InlineData(29, 0f, 0f, 1f, 0f)]
    public void A_weekly_step_moves_fitness_by_morale_coach_drop_and_age(int age, float morale, float coach, float drop, float change)
    {
        var player = SquadPlayer(age, morale, coach, drop);
        Engine.GlobalRandom.Seed(9);
        // The direction hangs on one draw: at 25 the player improves when it exceeds 0.5,
        // otherwise he loses the same amount. Reseeding below lets the method meet the same
        // number.
        var improves = MathUtil.random(0f, 1f) > age * 2 / 100f;

        Engine.GlobalRandom.Seed(9);
        var fitness = player.GetCurrentFitness();

        Assert.Equal(10000f * (1f + (improves ? change : -change)), fitness, 0.01f);
        // GetCurrentFitness returns the next value without storing it; the caller has to assign
        // it.
        Assert.Equal(10000f, player.CurrentFitness);
    }

    [Fact]
    public void Older_players_improve_in_fewer_weeks()
    {
        // As the call stores nothing, all 2000 tries start from the same fitness and are
        // independent weeks.
        int Improving(int age)
        {
            var player = SquadPlayer(age);
            var count = 0;
            for (var i = 0; i < 2000; i++)
            {
                if (player.GetCurrentFitness() > player.CurrentFitness) count++;
            }
            return count;
        }

        // The chance to improve is 1 - 2 * age / 100: 0.5 at 25, so about 1000 of 2000, and 0.3 at
        // 35, so about 600. The ranges allow 100 either way.
        Assert.InRange(Improving(25), 900, 1100);
        Assert.InRange(Improving(35), 500, 700);
    }

    [Fact]
    public void A_player_created_on_new_years_eve_is_a_year_older_the_next_day()
    {
        var eve = new DateTime(2026, 12, 31, 20, 0, 0);
        var player = Player.CreatePlayer(PlayerRole.GoalKeeper, 1, TeamWithSlots(), eve);
        player.InitialAge = 25;
        player.RetireAge = 40;

        // Age is the initial age plus the difference in calendar years, not full years since
        // creation. At 23:00 the year is still 2026, and an hour later the difference is 1.
        player.UpdateAge(eve.AddHours(3));
        Assert.Equal(25, player.CurrentAge);
        player.UpdateAge(new DateTime(2027, 1, 1, 0, 0, 0));
        Assert.Equal(26, player.CurrentAge);
    }

    [Fact]
    public void Retirement_comes_with_the_new_year_and_is_never_taken_back()
    {
        var player = Player.CreatePlayer(PlayerRole.GoalKeeper, 1, TeamWithSlots(), Start);
        player.InitialAge = 30;
        player.RetireAge = 31;

        player.UpdateAge(new DateTime(2026, 12, 31));
        Assert.False(player.IsRetired);
        player.UpdateAge(new DateTime(2027, 1, 1));
        Assert.True(player.IsRetired);
        // Going back to 2026 lowers the year difference again, yet the retired flag must stay set.
        player.UpdateAge(new DateTime(2026, 6, 1));
        Assert.True(player.IsRetired);
    }

    [Theory]
    [InlineData(0, 0, 0f)]          // exactly at the timer: nothing yet
    [InlineData(0, 1, 0.01f)]
    [InlineData(10, 1, 0.11f)]      // ten days and an hour late: eleven steps at once
    [InlineData(150, 0, 1f)]        // capped at the maximum
    public void The_coach_modifier_catches_up_one_step_per_missed_day(int days, int hours, float expected)
    {
        var player = SquadPlayer(25);
        // Resets the influence to 0 and sets the first step for one day later, which is why the
        // time below is counted from Start plus one day.
        player.NewCoachHired(Start);

        player.UpdateCoachModifier(Start.AddDays(1 + days).AddHours(hours));

        Assert.Equal(expected, player.CoachModifier, 5);
        Assert.True(player.NextCoachModifierUpdate >= Start.AddDays(1 + days));
    }

    [Fact]
    public void Missed_weeks_are_caught_up_step_by_step_with_the_coach_already_up_to_date()
    {
        var player = SquadPlayer(26);
        player.BirthdayYear = Start.Year;
        // Hired a day before Start, so the first coach step is due at Start itself. Up to 28 days
        // and an hour later, 29 steps fall due, which makes 0.29.
        player.NewCoachHired(Start.AddDays(-1));
        player.SetNextFitnessUpdateTime(Start, player.CurrentFitness);
        var twin = SquadPlayer(26);

        Engine.GlobalRandom.Seed(4);
        player.UpdateTime(Start.AddDays(28).AddHours(1));
        // The coach catch-up runs first: 29 daily steps, all before the first weekly one.
        twin.CoachModifier = player.CoachModifier;
        Engine.GlobalRandom.Seed(4);
        // Weekly steps are due 7, 14, 21 and 28 days after Start. The twin takes four steps with
        // the final coach influence and the same draws, so equal fitness shows that the coach was
        // updated first.
        for (var week = 0; week < 4; week++) twin.CurrentFitness = twin.GetCurrentFitness();

        Assert.Equal(0.29f, player.CoachModifier, 5);
        Assert.Equal(twin.CurrentFitness, player.CurrentFitness);
        Assert.Equal(Start.AddDays(35), player.NextFitnessUpdate);
        // Start is 10 March: the steps of 17, 24 and 31 March stay in March, the one of 7 April opens a month.
        Assert.Equal([Start, Start.AddDays(28)], player.FitnessByMonths.Select(p => p.Key));
        Assert.Equal(player.CurrentFitness, player.FitnessByMonths[^1].Value);
    }

    [Fact]
    public void The_fitness_history_keeps_at_most_thirteen_months()
    {
        var player = SquadPlayer(24);
        player.BirthdayYear = Start.Year;
        player.RetireAge = 99;
        player.SetNextFitnessUpdateTime(Start, player.CurrentFitness);

        // 560 days lead from March 2026 to September 2027, which touches 19 calendar months. The
        // oldest entries must go, so the first one left is later than Start.
        player.UpdateTime(Start.AddDays(7 * 80));

        Assert.Equal(13, player.FitnessByMonths.Count);
        Assert.True(player.FitnessByMonths[0].Key > Start);
        // The year belongs to the key: thirteen months contain one month name twice.
        var months = player.FitnessByMonths.Select(p => (p.Key.Year, p.Key.Month)).ToList();
        Assert.Equal(months.Distinct().Count(), months.Count);
    }

    /// <summary>
    /// A result moves morale by 0.1 and the value stays between 0 and 1. A draw lowers it just as a
    /// loss does.
    /// </summary>
    [Theory]
    [InlineData(1f, MatchResultType.Win, 1f)]
    [InlineData(1f, MatchResultType.Draw, 0.9f)]
    [InlineData(0f, MatchResultType.Loss, 0f)]
    [InlineData(0.45f, MatchResultType.Win, 0.55f)]
    public void Morale_rises_with_a_win_and_falls_otherwise(float before, MatchResultType result, float expected)
    {
        var player = SquadPlayer(25, morale: before);

        player.ApplyMatchResult(TeamTests.Result(player.Team!, result));

        Assert.Equal(expected, player.MoraleModifier, 5);
    }

    [Fact]
    public void A_corrected_result_replaces_the_morale_change_of_the_provisional_one()
    {
        var player = SquadPlayer(25, morale: 0.5f);

        player.ApplyMatchResult(TeamTests.Result(player.Team!, MatchResultType.Win));
        // The win had raised morale to 0.6. The correction first returns to 0.5 and then takes off
        // 0.1; applied on top of the win it would have ended at 0.5.
        player.UpdateMatchResult(TeamTests.Result(player.Team!, MatchResultType.Loss));

        Assert.Equal(0.4f, player.MoraleModifier, 5);
    }

    /// <summary>
    /// At a modifier of 500 the rows fit whole fitness squared times 0.002. The fraction is dropped
    /// before squaring: 3000.9 counts as 3000, and 9000000 * 0.002 = 18000. The square of 180000 is
    /// 32.4 billion, too large for an int, so the calculation needs a wider type.
    /// </summary>
    [Theory]
    [InlineData(3000.9f, 500, 18000L)]
    [InlineData(0f, 500, 0L)]
    [InlineData(180000f, 500, 64800000L)]
    [InlineData(22360.7f, 500, 999939L)]
    [InlineData(225000f, 500, 101250000L)]
    [InlineData(3000f, 0, 0L)]
    public void The_price_grows_with_the_square_of_fitness(float fitness, int modifier, long price)
    {
        AppConfig.Players.PlayerPriceModifier = modifier;

        Assert.Equal(price, Footballer(fitness: fitness).GetPrice());
        Assert.Equal(price, Slot(PlayerRole.GoalKeeper, Footballer(fitness: fitness)).GetPrice());
    }

    /// <summary>
    /// The rows fit 0.2 * (games + 1) to the power of -0.2. After 9 games that is 0.2 * 0.63096 =
    /// 0.12619.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f)]
    [InlineData(1, 0.17411f)]
    [InlineData(9, 0.12619f)]
    [InlineData(99, 0.07962f)]
    public void The_coach_bonus_fades_with_the_games_he_has_played(int games, float expected)
    {
        var coach = new Coach { GamesPlayed = games };

        Assert.Equal(expected, coach.GetCoachBonus(), 0.00001f);
    }

    [Fact]
    public void A_new_coach_gives_exactly_the_base_bonus_and_counts_every_match()
    {
        var coach = new Coach();
        // Compared without a tolerance, since with no games played the fading factor is exactly 1.
        Assert.Equal(AppConfig.Team.CoachGameMod * AppConfig.Team.BaseCoachBonus, coach.GetCoachBonus());

        coach.ApplyMatchResult();
        coach.ApplyMatchResult();
        Assert.Equal(2, coach.GamesPlayed);
    }

    [Fact]
    public void A_new_coach_resets_the_players_to_the_minimal_influence()
    {
        var player = SquadPlayer(25, coach: 0.8f);

        player.NewCoachHired(Start);

        Assert.Equal(0f, player.CoachModifier);
        Assert.Equal(Start.AddDays(1), player.NextCoachModifierUpdate);
    }

    [Fact]
    public void An_empty_slot_reports_the_fitness_of_the_last_player()
    {
        var slot = PlayerSlot.CreatePlayerSlot(PlayerRole.DefenderLeft);
        Assert.True(slot.IsEmpty());
        Assert.Equal(0f, slot.GetCurrentFitness());

        slot.Player = Footballer(fitness: 4321f);
        slot.RemovePlayer();
        // Removing from a slot that is already empty overwrites the remembered 4321 with 0, so a
        // second call loses the last player's fitness. After a single removal, as below,
        // GetCurrentFitness still returns it.
        slot.RemovePlayer();

        Assert.Equal(0f, slot.PreviousPlayerFitness);
        slot.Player = Footballer(fitness: 4321f);
        slot.RemovePlayer();
        Assert.Equal(4321f, slot.GetCurrentFitness());
    }
}
