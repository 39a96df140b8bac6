namespace Platform.Ads;

public enum BannerSize
{
    Standard,
    MediumRectangle,
    FullWidth,
    Leaderboard,
    Adaptive,
}

public enum BannerPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Centre,
}

/// <summary>One interstitial of the banner network. Its events may be raised on any thread.</summary>
public interface IBannerInterstitial
{
    string AdUnitId { get; }

    bool IsLoaded { get; }

    /// <summary>Requests an ad with a default request.</summary>
    void Load();

    /// <summary>Shows the ad when it has loaded; otherwise nothing happens.</summary>
    void Show();

    /// <summary>The shown ad was closed.</summary>
    event Action? Closed;

    /// <summary>The request failed; the text is the network's reason.</summary>
    event Action<string>? FailedToLoad;

    /// <summary>The player clicked the ad and left the game for it.</summary>
    event Action? LeftApplication;
}

/// <summary>One banner view of the banner network.</summary>
public interface IBannerView
{
    string AdUnitId { get; }

    BannerSize Size { get; }

    BannerPosition Position { get; }

    bool IsLoaded { get; }

    bool IsVisible { get; }

    /// <summary>Requests an ad with a default request.</summary>
    void Load();

    void Show();

    void Hide();

    /// <summary>Takes the banner off the screen for good.</summary>
    void Destroy();

    event Action? Loaded;

    event Action<string>? FailedToLoad;
}

/// <summary>The banner and interstitial network, addressed by ad-unit ids.</summary>
public interface IBannerAdService
{
    IBannerInterstitial CreateInterstitial(string adUnitId);

    IBannerView CreateBanner(string adUnitId, BannerSize size, BannerPosition position);
}

/// <summary>Desktop: every request fails with no fill, reported later through the dispatcher.</summary>
public sealed class DesktopBannerAdService(IPlatformDispatcher? dispatcher = null) : IBannerAdService
{
    public const string NoFillReason = "No fill";

    public IBannerInterstitial CreateInterstitial(string adUnitId) => new Interstitial(adUnitId, Dispatcher);

    public IBannerView CreateBanner(string adUnitId, BannerSize size, BannerPosition position) =>
        new Banner(adUnitId, size, position, Dispatcher);

    private IPlatformDispatcher Dispatcher => dispatcher ?? PlatformServices.Dispatcher;

    private sealed class Interstitial(string adUnitId, IPlatformDispatcher dispatcher) : IBannerInterstitial
    {
        public string AdUnitId { get; } = adUnitId;

        public bool IsLoaded => false;

        public void Load() => dispatcher.Post(() => FailedToLoad?.Invoke(NoFillReason));

        public void Show()
        {
        }

        public event Action? Closed { add { } remove { } }
        public event Action<string>? FailedToLoad;
        public event Action? LeftApplication { add { } remove { } }
    }

    private sealed class Banner(string adUnitId, BannerSize size, BannerPosition position,
        IPlatformDispatcher dispatcher) : IBannerView
    {
        private bool _destroyed;

        public string AdUnitId { get; } = adUnitId;
        public BannerSize Size { get; } = size;
        public BannerPosition Position { get; } = position;
        public bool IsLoaded => false;
        public bool IsVisible { get; private set; }

        public void Load()
        {
            if (_destroyed) return;
            dispatcher.Post(() => FailedToLoad?.Invoke(NoFillReason));
        }

        // Nothing ever loads, so there is never anything to draw; only the flag follows the calls.
        public void Show() => IsVisible = !_destroyed;

        public void Hide() => IsVisible = false;

        public void Destroy()
        {
            _destroyed = true;
            IsVisible = false;
        }

        public event Action? Loaded { add { } remove { } }
        public event Action<string>? FailedToLoad;
    }
}

/// <summary>A banner network for tests: it keeps every interstitial and banner it made so a test can drive them.</summary>
public sealed class FakeBannerAdService : IBannerAdService
{
    private readonly object _gate = new();
    private readonly List<FakeBannerInterstitial> _interstitials = new();
    private readonly List<FakeBannerView> _banners = new();

    public IReadOnlyList<FakeBannerInterstitial> Interstitials
    {
        get { lock (_gate) return _interstitials.ToArray(); }
    }

    public IReadOnlyList<FakeBannerView> Banners
    {
        get { lock (_gate) return _banners.ToArray(); }
    }

    public FakeBannerInterstitial? LastInterstitial
    {
        get { lock (_gate) return _interstitials.Count == 0 ? null : _interstitials[^1]; }
    }

    public IBannerInterstitial CreateInterstitial(string adUnitId)
    {
        var interstitial = new FakeBannerInterstitial(adUnitId);
        lock (_gate) _interstitials.Add(interstitial);
        return interstitial;
    }

    public IBannerView CreateBanner(string adUnitId, BannerSize size, BannerPosition position)
    {
        var banner = new FakeBannerView(adUnitId, size, position);
        lock (_gate) _banners.Add(banner);
        return banner;
    }
}

public sealed class FakeBannerInterstitial(string adUnitId) : IBannerInterstitial
{
    public string AdUnitId { get; } = adUnitId;

    public bool IsLoaded { get; private set; }

    public int LoadCount { get; private set; }

    public int ShowCount { get; private set; }

    public event Action? Closed;
    public event Action<string>? FailedToLoad;
    public event Action? LeftApplication;

    /// <summary>How many handlers are attached to each event, to check that a controller let go of them.</summary>
    public (int Closed, int FailedToLoad, int LeftApplication) SubscriberCounts =>
        (Count(Closed), Count(FailedToLoad), Count(LeftApplication));

    public void Load() => LoadCount++;

    public void Show()
    {
        if (IsLoaded) ShowCount++;
    }

    public void FinishLoading() => IsLoaded = true;

    public void RaiseClosed(bool onWorkerThread = false) =>
        CallbackThread.Run(() => Closed?.Invoke(), onWorkerThread);

    public void RaiseFailedToLoad(string reason = DesktopBannerAdService.NoFillReason, bool onWorkerThread = false) =>
        CallbackThread.Run(() => FailedToLoad?.Invoke(reason), onWorkerThread);

    public void RaiseLeftApplication(bool onWorkerThread = false) =>
        CallbackThread.Run(() => LeftApplication?.Invoke(), onWorkerThread);

    private static int Count(Delegate? handlers) => handlers?.GetInvocationList().Length ?? 0;
}

public sealed class FakeBannerView(string adUnitId, BannerSize size, BannerPosition position) : IBannerView
{
    public string AdUnitId { get; } = adUnitId;
    public BannerSize Size { get; } = size;
    public BannerPosition Position { get; } = position;
    public bool IsLoaded { get; private set; }
    public bool IsVisible { get; private set; }
    public bool IsDestroyed { get; private set; }
    public int LoadCount { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;

    public void Load() => LoadCount++;

    public void Show() => IsVisible = !IsDestroyed;

    public void Hide() => IsVisible = false;

    public void Destroy()
    {
        IsDestroyed = true;
        IsVisible = false;
    }

    public void RaiseLoaded(bool onWorkerThread = false)
    {
        IsLoaded = true;
        CallbackThread.Run(() => Loaded?.Invoke(), onWorkerThread);
    }

    public void RaiseFailedToLoad(string reason = DesktopBannerAdService.NoFillReason, bool onWorkerThread = false) =>
        CallbackThread.Run(() => FailedToLoad?.Invoke(reason), onWorkerThread);
}
