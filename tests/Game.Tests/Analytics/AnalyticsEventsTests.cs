/*
 * Calls the log operations of FlurryController on a small game model and compares the events that
 * reach a recording analytics service. Each test case gets its own AnalyticsFixture, which
 * installs the static service, clock and model that the controller works with, and Dispose takes
 * them down again. Calls and WireForms share the event name as key, so one theory can look up an
 * operation and check its exact text. The remaining tests move runs, windows, rounds or the clock
 * first, then check the counters and parameters that depend on them.
 */
using System.Globalization;
using Engine;
using Game.Tests.Players;
using Grenlow;
using Grenlow.Components.Flurry;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.UI.Components;
using Orvalis.UI;
using Orvalis.Data;
using Platform;
using Platform.Analytics;

namespace Game.Tests.Analytics;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other. That matters here because
/// the fixture replaces process-wide statics such as PlatformServices.Analytics and
/// UpdatedAppModel.Instance.
/// </summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class AnalyticsEventsTests : IDisposable
{
    private readonly AnalyticsFixture _fixture = new();

    public AnalyticsEventsTests()
    {
        // A count of 1 makes this the first run, so tests that never call StartSession still see
        // FirstRun=True. The value lives in the current model's data and is left behind when a
        // test calls NewModel with other data.
        _fixture.Data.SessionsCount = 1;
    }

    public void Dispose() => _fixture.Dispose();

    private static FlurryController Flurry => AnalyticsFixture.Flurry;

    private List<string> Sent => _fixture.Sent();

    /// <summary>
    /// Maps each event name to a call with sample arguments. The entries are delegates, so the
    /// PlayerReplace entry reads UpdatedAppModel.Instance only when invoked, after the fixture has
    /// built the model. A repeated key would silently overwrite the earlier entry.
    /// </summary>
    private static readonly Dictionary<string, Action<FlurryController>> Calls = new()
    {
        ["AdServed"] = f => f.LogAdServed(AdProviderType.Dalvento, AdScreenType.News, true),
        ["PurchaseInGame"] = f => f.LogPurchaseInGame(false, "Scouted player"),
        ["PurchaseMoney"] = f => f.LogPurchaseMoney("com.dalvento.grenlow.inapp.moneypack4"),
        ["MatchEnd"] = f => f.LogMatchEnd(MatchResultType.Draw),
        ["StartMatchPressed"] = f => f.LogStartMatchPress(),
        ["Screenshot"] = f => f.LogScreenshot(),
        ["PlayerReplace"] = f => f.LogPlayerReplace(UpdatedAppModel.Instance!.Team.TeamPlayers[1], ModelFixture.Footballer(fitness: 2600f)),
        ["CoachReplace"] = f => f.LogCoachReplace(),
        ["LeagueStarted"] = f => f.LogLeagueStarted(),
        ["LeagueCompleted"] = f => f.LogLeagueFinished(NewsEventType.LeaguePromotion),
        ["NewSponsor"] = f => f.LogNewSponsor(),
        ["Reset"] = f => f.LogReset(),
        ["NewsOpen"] = f => f.LogNewsOpen(false),
        ["SettingsOpen"] = f => f.LogSettingsOpen(false),
        ["TrophiesOpen"] = f => f.LogTrophiesOpen(false),
        ["FansOpen"] = f => f.LogFansOpen(false),
        ["LeagueOpen"] = f => f.LogLeagueOpen(false),
        ["StadiumFacilitiesOpen"] = f => f.LogStadiumFacilitiesOpen(false),
        ["TrainingFacilitiesOpen"] = f => f.LogTrainingFacilitiesOpen(false),
        ["TeamOpen"] = f => f.LogTeamOpen(false),
        ["SponsorsOpen"] = f => f.LogSponsorsOpen(false),
        ["PracticeOpen"] = f => f.LogPracticeOpen(false),
        ["FundsOpen"] = f => f.LogFundsOpen(false),
    };

    // The fixture: first run, division B at round 0, next match in 3 days 20 hours, team rating 4 (3 and 4 stars
    // round to even), the second slot's player at fitness 2500, a fresh coach whose bonus is 0.1.
    public static TheoryData<string, string> WireForms => new()
    {
        { "AdServed", "AdServed(FirstRun=True, AdProviderType=Dalvento, AdScreen=News, AdClicked=True)" },
        { "PurchaseInGame", "PurchaseInGame(FirstRun=True, League=B, EnoughMoneyForInGamePurchase=False, PurchasedItemName=Scouted player)" },
        { "PurchaseMoney", "PurchaseMoney(FirstRun=True, MoneyPack=com.dalvento.grenlow.inapp.moneypack4, League=B, ConsecutiveMoneyPurchases=1, ShopWindowCaller=MainScreenController)" },
        { "MatchEnd", "MatchEnd(FirstRun=True, MatchResult=Draw, League=B)" },
        { "StartMatchPressed", "StartMatchPressed(FirstRun=True, TimeTillmatch=3)" },
        { "Screenshot", "Screenshot(FirstRun=True, Screen=MainScreenController)" },
        { "PlayerReplace", "PlayerReplace(FirstRun=True, IsNewPlayerBetter=True)" },
        { "CoachReplace", "CoachReplace(FirstRun=True, CoachBonus=0.1, AverageTeamRating=4)" },
        { "LeagueStarted", "LeagueStarted(FirstRun=True, League=B)" },
        { "LeagueCompleted", "LeagueCompleted(FirstRun=True, League=B, LeaguePromotionStatus=LeaguePromotion)" },
        { "NewSponsor", "NewSponsor(FirstRun=True, ConsecutiveChange=1, SessionsFromLastChange=0)" },
        { "Reset", "Reset(FirstRun=True, DaysAfterLastReset=0, ResetNumber=1, League=B)" },
        { "NewsOpen", "NewsOpen(FirstRun=True)" },
        { "SettingsOpen", "SettingsOpen(FirstRun=True)" },
        { "TrophiesOpen", "TrophiesOpen(FirstRun=True)" },
        { "FansOpen", "FansOpen(FirstRun=True)" },
        { "LeagueOpen", "LeagueOpen(FirstRun=True)" },
        { "StadiumFacilitiesOpen", "StadiumFacilitiesOpen(FirstRun=True)" },
        { "TrainingFacilitiesOpen", "TrainingFacilitiesOpen(FirstRun=True)" },
        { "TeamOpen", "TeamOpen(FirstRun=True)" },
        { "SponsorsOpen", "SponsorsOpen(FirstRun=True)" },
        { "PracticeOpen", "PracticeOpen(FirstRun=True, League=B)" },
        { "FundsOpen", "FundsOpen(FirstRun=True, League=B)" },
    };

    /// <summary>
    /// Several expected values are derived: 3 days 20 hours until the match is sent as 3 whole
    /// days, and a newcomer of fitness 2600 against 2500 gives IsNewPlayerBetter=True.
    /// </summary>
    [Theory]
    [MemberData(nameof(WireForms))]
    public void Each_event_goes_out_with_its_name_and_ordered_parameters(string eventName, string expected)
    {
        // The CoachReplace row expects a bonus of 0.1, while the built-in modifier is 0.2, so the
        // modifier is set before the coach is created and the operation runs.
        AppConfig.Team.CoachGameMod = 0.1f;
        _fixture.Model.Team.Coach = new Coach { Name = "A Coach" };
        var culture = CultureInfo.CurrentCulture;
        // A player whose culture writes decimal commas still sends the same text.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Calls[eventName](Flurry);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        // Comparing the whole list also proves that the operation sent nothing besides the
        // expected event.
        Assert.Equal([expected], Sent);
    }

    /// <summary>
    /// Both sides are sorted because only the set of names matters. A new FlurryEventType member
    /// needs an entry in Calls and a new count here; its row in WireForms is not checked by this
    /// test.
    /// </summary>
    [Fact]
    public void Every_event_type_has_its_operation()
    {
        Assert.Equal(Enum.GetNames<FlurryEventType>().Order(), Calls.Keys.Order());
        Assert.Equal(23, Calls.Count);
    }

    [Fact]
    public void First_run_is_true_in_the_first_application_run_only()
    {
        // New data is used because the constructor has already set the fixture's session count to
        // 1, and StartSession would raise that to a second run.
        var data = new FlurryData();
        _fixture.NewModel(data);
        Flurry.StartSession();
        Flurry.LogTeamOpen(false);
        // Saving has to follow StartSession, so that the file holds the counted first run and the
        // next StartSession makes it the second.
        data.Save(StorageType.Documents);

        // The next run reads the counters back from their file.
        _fixture.NewModel(FlurryData.Load(StorageType.Documents, FlurryData.GetName()));
        Flurry.StartSession();
        Flurry.LogTeamOpen(false);
        Flurry.LogMatchEnd(MatchResultType.Win);

        Assert.Equal(["TeamOpen(FirstRun=True)", "TeamOpen(FirstRun=False)", "MatchEnd(FirstRun=False, MatchResult=Win, League=B)"], Sent);
        // The controller's StartSession only moves the game's own run counter here; it does not
        // start a session on the analytics service.
        Assert.Equal(0, _fixture.Analytics.SessionStarts);
    }

    /// <summary>
    /// Opening the shop resets the counter and each purchase raises it, so three purchases, a
    /// reopening and one more give 1, 2, 3, 1.
    /// </summary>
    [Fact]
    public void Money_packs_in_a_row_count_up_until_the_shop_opens_again()
    {
        Flurry.LogShopWindowOpened();
        for (var i = 0; i < 3; i++) Flurry.LogPurchaseMoney("pack");
        Flurry.LogShopWindowOpened();
        Flurry.LogPurchaseMoney("pack");

        Assert.Equal(["1", "2", "3", "1"], _fixture.Analytics.Events.Select(e => e["ConsecutiveMoneyPurchases"]));
        Assert.All(_fixture.Analytics.Events, e => Assert.Equal("MainScreenController", e["ShopWindowCaller"]));
    }

    /// <summary>
    /// The shop itself counts as an open window. With one window open, the shop is on top and the
    /// main screen lies under it; with three, another pop-up lies under the shop.
    /// </summary>
    public static TheoryData<int, string, string> OpenWindowCounts => new()
    {
        { 0, "MainScreenController", "MainScreenController" },
        { 1, "MainScreenController", "PopUpWindowContainer" },
        { 3, "PopUpWindowContainer", "PopUpWindowContainer" },
    };

    [Theory]
    [MemberData(nameof(OpenWindowCounts))]
    public void The_shop_caller_is_the_window_under_the_shop_and_the_screen_the_topmost(int open, string caller, string screen)
    {
        // Windows are added straight to the controller's own list, which stands in for opening
        // them. The purchase must be logged before the screenshot, because the assertions read the
        // events by position.
        var windows = PopUpController.Instance!.ActiveWindows;
        for (var i = 0; i < open; i++) windows.Add(new PopUpWindowContainer());

        Flurry.LogPurchaseMoney("pack");
        Flurry.LogScreenshot();

        Assert.Equal(caller, _fixture.Analytics.Events[0]["ShopWindowCaller"]);
        Assert.Equal(screen, _fixture.Analytics.Events[1]["Screen"]);
    }

    /// <summary>
    /// The change in run 2 reports 1, so the count starts from run 1. Runs 3 to 5 follow and the
    /// next change reports 5 - 2 = 3; another in the same run reports 0.
    /// </summary>
    [Fact]
    public void Sponsor_changes_count_the_runs_since_the_last_change()
    {
        var data = _fixture.Data;
        data.SessionsCount = 0;
        Flurry.StartSession();
        Flurry.StartSession();
        Flurry.LogNewSponsor();
        for (var run = 3; run <= 5; run++) Flurry.StartSession();
        Flurry.LogNewSponsor();
        Flurry.LogNewSponsor();

        Assert.Equal(["1", "3", "0"], _fixture.Analytics.Events.Select(e => e["SessionsFromLastChange"]));
        Assert.Equal(["1", "2", "3"], _fixture.Analytics.Events.Select(e => e["ConsecutiveChange"]));
        Assert.Equal(5, data.LastSponsorChangeSessionNumber);
    }

    /// <summary>
    /// Rounds count from zero, so 33 is the last of the 34 rounds of an 18-club league. The cup row
    /// at round 0 shows that the kind of championship is checked as well as the round.
    /// </summary>
    public static TheoryData<string, int, bool> Championships => new()
    {
        { "league", 0, true },
        { "league", 1, false },
        { "league", 33, false },
        { "cup", 0, false },
    };

    [Theory]
    [MemberData(nameof(Championships))]
    public void League_started_goes_out_at_the_first_round_of_a_league_only(string kind, int round, bool sent)
    {
        var origin = new League { Division = DivisionType.National };
        _fixture.Model.Championships.Championship = kind == "league"
            ? new League { Division = DivisionType.National, CurrentRound = round }
            : new Cup { OriginLeague = origin, CurrentRound = round };

        Flurry.LogLeagueStarted();

        Assert.Equal(sent ? ["LeagueStarted(FirstRun=True, League=National)"] : [], Sent);
    }

    [Fact]
    public void A_cup_reports_the_division_of_the_league_it_was_drawn_from()
    {
        // The fixture's own league is in division B, so Premier can only come from the cup's
        // OriginLeague.
        _fixture.Model.Championships.Championship = new Cup { OriginLeague = new League { Division = DivisionType.Premier } };

        Flurry.LogMatchEnd(MatchResultType.Loss);

        Assert.Equal(["MatchEnd(FirstRun=True, MatchResult=Loss, League=Premier)"], Sent);
    }

    public static TheoryData<string> Windows => new()
    {
        "News", "Settings", "Trophies", "Fans", "League", "StadiumFacilities", "TrainingFacilities", "Team", "Sponsors",
        "Practice", "Funds",
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Opening_and_closing_a_window_sends_one_event(string window)
    {
        // The operation is found by its name, so renaming a Log...Open method breaks this test at
        // run time and not at compile time.
        var operation = typeof(FlurryController).GetMethod($"Log{window}Open")!;

        operation.Invoke(Flurry, [false]);
        // The argument tells whether the window is closing; true must send nothing.
        operation.Invoke(Flurry, [true]);

        Assert.Equal([window + "Open"], _fixture.Analytics.Events.Select(e => e.Name));
    }

    [Fact]
    public void A_reset_counts_whole_days_since_the_last_one_on_the_device_clock()
    {
        var data = _fixture.Data;
        // New data takes its reset date from the device clock, which works because the fixture
        // installs the clock before it creates FlurryData.
        Assert.Equal(AnalyticsFixture.DeviceNow, data.LastResetDate);

        // 2.9 days are cut to 2. Five hours later the count is 0 because it restarts at the first
        // reset; measured from the beginning it would be 3.
        _fixture.Clock.Advance(TimeSpan.FromDays(2.9));
        Flurry.LogReset();
        _fixture.Clock.Advance(TimeSpan.FromHours(5));
        Flurry.LogReset();

        Assert.Equal(["2", "0"], _fixture.Analytics.Events.Select(e => e["DaysAfterLastReset"]));
        Assert.Equal(["1", "2"], _fixture.Analytics.Events.Select(e => e["ResetNumber"]));
        Assert.Equal(_fixture.Clock.UtcNow, data.LastResetDate);
    }

    [Fact]
    public void Buying_into_an_empty_slot_is_no_replacement()
    {
        // The slot holds no footballer, so the first call sends nothing even though a previous
        // fitness is set. The second call sends an event, and equal fitness of 2500 does not count
        // as better.
        var slot = ModelFixture.Slot(PlayerRole.Substitute);
        slot.PreviousPlayerFitness = 100f;

        Flurry.LogPlayerReplace(slot, ModelFixture.Footballer());
        Flurry.LogPlayerReplace(_fixture.Model.Team.TeamPlayers[1], ModelFixture.Footballer(fitness: 2500f));

        Assert.Equal(["PlayerReplace(FirstRun=True, IsNewPlayerBetter=False)"], Sent);
    }

    [Fact]
    public void A_failing_analytics_service_is_logged_and_the_counters_still_move()
    {
        // This replaces the fixture's recorder, so the outcome is read from the counters and the
        // log. Each of the two failed events must leave one error line, and no exception may reach
        // the caller.
        PlatformServices.Analytics = new ThrowingAnalytics();
        using var log = new LogLines();

        Flurry.LogPurchaseMoney("pack");
        Flurry.LogNewSponsor();

        Assert.Equal(1, _fixture.Data.ConsecutiveShopPurchases);
        Assert.Equal(1, _fixture.Data.SponsorsChangedPerSession);
        Assert.Equal(2, log.Errors.Count(e => e.Contains("no analytics back end")));
    }

    private sealed class ThrowingAnalytics : IAnalyticsService
    {
        public void StartSession() => throw new IOException("no analytics back end");

        public void LogEvent(string eventName, params IReadOnlyList<AnalyticsParameter> parameters) =>
            throw new IOException("no analytics back end");
    }
}
