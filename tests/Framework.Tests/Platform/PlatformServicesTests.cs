/*
 * Checks the process-wide registry that hands out the platform services: its desktop defaults,
 * replacing one and putting it back, and how callbacks travel through the installed dispatcher.
 * The registry and the data folder are static state, so the class belongs to a collection that
 * doesn't run in parallel with others. The constructor points the data folder at a temporary one
 * and resets the registry before each test.
 */
using Platform;
using Platform.Ads;
using Platform.Analytics;
using Platform.Links;
using Platform.Notifications;
using Platform.Social;
using Platform.Store;

namespace Framework.Tests.Platform;

[Collection(PlatformGlobalStateCollection.Name)]
public class PlatformServicesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public PlatformServicesTests()
    {
        Engine.AppPaths.OverrideDataFolder(_folder.Path);
        PlatformServices.Reset();
    }

    public void Dispose()
    {
        // Resets again so that fakes, dispatchers and handlers installed by one test don't reach
        // the next.
        PlatformServices.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void Every_service_defaults_to_its_desktop_stand_in_and_null_puts_it_back()
    {
        Assert.IsType<QueuedDispatcher>(PlatformServices.Dispatcher);
        Assert.IsType<DesktopVideoAdService>(PlatformServices.VideoAds);
        Assert.IsType<DesktopRewardAdService>(PlatformServices.RewardAds);
        Assert.IsType<DesktopBannerAdService>(PlatformServices.BannerAds);
        Assert.IsType<DesktopSandboxStore>(PlatformServices.Store);
        Assert.IsType<DesktopAnalyticsService>(PlatformServices.Analytics);
        Assert.IsType<DesktopSocialService>(PlatformServices.Social);
        Assert.IsType<DesktopLocalNotificationService>(PlatformServices.Notifications);
        Assert.IsType<DesktopLinkOpener>(PlatformServices.Links);
        // Repeated reads must give the same instance; otherwise state and event handlers would be
        // lost between calls.
        Assert.Same(PlatformServices.Store, PlatformServices.Store);

        var fake = new FakeStoreService();
        PlatformServices.Store = fake;
        Assert.Same(fake, PlatformServices.Store);
        PlatformServices.Store = null;
        Assert.IsType<DesktopSandboxStore>(PlatformServices.Store);
    }

    [Fact]
    public void Desktop_answers_arrive_through_the_installed_dispatcher()
    {
        var queue = new QueuedDispatcher();
        PlatformServices.Dispatcher = queue;
        var failures = 0;
        PlatformServices.RewardAds.InterstitialFailedToLoad += (_, _) => failures++;

        PlatformServices.RewardAds.CacheInterstitial();
        // The failure is queued, not raised inside CacheInterstitial: one callback waits and the
        // handler has not run.
        Assert.Equal((1, 0), (queue.PendingCount, failures));
        Assert.Equal(1, PlatformServices.RunPendingCallbacks());
        Assert.Equal(1, failures);

        var posted = new List<Action>();
        // Swaps the dispatcher under a service already in use. The callback now lands in the list,
        // so RunPendingCallbacks finds 0, and invoking it by hand raises failures to 2 through the
        // handler attached earlier.
        PlatformServices.Dispatcher = new DelegateDispatcher(posted.Add);
        PlatformServices.RewardAds.CacheInterstitial();
        Assert.Equal(0, PlatformServices.RunPendingCallbacks());
        posted.Single()();
        Assert.Equal(2, failures);
    }

    [Fact]
    public void Desktop_files_default_to_the_private_data_folder()
    {
        // Built without a folder, the services fall back to the data folder overridden in the
        // constructor.
        new DesktopAnalyticsService().StartSession();
        new DesktopLocalNotificationService().Send(new LocalNotification
        {
            Id = 0, DelayMilliseconds = 1, Title = "t", Text = "x",
        });

        Assert.True(File.Exists(Path.Combine(_folder.Path, DesktopAnalyticsService.FileName)));
        Assert.True(File.Exists(Path.Combine(_folder.Path, DesktopLocalNotificationService.FileName)));
    }
}
