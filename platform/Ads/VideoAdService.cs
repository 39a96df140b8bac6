namespace Platform.Ads;

/// <summary>How a shown video ad ended.</summary>
public enum VideoAdResult
{
    Failed,
    Skipped,
    Finished,
}

public static class VideoAdPlacements
{
    /// <summary>The placement of rewarded videos; interstitials use the default placement (null).</summary>
    public const string RewardedVideo = "rewardedVideo";
}

/// <summary>
/// The video-ad network: full-screen interstitials on its default placement and rewarded videos on named ones.
/// The result callback of <see cref="Show"/> may arrive on any thread.
/// </summary>
public interface IVideoAdService
{
    /// <summary>Whether this device can run the network at all.</summary>
    bool IsSupported { get; }

    bool IsInitialized { get; }

    /// <summary>Starts the network with the game id it issued to us.</summary>
    void Initialize(string gameId);

    /// <summary>Whether an ad is ready on the placement (null: the default placement).</summary>
    bool IsReady(string? placementId = null);

    /// <summary>Shows an ad on the placement (null: the default one) and reports how it ended.</summary>
    void Show(string? placementId, Action<VideoAdResult> onResult);
}

/// <summary>
/// The desktop has no ad network: it initialises, never has an ad ready, and a show that is asked for anyway
/// fails, later and through the dispatcher, as a device without fill would.
/// </summary>
public sealed class DesktopVideoAdService(IPlatformDispatcher? dispatcher = null) : IVideoAdService
{
    public bool IsSupported => true;

    public bool IsInitialized { get; private set; }

    public string? GameId { get; private set; }

    public void Initialize(string gameId)
    {
        GameId = gameId;
        IsInitialized = true;
    }

    public bool IsReady(string? placementId = null) => false;

    public void Show(string? placementId, Action<VideoAdResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        (dispatcher ?? PlatformServices.Dispatcher).Post(() => onResult(VideoAdResult.Failed));
    }
}

/// <summary>A video-ad network for tests: readiness is set by hand and shows wait until the test ends them.</summary>
public sealed class FakeVideoAdService : IVideoAdService
{
    private readonly object _gate = new();
    private readonly HashSet<string> _ready = new();
    private readonly List<(string? Placement, Action<VideoAdResult> OnResult)> _pendingShows = new();
    private readonly List<string?> _shows = new();

    public bool IsSupported { get; set; } = true;

    public bool IsInitialized { get; private set; }

    public string? GameId { get; private set; }

    public int InitializeCount { get; private set; }

    /// <summary>Every placement shown so far, in order (null: the default placement).</summary>
    public IReadOnlyList<string?> Shows
    {
        get { lock (_gate) return _shows.ToArray(); }
    }

    public int PendingShowCount
    {
        get { lock (_gate) return _pendingShows.Count; }
    }

    public void Initialize(string gameId)
    {
        GameId = gameId;
        IsInitialized = true;
        InitializeCount++;
    }

    public void SetReady(string? placementId, bool ready)
    {
        lock (_gate)
        {
            if (ready) _ready.Add(Key(placementId));
            else _ready.Remove(Key(placementId));
        }
    }

    public bool IsReady(string? placementId = null)
    {
        lock (_gate) return _ready.Contains(Key(placementId));
    }

    public void Show(string? placementId, Action<VideoAdResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        lock (_gate)
        {
            _shows.Add(placementId);
            _pendingShows.Add((placementId, onResult));
        }
    }

    /// <summary>Ends the oldest show that is still running, reporting from a worker thread when asked.</summary>
    public void CompleteShow(VideoAdResult result, bool onWorkerThread = false)
    {
        Action<VideoAdResult> onResult;
        lock (_gate)
        {
            if (_pendingShows.Count == 0) throw new InvalidOperationException("No video ad is being shown.");
            onResult = _pendingShows[0].OnResult;
            _pendingShows.RemoveAt(0);
        }
        CallbackThread.Run(() => onResult(result), onWorkerThread);
    }

    private static string Key(string? placementId) => placementId ?? "\0default";
}
