/*
 * Tests the periodic rules of the team, fans and sponsors controllers directly on a new game's
 * model, without the facade or a host. A test sets a due time on the model, calls an update with a
 * later time and checks the value, the next due time and sometimes the files written. These timers
 * fire once the time is strictly past the due moment and then advance by whole periods from the
 * old due time until they have caught up; the fan count differs by taking one day per call. A
 * second class covers the sponsor offers when the config has no level to suit the fans.
 */
using Game.Tests.Players;
using Grenlow;
using Grenlow.Configs;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.Services;
using Grenlow.UI.Game.Components;

namespace Game.Tests.GameFlow;

[Collection(GameModelCollection.Name)]
public class GameTimeControllerTests : IDisposable
{
    private static readonly DateTime T = ModelFixture.Start.AddDays(2);

    private readonly GameFixture _game = new();
    private readonly TeamController _team;
    private readonly FansController _fans;
    private readonly UserSponsorsController _sponsors;

    public GameTimeControllerTests()
    {
        // The controllers wrap parts of the fixture's one model, so a test can prepare state there
        // and read the effect from the same objects.
        _team = new TeamController(_game.Model.Team);
        _fans = new FansController(_game.Model.Fans);
        _sponsors = new UserSponsorsController(_game.Model.Sponsors);
    }

    public void Dispose() => _game.Dispose();

    private Team Team => _game.Model.Team;

    private Grenlow.Domain.Fans Fans => _game.Model.Fans;

    private UserSponsors Sponsors => _game.Model.Sponsors;

    /// <summary>Every periodic rule of the controllers due exactly at <see cref="T"/>.</summary>
    private void AllTimersAt(DateTime time)
    {
        // Sets the five timers to one moment, so a single update shows how each of them treats the
        // same gap.
        Team.NextScoutingTableUpdate = time;
        Team.NextFitnessDropTime = time;
        Fans.NextPlayerReactionUpdate = time;
        Fans.NextFansAmountUpdate = time;
        Sponsors.NextSponsorsTableUpdate = time;
    }

    private void UpdateAll(DateTime time)
    {
        _team.UpdateTime(time);
        _fans.UpdateTime(time);
        _sponsors.UpdateTime(time);
    }

    [Fact]
    public void A_timer_due_exactly_now_waits_and_fires_once_an_hour_later()
    {
        AllTimersAt(T);
        Fans.PlayerReaction = 0.5f;
        // The lists are kept by reference: a redraw puts a new list in the model, so identity is
        // enough to tell whether it happened.
        var scouting = Team.ScoutingTable;
        var offers = Sponsors.SponsorsTable;

        UpdateAll(T);

        Assert.Same(scouting, Team.ScoutingTable);
        Assert.Same(offers, Sponsors.SponsorsTable);
        Assert.Equal(0f, Team.FitnessDrop.CurrentFitnessDropAmount);
        Assert.Equal((0.5f, 10), (Fans.PlayerReaction, Fans.Amount));
        Assert.Equal((T, T, T, T, T), (Team.NextScoutingTableUpdate, Team.NextFitnessDropTime,
            Fans.NextPlayerReactionUpdate, Fans.NextFansAmountUpdate, Sponsors.NextSponsorsTableUpdate));

        UpdateAll(T.AddHours(1));

        Assert.NotSame(scouting, Team.ScoutingTable);
        Assert.NotSame(offers, Sponsors.SponsorsTable);
        // One drop and not two: the timer fires for T and moves on to T + 1 hour, which equals the
        // present time and therefore waits.
        Assert.Equal(AppConfig.Team.FitnessDropRate, Team.FitnessDrop.CurrentFitnessDropAmount);
        Assert.Equal(0.45f, Fans.PlayerReaction, 5);
        Assert.True(Fans.Amount > 10, $"the fan base took no step: {Fans.Amount}");
        // Next times are counted from the old due time T and not from the moment of the update, so
        // a late step does not shift the rhythm.
        Assert.Equal((T.AddDays(7), T.AddHours(1), T.AddDays(7), T.AddDays(1), T.AddDays(7)),
            (Team.NextScoutingTableUpdate, Team.NextFitnessDropTime, Fans.NextPlayerReactionUpdate,
                Fans.NextFansAmountUpdate, Sponsors.NextSponsorsTableUpdate));
    }

