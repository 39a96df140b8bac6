/*
 * Checks the date and flag rules of a profile (its clock, match timers and transfer offers) along
 * with the starting values of the analytics counters and of a fresh root model. Profile dates are
 * worked out from CurrentGameTime, not from the computer's clock; the analytics reset date is
 * measured against DateTime.Now instead. Squads and the real league come from ModelFixture, while
 * rules that need only one date use a bare League with just NextRoundTime set.
 */
using Game.Tests.Players;
using Grenlow;
using Grenlow.Domain;

namespace Game.Tests.Profile;

[Collection(GameModelCollection.Name)]
public class ProfileAndSettingsTests : IDisposable
{
    private readonly ModelFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The four rows are the full truth table of the two flags: either one alone is enough to stop
    /// the clock.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    public void The_clock_runs_only_while_no_match_is_due_and_nothing_holds_it(bool pending, bool frozen, bool runs)
    {
        var profile = new UserProfile { PendingMatch = pending, TimeFrozen = frozen };
        Assert.Equal(runs, profile.TimeCanBeUpdated);
    }

    [Fact]
    public void A_new_profile_starts_on_the_founding_date_and_aims_at_the_first_round()
    {
        var league = new League { NextRoundTime = new DateTime(2020, 1, 13) };

        var profile = UserProfile.CreateUserProfile("Ana", "The Docks", new DateTime(2020, 1, 6), league);

        Assert.Equal(("Ana", "The Docks"), (profile.Name, profile.StadiumName));
        Assert.False(profile.PendingMatch);
        // This date and the news date below are both 13 January for different reasons. The match
        // time is copied from the league's next round, while the news time is the founding date
        // plus seven days.
        Assert.Equal(new DateTime(2020, 1, 13), profile.NextMatchTime);
        Assert.Equal(new DateTime(2021, 1, 6), profile.PlayerQuantityCheckTime);
        Assert.Equal(new DateTime(2020, 1, 13), profile.NextNewsPopUpTime);
        // The three "last" times start at the founding date and not at DateTime.MinValue, so any
        // span measured from them begins with the club.
        Assert.Equal(new DateTime(2020, 1, 6), profile.LastFundraiserTime);
        Assert.Equal(new DateTime(2020, 1, 6), profile.LastStadiumFacilityUpgradeTime);
        Assert.Equal(new DateTime(2020, 1, 6), profile.LastTrainingFacilityUpgradeTime);
        Assert.Equal(AppConfig.General.StartingBalance, profile.Money);
        Assert.Equal(1, profile.PopularityLevel);
        Assert.Equal(81, profile.LuxuryItems.Count);
        Assert.All(profile.LuxuryItems, item => Assert.False(item.IsPurchased));
        // The list holds one item for each LuxuryItemType, in the order GetValues gives them. A
        // new type therefore also changes the count of 81 above.
        Assert.Equal(Orvalis.Utils.EnumUtils.GetValues<Grenlow.Enums.LuxuryItemType>(), profile.LuxuryItems.Select(i => i.Type));
    }

    [Fact]
    public void A_new_profile_in_a_real_league_waits_for_its_first_round()
    {
        var team = ModelFixture.NewTeam();
        var league = League.CreateLeague(ModelFixture.Start, Grenlow.Enums.DivisionType.D, team);

        var profile = UserProfile.CreateUserProfile("Ana", "The Docks", ModelFixture.Start, league);

        Assert.False(profile.PendingMatch);
        Assert.Equal(league.NextRoundTime, profile.NextMatchTime);
        // The league starts on the same date as the profile, so its first round must lie strictly
        // later; a round at the start itself would already be due and set PendingMatch.
        Assert.True(profile.TimeTillNextMatch > TimeSpan.Zero);
    }

    [Fact]
    public void A_round_already_due_marks_the_match_pending_and_keeps_the_old_match_time()
    {
        var profile = new UserProfile { CurrentGameTime = new DateTime(2020, 1, 13), NextMatchTime = new DateTime(2020, 1, 12) };

        // The round falls exactly on the current game time, and that already counts as due. The
        // profile is then marked pending, and NextMatchTime keeps the 12th instead of moving to
        // the 13th.
        profile.SetTimeTillNextMatch(new League { NextRoundTime = new DateTime(2020, 1, 13) });
        Assert.True(profile.PendingMatch);
        Assert.Equal(new DateTime(2020, 1, 12), profile.NextMatchTime);

        // A round in the future does the opposite: it clears the pending mark and moves
        // NextMatchTime to the new round.
        profile.SetTimeTillNextMatch(new League { NextRoundTime = new DateTime(2020, 1, 20) });
        Assert.False(profile.PendingMatch);
        Assert.Equal(new DateTime(2020, 1, 20), profile.NextMatchTime);
    }

    [Fact]
    public void Timers_count_from_the_game_clock()
    {
        var profile = new UserProfile
        {
            CurrentGameTime = new DateTime(2024, 2, 29, 23, 30, 0),
            NextMatchTime = new DateTime(2024, 3, 2, 1, 30, 0),
        };

        profile.ResetNextNewsPopUpTime();
        profile.QuantityCheckFinished();

        // From 23:30 on 29 February to 23:30 on 1 March is 24 hours, and two more lead to 01:30 on
        // 2 March.
        Assert.Equal(TimeSpan.FromHours(26), profile.TimeTillNextMatch);
        Assert.Equal(new DateTime(2024, 3, 7, 23, 30, 0), profile.NextNewsPopUpTime);
        // One calendar year on from a leap day is the last day of February.
        Assert.Equal(new DateTime(2025, 2, 28, 23, 30, 0), profile.PlayerQuantityCheckTime);
    }

