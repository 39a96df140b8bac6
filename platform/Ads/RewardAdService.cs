namespace Platform.Ads;

/// <summary>Why an ad network could not fetch an ad.</summary>
public enum AdLoadError
{
    NoFill,
    NoConnection,
    NotInitialized,
    Internal,
}

public static class RewardAdLocations
{
    public const string Default = "Default";
}

/// <summary>
/// The interstitial and reward-video network, addressed by location. Its events may be raised on any thread.
/// </summary>
public interface IRewardAdService
{
    bool HasInterstitial(string location = RewardAdLocations.Default);
    void CacheInterstitial(string location = RewardAdLocations.Default);
    void ShowInterstitial(string location = RewardAdLocations.Default);

    bool HasRewardVideo(string location = RewardAdLocations.Default);
    void CacheRewardVideo(string location = RewardAdLocations.Default);
    void ShowRewardVideo(string location = RewardAdLocations.Default);

    event Action<string>? InterstitialCached;
    event Action<string>? InterstitialClicked;
    /// <summary>The player dismissed a shown interstitial.</summary>
    event Action<string>? InterstitialDismissed;
    /// <summary>A shown interstitial went away by itself.</summary>
    event Action<string>? InterstitialClosed;
    event Action<string, AdLoadError>? InterstitialFailedToLoad;

    event Action<string>? RewardVideoCached;
    /// <summary>The video was closed before the reward was earned.</summary>
    event Action<string>? RewardVideoClosed;
    /// <summary>The video was watched to the end; the reward amount comes with it.</summary>
    event Action<string, int>? RewardVideoCompleted;
    event Action<string, AdLoadError>? RewardVideoFailedToLoad;
}

/// <summary>
/// Desktop: nothing is ever cached; a fetch fails with no fill through the dispatcher, so flows that wait for an
/// ad move on, and a show with nothing cached does nothing.
/// </summary>
public sealed class DesktopRewardAdService(IPlatformDispatcher? dispatcher = null) : IRewardAdService
{
    public bool HasInterstitial(string location = RewardAdLocations.Default) => false;

    public void CacheInterstitial(string location = RewardAdLocations.Default) =>
        Dispatcher.Post(() => InterstitialFailedToLoad?.Invoke(location, AdLoadError.NoFill));

    public void ShowInterstitial(string location = RewardAdLocations.Default)
    {
    }

    public bool HasRewardVideo(string location = RewardAdLocations.Default) => false;

    public void CacheRewardVideo(string location = RewardAdLocations.Default) =>
        Dispatcher.Post(() => RewardVideoFailedToLoad?.Invoke(location, AdLoadError.NoFill));

    public void ShowRewardVideo(string location = RewardAdLocations.Default)
    {
    }

    public event Action<string>? InterstitialCached { add { } remove { } }
    public event Action<string>? InterstitialClicked { add { } remove { } }
    public event Action<string>? InterstitialDismissed { add { } remove { } }
    public event Action<string>? InterstitialClosed { add { } remove { } }
    public event Action<string, AdLoadError>? InterstitialFailedToLoad;
    public event Action<string>? RewardVideoCached { add { } remove { } }
    public event Action<string>? RewardVideoClosed { add { } remove { } }
    public event Action<string, int>? RewardVideoCompleted { add { } remove { } }
    public event Action<string, AdLoadError>? RewardVideoFailedToLoad;

    private IPlatformDispatcher Dispatcher => dispatcher ?? PlatformServices.Dispatcher;
}

/// <summary>
/// A reward-ad network for tests: it records requests, and the test caches, shows and ends ads, optionally
/// reporting from a worker thread.
/// </summary>
public sealed class FakeRewardAdService : IRewardAdService
{
    private readonly object _gate = new();
    private readonly HashSet<string> _interstitials = new();
    private readonly HashSet<string> _rewardVideos = new();
    private readonly List<string> _requests = new();

    /// <summary>
    /// Every call made, in order, as "Operation:location" (for example "CacheInterstitial:Default").
    /// </summary>
    public IReadOnlyList<string> Requests
    {
        get { lock (_gate) return _requests.ToArray(); }
    }

    /// <summary>When set, a cache request caches at once and reports it on the calling thread.</summary>
    public bool CacheImmediately { get; set; }

    public bool HasInterstitial(string location = RewardAdLocations.Default)
    {
        lock (_gate) return _interstitials.Contains(location);
    }

