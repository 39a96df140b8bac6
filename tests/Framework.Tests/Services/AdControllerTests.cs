/*
 * Checks the video, reward and banner ad controllers against fake networks placed in
 * PlatformServices. The path is the same throughout: a test installs a fake, starts the
 * controller, lets the fake report from a worker thread, and then steps the host so the controller
 * can raise its events. Heard records those events with their frame and thread, which lets a test
 * assert order, timing and thread. The fake must be installed before the controller's Instance is
 * first read, and the static registry is reset after each test.
 */
using Engine;
using Framework.Tests.Core;
using Orvalis.Ad;
using Orvalis.Ad.BannerAds;
using Orvalis.Ad.RewardAds.Commands;
using Orvalis.Ad.VideoAds;
using Orvalis.Core;
using Platform;
using Platform.Ads;

namespace Framework.Tests.Services;

/// <summary>What a listener heard: the event, the frame it came in and whether it came on the test's own thread.</summary>
internal sealed class Heard
{
    /// <summary>
    /// Taken when the recorder is created, so a Heard must be built on the thread that steps the
    /// host.
    /// </summary>
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    public List<(string Event, long Frame)> Events { get; } = new();

    /// <summary>
    /// Starts true and, once false, stays false. It is also true when nothing was heard, so it
    /// means something only beside a check of the events.
    /// </summary>
    public bool AllOnMainThread { get; private set; } = true;

    public void Add(string name)
    {
        if (Environment.CurrentManagedThreadId != _mainThread) AllOnMainThread = false;
        Events.Add((name, Time.FrameCount));
    }

    public string[] Names => Events.Select(e => e.Event).ToArray();
}

// The ad controllers read the service registry and run on the host; both collections run alone, so either keeps
// them apart from the registry's own tests.
[Collection(FrameworkHostCollection.Name)]
public sealed class VideoAdsControllerTests : HostTest
{
    private readonly FakeVideoAdService _service = new();
    private readonly Heard _heard = new();

    /// <summary>
    /// Both statics are set here, before a test body touches Instance, so the controller finds the
    /// fake network and the test id when it starts.
    /// </summary>
    public VideoAdsControllerTests()
    {
        PlatformServices.VideoAds = _service;
        VideoAdsController.GameIdProvider = () => "1234567";
    }

