/*
 * Exercises the passing of game time, both through the running clock command, stepped frame by
 * frame, and through direct calls to the facade's UpdateTime. A time step moves the profile's
 * clock and then runs a series of checks: due matches, reminders, the unread news pop-up, the
 * player count, a pending transfer offer and retired sponsors. Tests make a check due by moving
 * its date into the past or to the present, take a step, and read the outcome from the profile,
 * the news or the window manager. Windows need host frames to open and close, so the driver or the
 * host is stepped after an update before windows are inspected.
 */
using Engine;
using Game.Tests.Players;
using Game.Tests.StartUp;
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.UI.Game.Components.PopUps.InsufficientPlayerWarningPopUpWindow;
using Grenlow.UI.Game.Components.PopUps.UnreadNewsPopUpWindow;
using Grenlow.UI.Game.Components.Windows.TransferRequestWindow;

namespace Game.Tests.GameFlow;

/// <summary>
/// ClockFixture resets and fills static services and singletons, so these tests must not run in
/// parallel with others that use them.
/// </summary>
[Collection(GameModelCollection.Name)]
public sealed class GameClockTests : IDisposable
{
    // With 0.25 s frames and a 2 s interval the clock fires on the first frame after 2 s: every 9 frames.
    private const int kFramesPerTick = 9;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with a new game,
    /// no open windows and no clock running.
    /// </summary>
    private readonly ClockFixture _f = new();

    public void Dispose() => _f.Dispose();

    private UserProfile User => _f.User;

    private DateTime Now => User.CurrentGameTime;

    private List<NewsEventType> NewsTypes() => _f.Model.UserNews.NewsEvents.Select(n => n.Type).ToList();

    /// <summary>
    /// Moves the three dates behind the reminders back together. With 31 days or more they are all
    /// due and a step yields three news items, one per date.
    /// </summary>
    private void MakeRemindersDue(TimeSpan ago)
    {
        User.LastTrainingFacilityUpgradeTime = Now - ago;
        User.LastStadiumFacilityUpgradeTime = Now - ago;
        User.LastFundraiserTime = Now - ago;
    }

    /// <summary>
    /// Alternates two types, beginning with NewCoach, so neighbouring events differ; nine events
    /// end on NewCoach again.
    /// </summary>
    private void AddUnreadNews(int count)
    {
        var types = new[] { NewsEventType.NewCoach, NewsEventType.FundingNotUsed };
        for (var i = 0; i < count; i++) _f.Model.UserNews.AddEvent(NewsEvent.CreateNewsEvent(types[i % 2], Now));
    }

    [Fact]
    public void The_clock_adds_one_hour_per_tick_and_a_held_clock_drops_its_ticks_without_running_checks()
    {
        var start = Now;
        _f.StartClock();
        // The first tick takes one frame more than the later ones: after nine frames the time has
        // not moved, and the tenth adds the hour.
        _f.Host.StepFrames(kFramesPerTick);
        Assert.Equal(start, Now);
        _f.Host.StepFrame();
        Assert.Equal(start.AddHours(1), Now);

        // Made due before the clock is held, so a check that ran during the hold would show up as
        // news.
        MakeRemindersDue(TimeSpan.FromDays(40));
        var changes = new ChangeLog();
        changes.Watch(User);
        // Tries the two flags in turn, each for 27 frames, which is three ticks' worth. A whole
        // number of ticks keeps the rhythm, so nine frames after the last release bring exactly
        // one tick.
        foreach (var hold in new Action<bool>[] { v => User.PendingMatch = v, v => User.TimeFrozen = v })
        {
            hold(true);
            _f.Host.StepFrames(3 * kFramesPerTick);
            hold(false);
        }
        // The six ticks missed are lost and not stored up: the time has not moved, and the tick
        // after the release adds a single hour.
        Assert.Equal(start.AddHours(1), Now);
        Assert.Empty(NewsTypes());
        Assert.Empty(changes.Changed);

        _f.Host.StepFrames(kFramesPerTick);
        Assert.Equal(start.AddHours(2), Now);
        Assert.Equal(3, NewsTypes().Count);
        // The profile tells its observers once for the whole step, although the clock and all
        // three reminder dates change in it.
        Assert.Single(changes.Changed);
    }

