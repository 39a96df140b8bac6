/*
 * Covers the desktop ad services, which have no ads to show, and the fakes that other tests can
 * use in their place. The desktop services report failure through a dispatcher, so nothing is
 * raised until RunPending is called, after the request has returned. The fakes work the other way
 * round: a request is just recorded, and the test decides when its outcome is raised and whether
 * that happens on the calling thread or a worker thread.
 */
using Platform;
using Platform.Ads;

namespace Framework.Tests.Platform;

public class AdServiceTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(VideoAdPlacements.RewardedVideo)]
    public void Desktop_video_ads_never_have_an_ad_ready(string? placement)
    {
        var service = new DesktopVideoAdService(new QueuedDispatcher());
        service.Initialize("1234567");

        // Initialising succeeds and keeps the game id, so a caller cannot take IsInitialized as a
        // sign that an ad will come.
        Assert.True(service.IsInitialized);
        Assert.Equal("1234567", service.GameId);
        Assert.False(service.IsReady(placement));
    }

    [Fact]
    public void Desktop_video_ad_shown_anyway_fails_later_not_inside_the_call()
    {
        var dispatcher = new QueuedDispatcher();
        var service = new DesktopVideoAdService(dispatcher);
        var results = new List<VideoAdResult>();

        service.Show(null, results.Add);
        // Still empty because the result is only queued. A caller can finish its own work after
        // Show before the callback runs.
        Assert.Empty(results);

        dispatcher.RunPending();
        Assert.Equal([VideoAdResult.Failed], results);
    }

    [Fact]
    public void Desktop_reward_ads_never_cache_and_report_each_fetch_as_failed_after_the_call()
    {
        var dispatcher = new QueuedDispatcher();
        var service = new DesktopRewardAdService(dispatcher);
        var failures = new List<string>();
        service.InterstitialFailedToLoad += (location, error) => failures.Add($"interstitial {location} {error}");
        service.RewardVideoFailedToLoad += (location, error) => failures.Add($"video {location} {error}");

        service.CacheInterstitial();
        service.CacheRewardVideo("Sponsors");
        // Showing without a cached ad raises nothing of its own: just the two cache requests
        // appear in the failures below.
        service.ShowInterstitial();
        Assert.Empty(failures);

        dispatcher.RunPending();

        Assert.False(service.HasInterstitial());
        Assert.False(service.HasRewardVideo("Sponsors"));
        // Failures arrive in the order of the requests, and a request without a location is
        // reported under "Default".
        Assert.Equal(["interstitial Default NoFill", "video Sponsors NoFill"], failures);
    }

    [Fact]
    public void Desktop_banner_network_fails_every_request_after_the_call()
    {
        var dispatcher = new QueuedDispatcher();
        var service = new DesktopBannerAdService(dispatcher);
        var interstitial = service.CreateInterstitial("unit-1");
        var banner = service.CreateBanner("unit-2", BannerSize.Standard, BannerPosition.Bottom);
        var failures = new List<string>();
        interstitial.FailedToLoad += reason => failures.Add("interstitial " + reason);
        banner.FailedToLoad += reason => failures.Add("banner " + reason);

        interstitial.Load();
        banner.Load();
        // Show on an ad that is not loaded adds no failure, so the list below has one entry for
        // each Load.
        interstitial.Show();
        Assert.Empty(failures);

        dispatcher.RunPending();

        Assert.False(interstitial.IsLoaded);
        Assert.False(banner.IsLoaded);
        Assert.Equal(["interstitial No fill", "banner No fill"], failures);
        Assert.Equal(("unit-2", BannerSize.Standard, BannerPosition.Bottom),
            (banner.AdUnitId, banner.Size, banner.Position));
    }

    [Fact]
    public void Fake_video_ads_report_from_a_worker_thread_when_asked()
    {
        var service = new FakeVideoAdService();
        // Readiness is kept for each placement: setting it for null makes IsReady() true and
        // leaves the rewarded placement false.
        service.SetReady(null, true);
        var mainThread = Environment.CurrentManagedThreadId;
        int? callbackThread = null;
        VideoAdResult? result = null;

        Assert.True(service.IsReady());
        Assert.False(service.IsReady(VideoAdPlacements.RewardedVideo));
        service.Show(null, r =>
        {
            result = r;
            callbackThread = Environment.CurrentManagedThreadId;
        });
        Assert.Equal(1, service.PendingShowCount);

        // The call returns after the callback has run, even on the worker thread, so the results
        // can be read right away. The callback sets both variables, so a Skipped result also shows
        // that the thread id was recorded.
        service.CompleteShow(VideoAdResult.Skipped, onWorkerThread: true);

        Assert.Equal(VideoAdResult.Skipped, result);
        Assert.NotEqual(mainThread, callbackThread);
        Assert.Equal(0, service.PendingShowCount);
        // The one pending show was used up above, and completing a show that nobody asked for is
        // an error.
        Assert.Throws<InvalidOperationException>(() => service.CompleteShow(VideoAdResult.Finished));
    }

    [Fact]
    public void Fake_reward_ads_record_requests_and_raise_events_on_a_worker_thread()
    {
        var service = new FakeRewardAdService();
        var mainThread = Environment.CurrentManagedThreadId;
        var seen = new List<(string Event, bool OnMainThread)>();
        service.InterstitialCached += l => seen.Add(("cached " + l, Environment.CurrentManagedThreadId == mainThread));
        service.RewardVideoCompleted += (l, reward) =>
            seen.Add(($"watched {l} {reward}", Environment.CurrentManagedThreadId == mainThread));

        service.CacheInterstitial();
        // Asking for an ad does not make it available; raising the cached event does, and showing
        // the ad uses it up.
        Assert.False(service.HasInterstitial());
        service.RaiseInterstitialCached(onWorkerThread: true);
        Assert.True(service.HasInterstitial());
        service.ShowInterstitial();
        service.RaiseRewardVideoCompleted("Practice", 5);

        Assert.False(service.HasInterstitial());
        // Requests holds the calls made to the service, not the events raised by the test.
        Assert.Equal(["CacheInterstitial:Default", "ShowInterstitial:Default"], service.Requests);
        // The flag is false for the event raised on a worker thread and true for the one raised
        // without that argument, which runs on the caller's thread.
        Assert.Equal([("cached Default", false), ("watched Practice 5", true)], seen);
    }

    [Fact]
    public void A_subscriber_failing_on_the_worker_thread_fails_the_test_that_raised_it()
    {
        var service = new FakeRewardAdService();
        service.InterstitialDismissed += _ => throw new InvalidOperationException("listener broke");

        // The exception is carried from the worker thread back to the caller with its type and
        // message, so a broken listener cannot go unnoticed.
        var error = Assert.Throws<InvalidOperationException>(() => service.RaiseInterstitialDismissed(onWorkerThread: true));
        Assert.Equal("listener broke", error.Message);
    }

    [Fact]
    public void Fake_banner_interstitial_shows_the_handlers_a_controller_left_behind()
    {
        var service = new FakeBannerAdService();
        var interstitial = (FakeBannerInterstitial)service.CreateInterstitial("unit");
        Action closed = () => { };
        Action left = () => { };
        interstitial.Closed += closed;
        interstitial.LeftApplication += left;
        interstitial.FailedToLoad += _ => { };

        interstitial.Closed -= closed;

        Assert.Same(interstitial, service.LastInterstitial);
        // The first count belongs to Closed, whose handler was removed; the two handlers left
        // behind give the ones. A test can use this to find out whether a controller unsubscribed.
        Assert.Equal((0, 1, 1), interstitial.SubscriberCounts);
        interstitial.Show();
        // Show counts only after loading has finished, so the early call leaves 0 and the same
        // call after FinishLoading gives 1.
        Assert.Equal(0, interstitial.ShowCount);
        interstitial.FinishLoading();
        interstitial.Show();
        Assert.Equal(1, interstitial.ShowCount);
    }
}