    /// <summary>
    /// The provider and the registry are static and outlive the instance, so they are put back here
    /// to keep one test's fake out of the next.
    /// </summary>
    public override void Dispose()
    {
        VideoAdsController.GameIdProvider = () => string.Empty;
        PlatformServices.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Handlers are attached before the two frames that let the controller start, so an event
    /// raised during startup would be recorded too.
    /// </summary>
    private VideoAdsController StartController()
    {
        var ads = VideoAdsController.Instance!;
        ads.InterstitialAdClosed += () => _heard.Add("InterstitialAdClosed");
        ads.InterstitialAdFailedToLoad += () => _heard.Add("InterstitialAdFailedToLoad");
        ads.RewardVideoAdClosed += () => _heard.Add("RewardVideoAdClosed");
        ads.RewardVideoAdFailedToLoad += () => _heard.Add("RewardVideoAdFailedToLoad");
        ads.RewardVideoAdRewarded += () => _heard.Add("RewardVideoAdRewarded");
        Host.StepFrames(2);
        return ads;
    }

    [Fact]
    public void Starts_the_network_with_the_game_id_the_game_supplies()
    {
        StartController();
        Assert.Equal(1, _service.InitializeCount);
        Assert.Equal("1234567", _service.GameId);
    }

    [Fact]
    public void A_network_the_device_cannot_run_is_left_alone()
    {
        _service.IsSupported = false;
        // Two frames pass, as in a normal start, so the network stays uninitialised because it is
        // unsupported and not because the controller had no time.
        StartController();
        Assert.False(_service.IsInitialized);
    }

    [Theory]
    [InlineData(VideoAdResult.Skipped, "InterstitialAdClosed")]
    [InlineData(VideoAdResult.Finished, "InterstitialAdClosed")]
    [InlineData(VideoAdResult.Failed, "InterstitialAdFailedToLoad")]
    public void An_interstitial_ending_on_a_network_thread_is_told_on_the_main_thread_next_frame(VideoAdResult result,
        string expected)
    {
        var ads = StartController();
        // A null placement stands for the interstitial; the rewarded video has a named one. The
        // fake therefore records null for the show below.
        _service.SetReady(null, true);
        ads.ShowInterstitial();
        Assert.Equal([null], _service.Shows);

        _service.CompleteShow(result, onWorkerThread: true);
        // Nothing may be heard yet: the ending is only noted on the worker thread and waits for
        // the next frame.
        Assert.Empty(_heard.Events);
        // Read after the ending and before the step, so the event must carry this number plus one.
        var frame = Time.FrameCount;
        Host.StepFrame();

        Assert.Equal([(expected, frame + 1)], _heard.Events);
        Assert.True(_heard.AllOnMainThread);
        // Further frames must stay silent, which holds only if the noted ending is cleared once it
        // has been told.
        Host.StepFrames(3);
        Assert.Single(_heard.Events);
    }

    [Theory]
    [InlineData(VideoAdResult.Finished, new[] { "RewardVideoAdRewarded", "RewardVideoAdClosed" })]
    [InlineData(VideoAdResult.Skipped, new[] { "RewardVideoAdClosed" })]
    [InlineData(VideoAdResult.Failed, new[] { "RewardVideoAdFailedToLoad" })]
    public void A_rewarded_video_reports_in_one_frame(VideoAdResult result, string[] expected)
    {
        var ads = StartController();
        _service.SetReady(VideoAdPlacements.RewardedVideo, true);
        ads.ShowRewardedVideo();
        Assert.Equal(["rewardedVideo"], _service.Shows);

        _service.CompleteShow(result, onWorkerThread: true);
        Host.StepFrame();

        // Order counts: a finished video grants the reward before it says closed. A skipped one
        // only closes, and a failed one reports the failure without a close.
        Assert.Equal(expected, _heard.Names);
        // One distinct frame means that reward and close are raised together, not spread over two
        // frames.
        Assert.Single(_heard.Events.Select(e => e.Frame).Distinct());
        Assert.True(_heard.AllOnMainThread);
    }

    [Fact]
    public void Two_endings_latched_in_one_frame_come_out_in_two_frames_closed_first()
    {
        var ads = StartController();
        _service.SetReady(null, true);
        ads.ShowInterstitial();
        ads.ShowInterstitial();
        // The failure arrives first, yet the close is expected first. Endings are noted by kind
        // and told one per frame in a fixed order, so the order of arrival is lost.
        _service.CompleteShow(VideoAdResult.Failed, onWorkerThread: true);
        _service.CompleteShow(VideoAdResult.Skipped, onWorkerThread: true);

        Host.StepFrames(3);

        Assert.Equal(["InterstitialAdClosed", "InterstitialAdFailedToLoad"], _heard.Names);
        Assert.Equal(_heard.Events[0].Frame + 1, _heard.Events[1].Frame);
    }

    [Fact]
    public void Nothing_is_shown_when_no_ad_is_ready()
    {
        var ads = StartController();
        ads.ShowInterstitial();
        ads.ShowRewardedVideo();
        Host.StepFrames(2);

        // With nothing ready the request stops in the controller: the network sees no show, and no
        // failure event is raised either.
        Assert.Empty(_service.Shows);
        Assert.False(ads.IsInterstitialAdLoaded());
        Assert.False(ads.IsRewardedVideoAdLoaded());
        Assert.Empty(_heard.Events);
    }
}

/// <summary>
/// Covers the controller that passes on network callbacks by location, and WatchRewardVideoCommand,
/// which builds on it. Unlike the interstitial endings of the video controller, callbacks here keep
/// their order of arrival and come out together.
/// </summary>
[Collection(FrameworkHostCollection.Name)]
public sealed class RewardAdsControllerTests : HostTest
{
    private readonly FakeRewardAdService _service = new();
    private readonly Heard _heard = new();

    public RewardAdsControllerTests()
    {
        PlatformServices.RewardAds = _service;
    }