    [Fact]
    public void A_step_at_the_current_time_runs_the_checks_and_starts_a_match_already_due()
    {
        var start = Now;
        MakeRemindersDue(TimeSpan.FromDays(31));
        _f.Model.Championships.Championship!.NextRoundTime = start.AddHours(-3);

        // Passing the present time leaves the clock where it is but still runs the checks, and a
        // round three hours overdue starts as one due now would.
        _f.Facade.UpdateTime(start);

        Assert.Equal(start, Now);
        Assert.True(User.PendingMatch);
        Assert.Equal(
            [NewsEventType.FundingNotUsed, NewsEventType.NoStadidumFacilityUpgrades, NewsEventType.NoTrainingFacilityUpgrades],
            NewsTypes());
    }

    [Fact]
    public void A_jump_to_the_next_match_catches_the_timers_up_fires_each_reminder_once_and_writes_the_news_once()
    {
        var team = _f.Model.Team;
        var fans = _f.Model.Fans;
        MakeRemindersDue(TimeSpan.FromDays(100));
        // Kept in a local so that the later checks compare with the moment jumped to, even if the
        // step changes the profile's next match time.
        var target = User.NextMatchTime;
        // Guards the premise that the jump is long enough to span many periods of the short
        // timers.
        Assert.True(target - Now >= TimeSpan.FromDays(6));
        var newsWrites = 0;
        void Count(string path)
        {
            // The event is static and passes just a path, so saves outside this fixture's folder
            // are left out of the count.
            if (path.StartsWith(_f.Game.DataFolder, StringComparison.Ordinal)) newsWrites++;
        }
        UserNews.Saved += Count;
        try
        {
            _f.Facade.UpdateTime(target);
        }
        finally
        {
            // A handler left on the static event would outlive the test and keep its fixture
            // reachable.
            UserNews.Saved -= Count;
        }

        Assert.Equal(target, Now);
        Assert.True(User.PendingMatch);
        Assert.True(team.NextFitnessDropTime >= target && team.NextScoutingTableUpdate >= target);
        Assert.True(fans.NextPlayerReactionUpdate >= target);
        Assert.Equal(3, NewsTypes().Count);
        // A reminder is due after 31 days already, so 100 days hold several periods; each kind is
        // still reported once and its date restarts from the target, without a catch-up.
        Assert.Equal(3, NewsTypes().Distinct().Count());
        Assert.All([User.LastTrainingFacilityUpgradeTime, User.LastStadiumFacilityUpgradeTime, User.LastFundraiserTime], t => Assert.Equal(target, t));
        // Three events are added in the step, but the news file is saved a single time.
        Assert.Equal(1, newsWrites);

        // Restarted from now: nothing is due an hour later.
        User.PendingMatch = false;
        _f.Facade.UpdateTime(target.AddHours(1));
        Assert.Equal(3, NewsTypes().Count);
    }

    [Fact]
    public void The_unread_news_pop_up_waits_for_the_tutorial_and_for_open_windows_then_opens_without_a_new_pause()
    {
        // With nine events unread and the time reached, the unfinished tutorial and then the open
        // window are what hold the pop-up back.
        AddUnreadNews(9);
        var due = Now;
        User.NextNewsPopUpTime = due;
        var top = _f.Model.UserNews.UnreadNews.Peek();

        _f.Model.TutorialFinished = false;
        _f.Facade.UpdateTime(Now);
        Assert.False(ClockFixture.Windows.AnyActiveWindows());

        _f.Model.TutorialFinished = true;
        ClockFixture.Windows.CreatePopUp<InsufficientPlayerWarningPopUpWindowController>([]);
        _f.Driver.StepUntilShown<InsufficientPlayerWarningPopUpWindowController>();
        _f.Facade.UpdateTime(Now.AddHours(1));
        Assert.Equal(typeof(InsufficientPlayerWarningPopUpWindowController), _f.Driver.TopType);
        // A blocked pop-up keeps its due time, so it is tried again at the next step and not put
        // off by a whole period.
        Assert.Equal(due, User.NextNewsPopUpTime);

        _f.Driver.Press(InsufficientPlayerWarningPopUpWindowController.kOkButton);
        _f.Driver.StepUntilClosed();
        _f.Facade.UpdateTime(Now.AddHours(1));

        var popUp = _f.Driver.StepUntilShown<UnreadNewsPopUpWindowController>();
        var model = popUp.PopUpWindowModel!;
        Assert.Same(top, model.NewsEvent);
        // Opening the window does not mark the event as read: it is still first among the unread
        // news.
        Assert.Same(top, _f.Model.UserNews.UnreadNews.Peek());
        Assert.True(model.IsSeperateWindow);
        Assert.Same(_f.Model.Team, model.Team);
        // The next period is counted from the step that opened the window, not from the older due
        // time.
        Assert.Equal(Now + AppConfig.News.UnreadNewsPopUpFrequency, User.NextNewsPopUpTime);
    }

