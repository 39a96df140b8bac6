using System.Diagnostics.CodeAnalysis;
using Platform.Ads;
using Platform.Analytics;
using Platform.Links;
using Platform.Notifications;
using Platform.Social;
using Platform.Store;

namespace Platform;

/// <summary>
/// Where the game finds its device services. Each starts as the desktop stand-in, made on first use; the desktop
/// program or a test installs others. Setting null puts the desktop stand-in back.
/// </summary>
public static class PlatformServices
{
    private static readonly object Gate = new();

    private static IPlatformDispatcher? _dispatcher;
    private static IVideoAdService? _videoAds;
    private static IRewardAdService? _rewardAds;
    private static IBannerAdService? _bannerAds;
    private static IStoreService? _store;
    private static IAnalyticsService? _analytics;
    private static ISocialService? _social;
    private static ILocalNotificationService? _notifications;
    private static ILinkOpener? _links;

    /// <summary>
    /// Where the desktop stand-ins deliver their answers. By default a <see cref="QueuedDispatcher"/> that the host
    /// drains once per frame with <see cref="RunPendingCallbacks"/>; a host with a main-thread queue of its own can
    /// install a <see cref="DelegateDispatcher"/> over it instead.
    /// </summary>
    [AllowNull]
    public static IPlatformDispatcher Dispatcher
    {
        get => Get(ref _dispatcher, static () => new QueuedDispatcher());
        set => Set(ref _dispatcher, value);
    }

    [AllowNull]
    public static IVideoAdService VideoAds
    {
        get => Get(ref _videoAds, static () => new DesktopVideoAdService());
        set => Set(ref _videoAds, value);
    }

    [AllowNull]
    public static IRewardAdService RewardAds
    {
        get => Get(ref _rewardAds, static () => new DesktopRewardAdService());
        set => Set(ref _rewardAds, value);
    }

    [AllowNull]
    public static IBannerAdService BannerAds
    {
        get => Get(ref _bannerAds, static () => new DesktopBannerAdService());
        set => Set(ref _bannerAds, value);
    }

    [AllowNull]
    public static IStoreService Store
    {
        get => Get(ref _store, static () => new DesktopSandboxStore());
        set => Set(ref _store, value);
    }

    [AllowNull]
    public static IAnalyticsService Analytics
    {
        get => Get(ref _analytics, static () => new DesktopAnalyticsService());
        set => Set(ref _analytics, value);
    }

    [AllowNull]
    public static ISocialService Social
    {
        get => Get(ref _social, static () => new DesktopSocialService());
        set => Set(ref _social, value);
    }

    [AllowNull]
    public static ILocalNotificationService Notifications
    {
        get => Get(ref _notifications, static () => new DesktopLocalNotificationService());
        set => Set(ref _notifications, value);
    }

    [AllowNull]
    public static ILinkOpener Links
    {
        get => Get(ref _links, static () => new DesktopLinkOpener());
        set => Set(ref _links, value);
    }

    /// <summary>
    /// Runs the answers queued on the default dispatcher; does nothing when another dispatcher is installed.
    /// Call once per frame on the main thread.
    /// </summary>
    public static int RunPendingCallbacks() => Dispatcher is QueuedDispatcher queue ? queue.RunPending() : 0;

    /// <summary>Forgets every installed service; the next use of each makes a fresh desktop stand-in.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            _dispatcher = null;
            _videoAds = null;
            _rewardAds = null;
            _bannerAds = null;
            _store = null;
            _analytics = null;
            _social = null;
            _notifications = null;
            _links = null;
        }
    }

    private static T Get<T>(ref T? field, Func<T> makeDefault) where T : class
    {
        lock (Gate) return field ??= makeDefault();
    }

    private static void Set<T>(ref T? field, T? value) where T : class
    {
        lock (Gate) field = value;
    }
}