    public override void Dispose()
    {
        PlatformServices.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Each handler writes the event name and its arguments into one string, so a single comparison
    /// covers both. Subscribing comes before the frames in which the controller starts.
    /// </summary>
    private RewardAdsController StartController()
    {
        var ads = RewardAdsController.Instance!;
        ads.InterstitialCached += l => _heard.Add($"InterstitialCached {l}");
        ads.InterstitialClicked += l => _heard.Add($"InterstitialClicked {l}");
        ads.InterstitialDismissed += l => _heard.Add($"InterstitialDismissed {l}");
        ads.InterstitialCancelled += l => _heard.Add($"InterstitialCancelled {l}");
        ads.InterstitialFailedToLoad += (l, e) => _heard.Add($"InterstitialFailedToLoad {l} {e}");
        ads.RewardVideoCached += l => _heard.Add($"RewardVideoCached {l}");
        ads.RewardVideoCancelled += l => _heard.Add($"RewardVideoCancelled {l}");
        ads.RewardVideoWatched += (l, r) => _heard.Add($"RewardVideoWatched {l} {r}");
        ads.RewardVideoFailedToLoad += (l, e) => _heard.Add($"RewardVideoFailedToLoad {l} {e}");
        Host.StepFrames(2);
        return ads;
    }

    /// <summary>
    /// Pairs a network callback with the event it becomes. Names do not always carry over:
    /// completed turns into watched with its reward of 5, and closed turns into cancelled.
    /// </summary>
    public static TheoryData<string, string> Callbacks => new()
    {
        { "RewardVideoCompleted", "RewardVideoWatched Bonus 5" },
        { "RewardVideoClosed", "RewardVideoCancelled Bonus" },
        { "RewardVideoCached", "RewardVideoCached Bonus" },
        { "RewardVideoFailedToLoad", "RewardVideoFailedToLoad Bonus NoConnection" },
        { "InterstitialClicked", "InterstitialClicked Bonus" },
        { "InterstitialCached", "InterstitialCached Bonus" },
        { "InterstitialClosed", "InterstitialCancelled Bonus" },
        { "InterstitialDismissed", "InterstitialDismissed Bonus" },
        { "InterstitialFailedToLoad", "InterstitialFailedToLoad Bonus NoConnection" },
    };

    /// <summary>
    /// Turns a row's name into the matching call on the fake, at one fixed location and from a
    /// worker thread. An unknown name throws, so a mistyped row cannot pass silently.
    /// </summary>
    private void Raise(string callback)
    {
        const string at = "Bonus";
        switch (callback)
        {
            case "RewardVideoCompleted": _service.RaiseRewardVideoCompleted(at, 5, onWorkerThread: true); break;
            case "RewardVideoClosed": _service.RaiseRewardVideoClosed(at, onWorkerThread: true); break;
            case "RewardVideoCached": _service.RaiseRewardVideoCached(at, onWorkerThread: true); break;
            case "RewardVideoFailedToLoad":
                _service.RaiseRewardVideoFailedToLoad(at, AdLoadError.NoConnection, onWorkerThread: true); break;
            case "InterstitialClicked": _service.RaiseInterstitialClicked(at, onWorkerThread: true); break;
            case "InterstitialCached": _service.RaiseInterstitialCached(at, onWorkerThread: true); break;
            case "InterstitialClosed": _service.RaiseInterstitialClosed(at, onWorkerThread: true); break;
            case "InterstitialDismissed": _service.RaiseInterstitialDismissed(at, onWorkerThread: true); break;
            case "InterstitialFailedToLoad":
                _service.RaiseInterstitialFailedToLoad(at, AdLoadError.NoConnection, onWorkerThread: true); break;
            default: throw new ArgumentException(callback);
        }
    }

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void Each_network_callback_becomes_its_event_on_the_main_thread_next_frame(string callback, string expected)
    {
        StartController();
        Raise(callback);
        // The callback has run but no event may be out before the host steps.
        Assert.Empty(_heard.Events);
        var frame = Time.FrameCount;

        Host.StepFrame();

        Assert.Equal([(expected, frame + 1)], _heard.Events);
        Assert.True(_heard.AllOnMainThread);
    }

    [Fact]
    public void Callbacks_keep_their_order_and_all_come_out_in_one_frame()
    {
        StartController();
        _service.RaiseRewardVideoCached("A", onWorkerThread: true);
        _service.RaiseRewardVideoCompleted("A", 3, onWorkerThread: true);
        _service.RaiseRewardVideoClosed("B", onWorkerThread: true);
        Host.StepFrame();

        // Three callbacks of different kinds and locations need just one step, and the list shows
        // them in the order they were raised.
        Assert.Equal(["RewardVideoCached A", "RewardVideoWatched A 3", "RewardVideoCancelled B"], _heard.Names);
    }

    [Fact]
    public void Operations_go_straight_to_the_network_and_default_to_its_default_location()
    {
        var ads = StartController();
        ads.CacheInterstitial();
        ads.ShowInterstitial("Shop");
        ads.CacheRewardVideo("Shop");
        ads.ShowRewardVideo();
        _service.SetInterstitialCached("Shop");

        // No frame is stepped between the calls and this check, so requests must reach the network
        // within the call itself. Calls without a location arrive as "Default".
        Assert.Equal(["CacheInterstitial:Default", "ShowInterstitial:Shop", "CacheRewardVideo:Shop", "ShowRewardVideo:Default"],
            _service.Requests);
        Assert.True(ads.HasInterstitial("Shop"));
        // The cache is asked per location: "Shop" is cached, the default one is not.
        Assert.False(ads.HasInterstitial());
    }

    [Fact]
    public void A_destroyed_controller_leaves_every_callback_of_the_network()
    {
        var ads = StartController();
        // Checked first, so that the later false shows a real unsubscribe and not a controller
        // that had never subscribed.
        Assert.True(_service.HasSubscribers);

        EngineObject.Destroy(ads.SceneObject);
        Host.StepFrames(2);

        Assert.False(_service.HasSubscribers);
    }

    [Fact]
    public void Watching_a_cached_video_shows_it_at_once()
    {
        StartController();
        _service.SetRewardVideoCached("Bonus");
        var command = ComponentCommand.Execute<WatchRewardVideoCommand>("Bonus")!;
        Host.StepFrame();
        // A cached video skips the caching step, so the show is the only request.
        Assert.Equal(["ShowRewardVideo:Bonus"], _service.Requests);

        // A completion for another location must not end the command, since it waits for its own
        // location only.
        _service.RaiseRewardVideoCompleted("Other", 1, onWorkerThread: true);
        Host.StepFrame();
        Assert.True(command.IsRunning);

        _service.RaiseRewardVideoCompleted("Bonus", 1, onWorkerThread: true);
        Host.StepFrame();
        Assert.False(command.IsRunning);
        // The command ends in the frame that delivers the event, with both the success flag and
        // the result set.
        Assert.True(command.FinishedWithSuccess);
        Assert.Equal(WatchRewardVideoResult.Watched, command.Result);
    }

    [Theory]
    [InlineData(true, WatchRewardVideoResult.Cancelled)]
    [InlineData(false, WatchRewardVideoResult.FailedToLoad)]
    public void Watching_without_a_cached_video_caches_first(bool caches, WatchRewardVideoResult expected)
    {
        StartController();
        var command = ComponentCommand.Execute<WatchRewardVideoCommand>("Bonus")!;
        Host.StepFrame();
        // Without a cached video the command first asks for one and shows nothing yet.
        Assert.Equal(["CacheRewardVideo:Bonus"], _service.Requests);

        if (caches)
        {
            _service.RaiseRewardVideoCached("Bonus", onWorkerThread: true);
            Host.StepFrame();
            // The cached event and the show it leads to fall within the same step; the command
            // keeps running until the video itself ends.
            Assert.Equal(["CacheRewardVideo:Bonus", "ShowRewardVideo:Bonus"], _service.Requests);
            Assert.True(command.IsRunning);
            _service.RaiseRewardVideoClosed("Bonus", onWorkerThread: true);
        }
        else
        {
            _service.RaiseRewardVideoFailedToLoad("Bonus", onWorkerThread: true);
        }
        Host.StepFrame();

        // Success means that the command ran to an outcome, even when the video was cancelled or
        // could not load. A caller has to read Result to learn which.
        Assert.True(command.FinishedWithSuccess);
        Assert.Equal(expected, command.Result);
    }
}

/// <summary>
/// Covers the controller that holds one current interstitial object and replaces it on each load.
/// These tests mostly ask when the controller lets go of that object and whose callbacks it still
/// listens to.
/// </summary>
[Collection(FrameworkHostCollection.Name)]
public sealed class BannerAdsControllerTests : HostTest
{
    private readonly FakeBannerAdService _service = new();
    private readonly Heard _heard = new();

