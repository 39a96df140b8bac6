using System.Reflection;
using Engine;
using Game.Tests.Players;
using Grenlow;
using Grenlow.States;
using Orvalis.Ad.VideoAds;
using Orvalis.LocalNotifications;
using Orvalis.UI;
using Platform;
using Platform.Analytics;
using Platform.Notifications;
using Platform.Store;

namespace Game.Tests.StartUp;

/// <summary>
/// A host, a throw-away data folder, fakes for every device service and, on demand, a copy of the packaged
/// configs to spoil. Every config slot, the strategy handlers and the ad id seam are put back on dispose.
/// </summary>
public sealed class StartUpFixture : IDisposable
{
    private static readonly FieldInfo[] ConfigSlots = typeof(AppConfig)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => !f.IsInitOnly && f.FieldType.Namespace == "Grenlow.Configs")
        .ToArray();

    private readonly ModelFixture _model = new();
    private readonly object?[] _slots;
    private readonly Func<string> _gameIdProvider = VideoAdsController.GameIdProvider;
    private readonly Func<AppController, UpdatedAppModel?> _conversion = LegacySaveConversion.Convert;
    private string? _packaged;

    public StartUpFixture()
    {
        _slots = ConfigSlots.Select(f => f.GetValue(null)).ToArray();
        UIManager.Reset();
        LocalAndroidNotifications.Reset();
        PlatformServices.Store = Store;
        PlatformServices.Notifications = Notifications;
        PlatformServices.Analytics = Analytics;
        Host = new HeadlessHost();
    }

    public HeadlessHost Host { get; }

    public FakeStoreService Store { get; } = new();

    public FakeLocalNotificationService Notifications { get; } = new();

    public FakeAnalyticsService Analytics { get; } = new();

    public string DataFolder => _model.DataFolder;

    public string DataFile(string name) => Path.Combine(DataFolder, name);

    /// <summary>Frames stepped by <see cref="Start"/> until the application was ready.</summary>
    public int FramesToReady { get; private set; }

    /// <summary>A copy of the packaged configs that the game reads from now on.</summary>
    public string PackagedConfigs
    {
        get
        {
            if (_packaged != null) return Path.Combine(_packaged, "Configs");
            _packaged = Path.Combine(DataFolder, "..", Path.GetFileName(DataFolder) + "-packaged");
            var source = Path.Combine(AppPaths.PackagedFolder, "Configs");
            Directory.CreateDirectory(Path.Combine(_packaged, "Configs"));
            foreach (var file in Directory.GetFiles(source))
                File.Copy(file, Path.Combine(_packaged, "Configs", Path.GetFileName(file)));
            AppPaths.OverridePackagedFolder(_packaged);
            return Path.Combine(_packaged, "Configs");
        }
    }

    /// <summary>Touches the controller, as the first scene does, and steps frames until it is ready.</summary>
    public AppController Start(int maxFrames = 30)
    {
        var app = AppController.Instance!;
        FramesToReady = 0;
        while (!app.IsReady && FramesToReady < maxFrames)
        {
            Host.StepFrame();
            FramesToReady++;
        }
        Assert.True(app.IsReady, $"not ready after {maxFrames} frames");
        return app;
    }

    public void Dispose()
    {
        Host.Dispose();
        for (var i = 0; i < ConfigSlots.Length; i++) ConfigSlots[i].SetValue(null, _slots[i]);
        UIManager.Reset();
        LocalAndroidNotifications.Reset();
        VideoAdsController.GameIdProvider = _gameIdProvider;
        LegacySaveConversion.Convert = _conversion;
        LegacySaveConversion.BeforeWrite = null;
        AppInitializeState.ArrivalHook = null;
        TextsFiles.ArrivalHook = null;
        PlatformServices.Store = null;
        PlatformServices.Notifications = null;
        PlatformServices.Analytics = null;
        AppPaths.OverridePackagedFolder(null);
        if (_packaged != null)
        {
            try
            {
                Directory.Delete(_packaged, recursive: true);
            }
            catch (IOException)
            {
            }
        }
        _model.Dispose();
    }
}