    /// <summary>
    /// Ten days hold 240 hourly drops, together 0.012. Starting from 0.24 that would make 0.252,
    /// which is held at the cap of 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.012f)]
    [InlineData(0.24f, 0.25f)]
    public void A_ten_day_jump_catches_up_every_hour_of_fitness_drop_up_to_the_cap(float before, float after)
    {
        AllTimersAt(T);
        Team.FitnessDrop.CurrentFitnessDropAmount = before;

        _team.UpdateTime(T.AddDays(10));

        Assert.Equal(after, Team.FitnessDrop.CurrentFitnessDropAmount, 5);
        // The last drop is the one due at T + 239 hours; the timer then stands level with the
        // clock and waits.
        Assert.Equal(T.AddDays(10), Team.NextFitnessDropTime);
    }

    [Fact]
    public void A_ten_day_jump_redraws_weekly_tables_and_fades_weekly_but_grows_the_fans_one_day_per_step()
    {
        AllTimersAt(T);
        Fans.PlayerReaction = 0.5f;
        var jump = T.AddDays(10);

        UpdateAll(jump);

        // Two missed weeks: due at T and at T + 7 days.
        Assert.Equal(T.AddDays(14), Team.NextScoutingTableUpdate);
        Assert.Equal(T.AddDays(14), Sponsors.NextSponsorsTableUpdate);
        Assert.Equal(T.AddDays(14), Fans.NextPlayerReactionUpdate);
        // Two weekly fades of 0.05 take the reaction from 0.5 to 0.4.
        Assert.Equal(0.4f, Fans.PlayerReaction, 5);
        // The fans timer moves a single day although ten have passed; the remaining days are
        // worked off by later calls.
        Assert.Equal(T.AddDays(1), Fans.NextFansAmountUpdate);

        // Each hourly call makes up one missed day, so after the ninth the timer stands at T + 10
        // days, still ten days less than it would take to redo the tables twice.
        for (var hour = 1; hour <= 9; hour++)
        {
            var amount = Fans.Amount;
            _fans.UpdateTime(jump.AddHours(hour));
            Assert.Equal(T.AddDays(1 + hour), Fans.NextFansAmountUpdate);
            Assert.True(Fans.Amount > amount, $"no fan step at hour {hour}");
        }

        // Caught up: the timer is ahead of the clock again.
        _fans.UpdateTime(jump.AddHours(10));
        _fans.UpdateTime(jump.AddHours(11));
        Assert.Equal(T.AddDays(11), Fans.NextFansAmountUpdate);
    }

    [Fact]
    public void While_the_fitness_drop_is_frozen_an_overdue_timer_jumps_to_now_and_nothing_drops()
    {
        Team.NextFitnessDropTime = T;
        _game.Model.DebugData.FreezeFitnessDrop = true;

        // Five hours are overdue. Moving the timer to the present instead of leaving it at T means
        // that they are not charged once the freeze ends.
        _team.UpdateFitnessDrop(T.AddHours(5));

        Assert.Equal((T.AddHours(5), 0f), (Team.NextFitnessDropTime, Team.FitnessDrop.CurrentFitnessDropAmount));

        _game.Model.DebugData.FreezeFitnessDrop = false;
        _team.UpdateFitnessDrop(T.AddHours(6));

        // Only the hour after the freeze counts: one drop, with the timer going from T + 5 to T +
        // 6 hours.
        Assert.Equal((T.AddHours(6), AppConfig.Team.FitnessDropRate), (Team.NextFitnessDropTime, Team.FitnessDrop.CurrentFitnessDropAmount));
    }

    /// <summary>
    /// A step is 0.05 towards zero from either side. A value of 0.03 is smaller than a step and
    /// becomes 0 instead of crossing over to -0.02.
    /// </summary>
    [Theory]
    [InlineData(0.03f, 0f)]
    [InlineData(-0.03f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.45f)]
    [InlineData(-1f, -0.95f)]
    public void The_player_reaction_fades_a_step_a_week_and_stops_at_zero(float before, float after)
    {
        Fans.NextPlayerReactionUpdate = T;
        Fans.PlayerReaction = before;

        _fans.UpdatePlayerReaction(T.AddHours(1));

        Assert.Equal(after, Fans.PlayerReaction, 5);
        Assert.Equal(T.AddDays(7), Fans.NextPlayerReactionUpdate);
    }

    [Fact]
    public void A_fan_base_at_its_floor_stays_there_when_the_mood_is_bad()
    {
        Fans.NextFansAmountUpdate = T;
        (Fans.Amount, Fans.PlayerReaction, Fans.CoachReaction, Fans.WinReaction) = (10, -1f, -1f, -1f);

        // All three reactions are at -1, yet the count holds at 10; the timer still moves on by a
        // day, so the missed step is not repeated.
        _fans.UpdateFansAmount(T.AddHours(1));

        Assert.Equal(10, Fans.Amount);
        Assert.Equal(T.AddDays(1), Fans.NextFansAmountUpdate);
    }