    public BannerAdsControllerTests()
    {
        PlatformServices.BannerAds = _service;
    }

    public override void Dispose()
    {
        PlatformServices.Reset();
        base.Dispose();
    }

    private BannerAdsController StartController()
    {
        // The interstitial events carry no ad unit or object, so a test tells two interstitials
        // apart by which fake it makes report.
        var ads = BannerAdsController.Instance!;
        ads.InterstitialAdClosed += () => _heard.Add("InterstitialAdClosed");
        ads.InterstitialAdClicked += () => _heard.Add("InterstitialAdClicked");
        ads.InterstitialAdFailedToLoad += () => _heard.Add("InterstitialAdFailedToLoad");
        Host.StepFrames(2);
        return ads;
    }

    [Fact]
    public void A_clicked_interstitial_says_clicked_stays_current_and_never_says_closed()
    {
        var ads = StartController();
        ads.LoadInterstitial("unit-1");
        var interstitial = _service.LastInterstitial!;
        Assert.Equal(1, interstitial.LoadCount);
        interstitial.FinishLoading();
        ads.ShowInterstitial();
        Assert.Equal(1, interstitial.ShowCount);

        // Leaving the application counts as the click. The close that follows is swallowed, and
        // the interstitial stays current even after three frames.
        interstitial.RaiseLeftApplication(onWorkerThread: true);
        interstitial.RaiseClosed(onWorkerThread: true);
        Host.StepFrames(3);

        Assert.Equal(["InterstitialAdClicked"], _heard.Names);
        Assert.True(_heard.AllOnMainThread);
        Assert.True(ads.IsInterstitialAdLoaded());
    }

