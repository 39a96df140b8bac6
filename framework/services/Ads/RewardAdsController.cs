/*
 * Passes requests straight to the platform's reward-ad service and turns its callbacks into events
 * raised on the main thread. OnStart subscribes one handler to each service event and schedules
 * the update. A handler only puts a closure in the shared queue, and OnScheduledUpdate takes the
 * closures out and runs them. OnReleaseResources undoes the subscriptions and empties the queue,
 * so a handler added in one place must be added in the other.
 */
using System.Collections.Concurrent;
using Orvalis.Core;
using Platform;
using Platform.Ads;

namespace Orvalis.Ad;

/// <summary>
/// The interstitial and reward-video network, addressed by location, behind events of our own. The network may
/// call back from any thread; every callback is queued and its event goes out from the per-frame update on the
/// main thread, one frame later, in the order the network reported.
/// </summary>
public class RewardAdsController : SingletonComponent<RewardAdsController>
{
    /// <summary>
    /// Handlers can add from network threads while the main thread removes, so the queue has to be
    /// concurrent; first in, first out keeps the reported order.
    /// </summary>
    private readonly ConcurrentQueue<Action> _pending = new();
    /// <summary>
    /// Set from OnStart until release, and null outside that time.
    /// </summary>
    private IRewardAdService? _service;

    public event Action<string>? InterstitialCached;
    public event Action<string>? InterstitialClicked;
    public event Action<string>? InterstitialDismissed;
    public event Action<string>? InterstitialCancelled;
    public event Action<string, AdLoadError>? InterstitialFailedToLoad;
    public event Action<string>? RewardVideoCached;
    public event Action<string>? RewardVideoCancelled;
    public event Action<string, int>? RewardVideoWatched;
    public event Action<string, AdLoadError>? RewardVideoFailedToLoad;

    /// <summary>
    /// Requests made before OnStart or after release still reach the platform's service, but no
    /// handler is attached then, so their answers raise no event here.
    /// </summary>
    private IRewardAdService Service => _service ?? PlatformServices.RewardAds;

    public override void OnStart()
    {
        base.OnStart();
        // The instance is kept so that release unsubscribes from the same object these handlers
        // were added to.
        _service = PlatformServices.RewardAds;
        _service.RewardVideoFailedToLoad += OnRewardVideoFailedToLoad;
        _service.RewardVideoCompleted += OnRewardVideoCompleted;
        _service.RewardVideoClosed += OnRewardVideoClosed;
        _service.RewardVideoCached += OnRewardVideoCached;
        _service.InterstitialClicked += OnInterstitialClicked;
        _service.InterstitialFailedToLoad += OnInterstitialFailedToLoad;
        _service.InterstitialDismissed += OnInterstitialDismissed;
        _service.InterstitialClosed += OnInterstitialClosed;
        _service.InterstitialCached += OnInterstitialCached;
        // Without the scheduled update the queue would only grow and no event would go out.
        ScheduleUpdate(0f, true);
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        UnscheduleUpdate();
        // The field is cleared first, so a second release finds null and returns before it
        // unsubscribes again.
        var service = _service;
        _service = null;
        if (service == null) return;
        service.RewardVideoFailedToLoad -= OnRewardVideoFailedToLoad;
        service.RewardVideoCompleted -= OnRewardVideoCompleted;
        service.RewardVideoClosed -= OnRewardVideoClosed;
        service.RewardVideoCached -= OnRewardVideoCached;
        service.InterstitialClicked -= OnInterstitialClicked;
        service.InterstitialFailedToLoad -= OnInterstitialFailedToLoad;
        service.InterstitialDismissed -= OnInterstitialDismissed;
        service.InterstitialClosed -= OnInterstitialClosed;
        service.InterstitialCached -= OnInterstitialCached;
        // Emptied after the handlers are removed, so events they had queued until then are dropped
        // and not raised after release.
        _pending.Clear();
    }

    public bool HasInterstitial() => Service.HasInterstitial();

    public bool HasInterstitial(string location) => Service.HasInterstitial(location);

    public void CacheInterstitial() => Service.CacheInterstitial();

    public void CacheInterstitial(string location) => Service.CacheInterstitial(location);

    /// <summary>
    /// Readiness is not checked here; callers that need to know ask HasInterstitial first.
    /// </summary>
    public void ShowInterstitial() => Service.ShowInterstitial();

    public void ShowInterstitial(string location) => Service.ShowInterstitial(location);

    public bool HasRewardVideo() => Service.HasRewardVideo();

    public bool HasRewardVideo(string location) => Service.HasRewardVideo(location);

    public void CacheRewardVideo() => Service.CacheRewardVideo();

    public void CacheRewardVideo(string location) => Service.CacheRewardVideo(location);

    public void ShowRewardVideo() => Service.ShowRewardVideo();

    public void ShowRewardVideo(string location) => Service.ShowRewardVideo(location);

    public override void OnScheduledUpdate()
    {
        base.OnScheduledUpdate();
        // Only what arrived before this update: a listener that asks the network again hears back next frame.
        var count = _pending.Count;
        // With three queued, if the first listener triggers a callback at once, the queue then
        // holds three again, but the loop stops after three passes and the new one waits for the
        // next update.
        for (var i = 0; i < count && _pending.TryDequeue(out var raise); i++)
        {
            // Each closure has its own try, so a listener that throws does not hold up the rest of
            // the queue. Later subscribers of that same event are still skipped, because the
            // exception ends its invocation.
            try
            {
                raise();
            }
            catch (Exception e)
            {
                Engine.EngineLog.Exception(e, "Reward ad listener");
            }
        }
    }

    /// <summary>
    /// The arguments are captured now but the event is read when the closure runs, so a listener
    /// added in between is called too. With no listener the closure does nothing.
    /// </summary>
    private void OnRewardVideoCompleted(string location, int reward) =>
        _pending.Enqueue(() => RewardVideoWatched?.Invoke(location, reward));

    /// <summary>
    /// A close goes out as "cancelled" whether or not the video was completed; if the network
    /// reports both, listeners get both events in that order of arrival.
    /// </summary>
    private void OnRewardVideoClosed(string location) =>
        _pending.Enqueue(() => RewardVideoCancelled?.Invoke(location));

    private void OnRewardVideoCached(string location) =>
        _pending.Enqueue(() => RewardVideoCached?.Invoke(location));

    private void OnRewardVideoFailedToLoad(string location, AdLoadError error) =>
        _pending.Enqueue(() => RewardVideoFailedToLoad?.Invoke(location, error));

    private void OnInterstitialClicked(string location) =>
        _pending.Enqueue(() => InterstitialClicked?.Invoke(location));

    private void OnInterstitialCached(string location) =>
        _pending.Enqueue(() => InterstitialCached?.Invoke(location));

    /// <summary>
    /// Here too a close becomes "cancelled", while a dismissal has an event of its own.
    /// </summary>
    private void OnInterstitialClosed(string location) =>
        _pending.Enqueue(() => InterstitialCancelled?.Invoke(location));

    private void OnInterstitialDismissed(string location) =>
        _pending.Enqueue(() => InterstitialDismissed?.Invoke(location));

    private void OnInterstitialFailedToLoad(string location, AdLoadError error) =>
        _pending.Enqueue(() => InterstitialFailedToLoad?.Invoke(location, error));
}