    [Fact]
    public void Too_few_players_warn_once_then_not_again_for_a_year()
    {
        var team = _f.Model.Team;
        // Keeps ten players, which the team already regards as too few, as the next line confirms.
        foreach (var slot in team.GetNonEmptySlots().Skip(10)) team.RemovePlayer(slot);
        Assert.True(team.InsufficientPlayers);
        User.PlayerQuantityCheckTime = Now;
        // No match falls due meanwhile: it would be forfeited.
        _f.Model.Championships.Championship!.NextRoundTime = Now.AddYears(3);
        var checkedAt = Now;

        _f.Facade.UpdateTime(Now);
        _f.Driver.StepUntilShown<InsufficientPlayerWarningPopUpWindowController>();
        Assert.Equal(checkedAt.AddYears(1), User.PlayerQuantityCheckTime);

        _f.Driver.Press(InsufficientPlayerWarningPopUpWindowController.kOkButton);
        _f.Driver.StepUntilClosed();
        _f.Facade.UpdateTime(Now.AddDays(200));
        // Gives a wrongly requested window a few frames to appear; checking straight after the
        // update could miss it.
        _f.Host.StepFrames(4);
        Assert.False(ClockFixture.Windows.AnyActiveWindows());

        // Exactly one year is enough: this check fires when its time is reached, not an hour after
        // it.
        _f.Facade.UpdateTime(checkedAt.AddYears(1));
        _f.Driver.StepUntilShown<InsufficientPlayerWarningPopUpWindowController>();
    }

    [Fact]
    public void A_transfer_offer_reopens_at_every_free_step_until_it_is_answered()
    {
        var offer = TransferRequestWindowModel.CreateTransferRequestWindowModel(User, _f.Model.Team)!;
        User.PendingTransferOffer = offer;

        _f.Facade.UpdateTime(Now);
        var window = _f.Driver.StepUntilShown<TransferRequestWindowController>();
        Assert.Same(offer, window.PopUpWindowModel);
        // A step taken while the offer's window is open does not stack a second one.
        _f.Facade.UpdateTime(Now.AddHours(1));
        Assert.Single(ClockFixture.Windows.ActiveWindows);

        // The OK button closes the window without answering, so the offer stays pending and
        // returns at the next step; rejecting clears it.
        _f.Driver.Press(TransferRequestWindowController.kOkButton);
        _f.Driver.StepUntilClosed();
        Assert.Same(offer, User.PendingTransferOffer);
        _f.Facade.UpdateTime(Now.AddHours(1));
        _f.Driver.StepUntilShown<TransferRequestWindowController>();

        _f.Driver.Press(TransferRequestWindowController.kRejectButton);
        _f.Driver.StepUntilClosed();
        Assert.Null(User.PendingTransferOffer);
        _f.Facade.UpdateTime(Now.AddHours(1));
        _f.Host.StepFrames(4);
        Assert.False(ClockFixture.Windows.AnyActiveWindows());
    }