    /// <summary>
    /// The share is (new - old) / old, added to the current reaction: 3,000 to 3,300 adds 0.1, and
    /// 3,000 to nothing takes 0.5 to -0.5. A gain from 1,000 to 5,000 would add 4 and is held at 1.
    /// An old fitness of zero cannot be divided by, so the first two rows have results of their
    /// own.
    /// </summary>
    [Theory]
    [InlineData(0f, 3000f, 0.2f, 1f)] // nothing to compare with: the best reaction there is
    [InlineData(0f, 0f, 0.2f, 0.2f)] // nothing on either side: the reaction stays
    [InlineData(3000f, 3300f, 0f, 0.1f)]
    [InlineData(3000f, 0f, 0.5f, -0.5f)]
    [InlineData(1000f, 5000f, 0f, 1f)]
    public void A_purchase_moves_the_player_reaction_by_the_share_of_fitness_gained(
        float oldFitness, float newFitness, float before, float after)
    {
        Fans.PlayerReaction = before;
        _game.ClearFiles();

        _fans.ApplyPlayerPurchase(oldFitness, newFitness);

        Assert.Equal(after, Fans.PlayerReaction, 5);
        // The fans file is written even in the row where the reaction does not change.
        Assert.Equal(["Fans"], _game.WrittenFiles());
    }

    [Fact]
    public void A_sponsor_three_periods_behind_leaves_three_payments_for_the_main_screen()
    {
        var deal = Sponsors.SponsorsTable[0];
        // Set before the hiring, because the hiring works out the first payment date from the
        // payment type.
        deal.PaymentType = PaymentType.Weekly;
        _sponsors.HireSponsor(deal, T);
        _game.ClearFiles();

        // Hired at T with weekly payments, the deal falls due after 7, 14 and 21 days; day 28 is
        // still ahead.
        _sponsors.UpdateSponsorsPaymentTime(T.AddDays(22));

        // The same deal is listed once per missed payment, and its own counter is back at zero, so
        // no payment is counted twice.
        Assert.Equal([deal, deal, deal], Sponsors.PendingPayments);
        Assert.Equal(0, deal.PendingPayments);
        Assert.Equal(T.AddDays(28), deal.NextPaymentTime);
        Assert.Equal(["UserSponsors"], _game.WrittenFiles());

        _game.ClearFiles();
        _sponsors.UpdateSponsorsPaymentTime(T.AddDays(23));
        // Nothing falls due on day 23, so the update leaves the file alone.
        Assert.Empty(_game.WrittenFiles());
    }

    [Fact]
    public void A_deal_that_lost_its_fans_still_pays_what_fell_due_and_leaves_on_the_next_step()
    {
        // The other deals here are created with 0 where this one has 1000, far above the 10 fans
        // of a new game, and this is the deal that retires.
        var deal = Sponsor.CreateSponsor(SponsorCompany.Nucia, 3, SponsorType.Bus, Fans, 1000, PaymentType.Weekly, 100, 560);
        _sponsors.HireSponsor(deal, T);

        _sponsors.UpdateTime(T.AddDays(8));

        // The step that marks the deal as retired also books the payment due on day 7 and leaves
        // it among the active ones; the next step moves it to the retired list.
        Assert.True(deal.IsRetired);
        Assert.Equal([deal], Sponsors.ActiveSponsors);
        Assert.Equal([deal], Sponsors.PendingPayments);

        _game.ClearFiles();
        _sponsors.UpdateTime(T.AddDays(8).AddHours(1));

        Assert.Empty(Sponsors.ActiveSponsors);
        Assert.Equal([deal], Sponsors.RetiredSponsors);
        Assert.Equal(["UserSponsors"], _game.WrittenFiles());
    }

    [Fact]
    public void A_new_deal_replaces_the_one_of_its_kind_which_is_simply_dropped()
    {
        Sponsor Deal(SponsorType type, SponsorCompany company) =>
            Sponsor.CreateSponsor(company, 1, type, Fans, 0, PaymentType.Monthly, 100, 200);
        var firstJersey = Deal(SponsorType.Jersey, SponsorCompany.Nucia);
        var bus = Deal(SponsorType.Bus, SponsorCompany.Nucia);
        var secondJersey = Deal(SponsorType.Jersey, (SponsorCompany)3);
        _sponsors.HireSponsor(firstJersey, T);
        _sponsors.HireSponsor(bus, T);
        _game.ClearFiles();

        _sponsors.HireSponsor(secondJersey, T.AddDays(3));

        // The newcomer goes to the end of the list and the first jersey deal is gone. It does not
        // count as retired, so it is absent from that list too.
        Assert.Equal([bus, secondJersey], Sponsors.ActiveSponsors);
        Assert.Empty(Sponsors.RetiredSponsors);
        Assert.Equal(T.AddDays(3) + PaymentType.Monthly.GetTimeSpan(), secondJersey.NextPaymentTime);
        Assert.Equal(["UserSponsors"], _game.WrittenFiles());
    }