    [Fact]
    public void A_processed_transfer_offer_is_gone()
    {
        var team = ModelFixture.NewTeam();
        var profile = new UserProfile { CurrentGameTime = ModelFixture.Start };
        profile.PendingTransferOffer = TransferRequestWindowModel.CreateTransferRequestWindowModel(profile, team);
        // Without this check the test would also pass if no offer had been made in the first
        // place.
        Assert.NotNull(profile.PendingTransferOffer);

        profile.TransferOfferProcessed();

        Assert.Null(profile.PendingTransferOffer);
    }

    [Fact]
    public void A_transfer_offer_is_about_a_squad_player_and_shows_two_hours_later()
    {
        var team = ModelFixture.NewTeam();
        var profile = new UserProfile { CurrentGameTime = ModelFixture.Start };
        var purchases = 0;
        var exchanges = 0;
        // The same arguments can give either a purchase or an exchange, so the loop asks often
        // enough to meet both. The last assertion fails if one kind never came up, as its branch
        // would then have gone unchecked.
        for (var i = 0; i < 40; i++)
        {
            var offer = TransferRequestWindowModel.CreateTransferRequestWindowModel(profile, team)!;
            Assert.Contains(offer.PlayerSlot, team.GetNonEmptySlots());
            Assert.Equal(ModelFixture.Start.AddHours(2), offer.OfferShowingTime);
            Assert.False(offer.ReofferTriggered);
            var squadPlayer = offer.PlayerSlot.Player!;
            if (offer.OfferedPlayer == null)
            {
                // An offer without an offered player is a purchase, at 1.25 times the squad
                // player's price with the fraction cut off: a price of 1001 gives 1251.
                purchases++;
                Assert.Equal((long)(1.25 * squadPlayer.GetPrice()), offer.OfferPrice);
            }
            else
            {
                // In an exchange the price is the difference in money: 0.75 times the offered
                // player's price less the squad player's. Prices of 2000 and 1000 give 500, while
                // 1000 and 1000 give -250, so OfferPrice can be negative. The offered player has
                // the slot's role and is never rated below the squad player.
                exchanges++;
                Assert.Equal(offer.PlayerSlot.Role, offer.OfferedPlayer.Role);
                Assert.InRange(offer.OfferedPlayer.Rating, squadPlayer.Rating, 5);
                Assert.Equal((long)(0.75 * offer.OfferedPlayer.GetPrice() - squadPlayer.GetPrice()), offer.OfferPrice);
            }
        }
        Assert.True(purchases > 0 && exchanges > 0);
    }

    [Fact]
    public void An_empty_squad_gets_no_transfer_offer()
    {
        // With no squad player to ask for, creation returns null instead of throwing, so callers
        // have to allow for a missing offer.
        var team = ModelFixture.TeamWithSlots(ModelFixture.Slot(Grenlow.Enums.PlayerRole.GoalKeeper));
        Assert.Null(TransferRequestWindowModel.CreateTransferRequestWindowModel(new UserProfile(), team));
    }

    [Fact]
    public void Analytics_counters_report_sessions_since_the_last_sponsor_change_once()
    {
        var data = new FlurryData { SessionsCount = 7 };
        Assert.Equal(1, data.LastSponsorChangeSessionNumber);
        Assert.False(data.IsFirstSession);

        // Despite its name this call changes state. It returns 7 - 1 = 6 and moves the marker up
        // to the current session, so a second call in the same session returns 0.
        Assert.Equal(6, data.GetSessionsCountSinceLastSponsorChange());
        Assert.Equal(0, data.GetSessionsCountSinceLastSponsorChange());

        data.LastResetDate = DateTime.Now.AddDays(-2.5);
        // The result keeps fractions of a day. The upper bound leaves room for the time that
        // passes between setting the date and reading it.
        Assert.InRange(data.GetDaysAfterLastReset(), 2.49, 2.6);
        Assert.True(new FlurryData { SessionsCount = 1 }.IsFirstSession);
    }

    [Fact]
    public void A_fresh_root_model_has_every_sub_model_and_no_profile()
    {
        var model = new UpdatedAppModel();
        // User stays null until something assigns it, so code that works on a fresh model must
        // expect to find no profile.
        Assert.Null(model.User);
        Assert.NotNull(model.Team);
        Assert.NotNull(model.TrainingFacilities);
        Assert.NotNull(model.Settings);
        Assert.NotNull(model.AppReviewData);
        Assert.NotNull(model.InAppData);
        Assert.NotNull(model.Flurry);
        Assert.Equal(1, model.DebugData.TapCoefficient);
        Assert.False(model.DebugData.FreezeFitnessDrop);
        Assert.Equal(0, model.DataVersion);
        // The dates are compared exactly, so taking them from two separate readings of the clock
        // could fail this by a few ticks.
        Assert.Equal(model.AppReviewData.InstallDate, model.AppReviewData.LastReviewDate);
    }
}