    [Theory]
    [InlineData(true, "InterstitialAdClosed")]
    [InlineData(false, "InterstitialAdFailedToLoad")]
    public void Closing_or_failing_lets_go_of_the_interstitial(bool closes, string expected)
    {
        var ads = StartController();
        ads.LoadInterstitial("unit-1");
        var interstitial = _service.LastInterstitial!;
        // Loading is finished in both rows, so IsInterstitialAdLoaded starts true and its later
        // change can be seen.
        interstitial.FinishLoading();

        if (closes) interstitial.RaiseClosed(onWorkerThread: true);
        else interstitial.RaiseFailedToLoad(onWorkerThread: true);
        // Letting go takes two stages. The handlers come off during the callback itself, but the
        // object stays current until the next frame, when the event is raised and the controller
        // drops it.
        Assert.Equal((0, 0, 0), interstitial.SubscriberCounts);
        Assert.True(ads.IsInterstitialAdLoaded());
        Host.StepFrame();

        Assert.Equal([expected], _heard.Names);
        Assert.False(ads.IsInterstitialAdLoaded());
    }

    [Fact]
    public void A_replaced_interstitial_no_longer_speaks_for_the_controller()
    {
        var ads = StartController();
        ads.LoadInterstitial("unit-1");
        var first = _service.LastInterstitial!;
        // A second load replaces the first object and takes the controller's handlers off it, so a
        // late failure of the first goes unheard and cannot drop the second.
        ads.LoadInterstitial("unit-1");
        var second = _service.LastInterstitial!;
        second.FinishLoading();

        first.RaiseFailedToLoad(onWorkerThread: true);
        Host.StepFrames(2);

        Assert.Empty(_heard.Events);
        Assert.Equal((0, 0, 0), first.SubscriberCounts);
        Assert.True(ads.IsInterstitialAdLoaded());
    }

    [Fact]
    public void A_close_reported_just_before_a_new_load_keeps_the_new_interstitial()
    {
        var ads = StartController();
        ads.LoadInterstitial("unit-1");
        var first = _service.LastInterstitial!;
        first.FinishLoading();

        // The close is noted but not yet told when the new load replaces the object. The next
        // frame must still raise the event, but it may release only the interstitial that closed,
        // not whichever one is current by then.
        first.RaiseClosed(onWorkerThread: true);
        ads.LoadInterstitial("unit-1");
        var second = _service.LastInterstitial!;
        second.FinishLoading();
        Host.StepFrame();

        Assert.Equal(["InterstitialAdClosed"], _heard.Names);
        Assert.True(ads.IsInterstitialAdLoaded());
        ads.ShowInterstitial();
        // The show reaches the second object, which confirms that it is the current one.
        Assert.Equal(1, second.ShowCount);
    }

    [Fact]
    public void A_requested_banner_is_made_for_its_unit_and_asked_to_load()
    {
        var ads = StartController();
        var banner = ads.RequestBanner("unit-b", BannerSize.Standard, BannerPosition.Bottom);

        var made = Assert.Single(_service.Banners);
        // The caller gets the very object the service made, with no wrapper around it, and it has
        // already been asked to load once.
        Assert.Same(made, banner);
        Assert.Equal(("unit-b", BannerSize.Standard, BannerPosition.Bottom), (made.AdUnitId, made.Size, made.Position));
        Assert.Equal(1, made.LoadCount);
    }
}