    public void CacheInterstitial(string location = RewardAdLocations.Default)
    {
        Record(nameof(CacheInterstitial), location);
        if (CacheImmediately) RaiseInterstitialCached(location);
    }

    public void ShowInterstitial(string location = RewardAdLocations.Default)
    {
        Record(nameof(ShowInterstitial), location);
        lock (_gate) _interstitials.Remove(location);
    }

    public bool HasRewardVideo(string location = RewardAdLocations.Default)
    {
        lock (_gate) return _rewardVideos.Contains(location);
    }

    public void CacheRewardVideo(string location = RewardAdLocations.Default)
    {
        Record(nameof(CacheRewardVideo), location);
        if (CacheImmediately) RaiseRewardVideoCached(location);
    }

    public void ShowRewardVideo(string location = RewardAdLocations.Default)
    {
        Record(nameof(ShowRewardVideo), location);
        lock (_gate) _rewardVideos.Remove(location);
    }

    public event Action<string>? InterstitialCached;
    public event Action<string>? InterstitialClicked;
    public event Action<string>? InterstitialDismissed;
    public event Action<string>? InterstitialClosed;
    public event Action<string, AdLoadError>? InterstitialFailedToLoad;
    public event Action<string>? RewardVideoCached;
    public event Action<string>? RewardVideoClosed;
    public event Action<string, int>? RewardVideoCompleted;
    public event Action<string, AdLoadError>? RewardVideoFailedToLoad;

    /// <summary>Whether anyone listens to any event (a controller that released itself leaves none behind).</summary>
    public bool HasSubscribers =>
        InterstitialCached != null || InterstitialClicked != null || InterstitialDismissed != null ||
        InterstitialClosed != null || InterstitialFailedToLoad != null || RewardVideoCached != null ||
        RewardVideoClosed != null || RewardVideoCompleted != null || RewardVideoFailedToLoad != null;

    /// <summary>Marks an interstitial as cached without telling anyone.</summary>
    public void SetInterstitialCached(string location = RewardAdLocations.Default)
    {
        lock (_gate) _interstitials.Add(location);
    }

    public void SetRewardVideoCached(string location = RewardAdLocations.Default)
    {
        lock (_gate) _rewardVideos.Add(location);
    }

    public void RaiseInterstitialCached(string location = RewardAdLocations.Default, bool onWorkerThread = false)
    {
        SetInterstitialCached(location);
        CallbackThread.Run(() => InterstitialCached?.Invoke(location), onWorkerThread);
    }

    public void RaiseInterstitialClicked(string location = RewardAdLocations.Default, bool onWorkerThread = false) =>
        CallbackThread.Run(() => InterstitialClicked?.Invoke(location), onWorkerThread);

    public void RaiseInterstitialDismissed(string location = RewardAdLocations.Default, bool onWorkerThread = false) =>
        CallbackThread.Run(() => InterstitialDismissed?.Invoke(location), onWorkerThread);

    public void RaiseInterstitialClosed(string location = RewardAdLocations.Default, bool onWorkerThread = false) =>
        CallbackThread.Run(() => InterstitialClosed?.Invoke(location), onWorkerThread);

    public void RaiseInterstitialFailedToLoad(string location = RewardAdLocations.Default,
        AdLoadError error = AdLoadError.NoFill, bool onWorkerThread = false) =>
        CallbackThread.Run(() => InterstitialFailedToLoad?.Invoke(location, error), onWorkerThread);

    public void RaiseRewardVideoCached(string location = RewardAdLocations.Default, bool onWorkerThread = false)
    {
        SetRewardVideoCached(location);
        CallbackThread.Run(() => RewardVideoCached?.Invoke(location), onWorkerThread);
    }

    public void RaiseRewardVideoClosed(string location = RewardAdLocations.Default, bool onWorkerThread = false) =>
        CallbackThread.Run(() => RewardVideoClosed?.Invoke(location), onWorkerThread);

    public void RaiseRewardVideoCompleted(string location = RewardAdLocations.Default, int reward = 1,
        bool onWorkerThread = false) =>
        CallbackThread.Run(() => RewardVideoCompleted?.Invoke(location, reward), onWorkerThread);

    public void RaiseRewardVideoFailedToLoad(string location = RewardAdLocations.Default,
        AdLoadError error = AdLoadError.NoFill, bool onWorkerThread = false) =>
        CallbackThread.Run(() => RewardVideoFailedToLoad?.Invoke(location, error), onWorkerThread);

    private void Record(string operation, string location)
    {
        lock (_gate) _requests.Add($"{operation}:{location}");
    }
}