    [Fact]
    public void A_retiring_player_leaves_his_slot_in_the_same_step_is_listed_once_and_the_team_is_saved()
    {
        var slot = Team.TeamPlayers[3];
        var veteran = slot.Player!;
        // With the retirement age equal to the initial age, the player is due to retire at the
        // very next update.
        veteran.RetireAge = veteran.InitialAge;
        _game.ClearFiles();

        _team.UpdateTime(T);

        Assert.True(slot.IsEmpty());
        Assert.Equal([veteran], Team.RetiredPlayers);
        Assert.Equal(["Team"], _game.WrittenFiles());

        _game.ClearFiles();
        _team.UpdateTime(T.AddHours(1));

        // The slot is empty now, so the second step finds nobody to retire, adds no second entry
        // and has nothing to save.
        Assert.Equal([veteran], Team.RetiredPlayers);
        Assert.Empty(_game.WrittenFiles());
    }

    [Fact]
    public void A_period_of_no_length_in_the_config_stops_the_catch_up_with_its_name_instead_of_hanging()
    {
        // The catch-up adds the period until the timer reaches the present. A period of zero would
        // add nothing and loop forever, so the update throws and names the setting.
        AppConfig.Team.ScoutingTableUpdateFrequency = TimeSpan.Zero;
        Team.NextScoutingTableUpdate = T;

        var error = Assert.Throws<InvalidOperationException>(() => _team.UpdateScoutingTable(T.AddHours(1)));

        Assert.Contains("ScoutingTableUpdateFrequency", error.Message);
    }
}

/// <summary>
/// These tests replace the sponsor list in the static config, so they share the collection that
/// keeps them from running beside other tests of the model.
/// </summary>
[Collection(GameModelCollection.Name)]
public class SponsorTableWithoutLevelsTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static Sponsor Deal(Grenlow.Domain.Fans fans, SponsorType type) =>
        Sponsor.CreateSponsor(SponsorCompany.Nucia, 1, type, fans, 0, PaymentType.Weekly, 100, 200);

    [Fact]
    public void No_level_within_the_fans_reach_leaves_the_running_deals_and_one_offer_to_aim_for()
    {
        // The levels are given with 500 and 1000 fans while a new game has 10, so neither is
        // within reach.
        AppConfig.Sponsors.SponsorsList = [new ConfigSponsor(1, 500, 1000, 80, 13, 200), new ConfigSponsor(2, 1000, 1700, 136, 22, 340)];
        var fans = _game.Model.Fans;
        var bus = Deal(fans, SponsorType.Bus);
        using var log = new LogLines();

        var table = SponsorsService.GetSponsorsTable([bus], fans);

        Assert.Equal(4, table.Count);
        Assert.Same(bus, table[1]);
        // Each kind gets one offer at the lowest level, in the order stadium, bus, jersey; the
        // running bus deal stands just before the offer of its own kind.
        Assert.Equal([SponsorType.Stadium, SponsorType.Bus, SponsorType.Bus, SponsorType.Jersey], table.Select(s => s.Type));
        Assert.All(table.Where(s => s != bus), s => Assert.Equal(1, s.Level));
        Assert.Single(log.Warnings, line => line.Contains("sponsors config"));
    }

    [Fact]
    public void No_levels_at_all_leave_the_running_deals_only()
    {
        AppConfig.Sponsors.SponsorsList = [];
        var fans = _game.Model.Fans;
        var jersey = Deal(fans, SponsorType.Jersey);
        using var log = new LogLines();

        var table = SponsorsService.GetSponsorsTable([jersey], fans);

        // With no level to build an offer from, the table holds the running deal itself, and the
        // gap in the config is logged once.
        Assert.Equal([jersey], table);
        Assert.Single(log.Warnings, line => line.Contains("sponsors config"));
    }

    [Fact]
    public void The_weekly_roll_goes_on_with_such_a_config()
    {
        AppConfig.Sponsors.SponsorsList = [];
        var sponsors = _game.Model.Sponsors;
        sponsors.NextSponsorsTableUpdate = ModelFixture.Start;

        new UserSponsorsController(sponsors).UpdateTime(ModelFixture.Start.AddHours(1));

        Assert.Empty(sponsors.SponsorsTable);
        // The timer advances by its week even though the new table is empty, so the roll is not
        // tried again at each following step.
        Assert.Equal(ModelFixture.Start.AddDays(7), sponsors.NextSponsorsTableUpdate);
    }
}