    [Theory]
    [InlineData(true, 1_000_000L)]
    [InlineData(false, 1_000_000L)]
    [InlineData(false, 0L)]
    public void Accepting_an_offer_sells_or_swaps_the_player_when_the_club_can_pay(bool sale, long money)
    {
        TransferRequestWindowModel offer;
        // Offers are drawn until one is of the wanted kind. A swap must also cost something, or
        // the row with no money could still afford it.
        do offer = TransferRequestWindowModel.CreateTransferRequestWindowModel(User, _f.Model.Team)!;
        while (offer.IsTransferRequest != sale || (!sale && offer.OfferPrice <= 0));
        var slot = offer.PlayerSlot;
        // Remembered before the answer, so the refused case can show that the very same player
        // still holds the slot.
        var before = slot.Player;
        User.Money = money;
        User.PendingTransferOffer = offer;

        _f.Facade.UpdateTime(Now);
        _f.Driver.StepUntilShown<TransferRequestWindowController>();
        _f.Driver.Press(TransferRequestWindowController.kAcceptButton);
        _f.Host.StepFrames(4);

        if (sale)
        {
            Assert.True(slot.IsEmpty());
            Assert.Equal(money + offer.OfferPrice, User.Money);
        }
        else if (money >= offer.OfferPrice)
        {
            Assert.Equal(offer.OfferedPlayer!.FirstName, slot.Player!.FirstName);
            Assert.Equal(money - offer.OfferPrice, User.Money);
        }
        else
        {
            // A swap the club cannot pay for changes nothing and leaves the window open with the
            // offer pending. The early return skips the closing checks, which hold for completed
            // deals.
            Assert.Same(before, slot.Player);
            Assert.Equal(money, User.Money);
            Assert.Same(offer, User.PendingTransferOffer);
            Assert.Equal(typeof(TransferRequestWindowController), _f.Driver.TopType);
            return;
        }
        Assert.Null(User.PendingTransferOffer);
        Assert.False(ClockFixture.Windows.AnyActiveWindows());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_retired_jersey_sponsor_takes_off_only_its_own_logo(bool jerseyStillShowsIt)
    {
        var sponsors = _f.Model.Sponsors;
        var retired = new Sponsor { Type = SponsorType.Jersey, Company = (SponsorCompany)1 };
        sponsors.RetiredSponsors.Add(retired);
        var jersey = _f.Model.Team.Jersey;
        jersey.SponsorIndex = jerseyStillShowsIt ? 1 : 2;
        // Company 2 is given a running deal, so the jersey showing index 2 has an active sponsor
        // behind it while company 1 is the retired one.
        if (!jerseyStillShowsIt) sponsors.ActiveSponsors.Add(new Sponsor { Type = SponsorType.Jersey, Company = (SponsorCompany)2 });

        // Several steps show that the result is stable: the logo of another sponsor is not removed
        // by a later pass either.
        for (var i = 0; i < 3; i++) _f.Facade.UpdateTime(Now.AddHours(1));

        Assert.Equal(jerseyStillShowsIt ? Jersey.kEmptySponsorIndex : 2, jersey.SponsorIndex);
    }

    [Fact]
    public void A_failing_check_is_logged_and_the_later_checks_still_run_at_every_step()
    {
        using var log = new LogLines();
        _f.Model.Team.Jersey.SponsorIndex = 1;
        // The null list makes the sponsor check throw. The facade logs the failure under the
        // check's name and goes on, so two steps give two errors while the reminders still arrive
        // once each.
        _f.Model.Sponsors.RetiredSponsors = null!;
        MakeRemindersDue(TimeSpan.FromDays(40));

        _f.Facade.UpdateTime(Now.AddHours(1));
        _f.Facade.UpdateTime(Now.AddHours(1));

        Assert.Equal(2, log.Errors.Count(e => e.Contains("UpdateRetiredSponsorStatus", StringComparison.Ordinal)));
        Assert.Equal(3, NewsTypes().Count);
    }

    [Fact]
    public void A_step_without_a_model_does_nothing()
    {
        var start = Now;
        // The facade loses its model, but the fixture still holds it, so the time can be read
        // afterwards.
        _f.Facade.Model = null;
        _f.Facade.UpdateTime(start.AddDays(3));
        Assert.Equal(start, Now);
    }
}
