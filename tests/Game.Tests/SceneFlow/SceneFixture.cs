using Engine;
using Engine.Input;
using Game.Tests.Analytics;
using Game.Tests.StartUp;
using Driver;
using Grenlow;
using Grenlow.UI;
using Orvalis.UI;
using Orvalis.Utils;
using Platform;
using Platform.Social;

namespace Game.Tests.SceneFlow;

/// <summary>
/// Start-up's fixture with the game's scenes registered, a fake social service that answers at once unless
/// told otherwise, and the device clock standing at a given UTC time. <see cref="Launch"/> opens the first scene.
/// </summary>
public sealed class SceneFixture : IDisposable
{
    public static readonly DateTime DefaultUtcNow = new(2026, 9, 14, 23, 30, 0, DateTimeKind.Utc);

    private readonly StartUpFixture _startUp = new();

    public SceneFixture(DateTime? utcNow = null)
    {
        Clock = new FixedDeviceClock(utcNow ?? DefaultUtcNow);
        DeviceClock.Provider = Clock;
        PlatformServices.Social = Social;
        Driver = new WindowDriver(Host);
    }

    public HeadlessHost Host => _startUp.Host;

    public WindowDriver Driver { get; }

    public FixedDeviceClock Clock { get; }

    public FakeSocialService Social { get; } = new() { CompleteImmediately = true };

    public string DataFolder => _startUp.DataFolder;

    public Platform.Notifications.FakeLocalNotificationService Notifications => _startUp.Notifications;

    /// <summary>Puts another run's files in this fixture's data folder, as a new process would find them.</summary>
    public void CopyFilesFrom(string folder)
    {
        foreach (var file in Directory.GetFiles(folder)) File.Copy(file, Path.Combine(DataFolder, Path.GetFileName(file)), overwrite: true);
    }

    public string DataFile(string name) => _startUp.DataFile(name);

    public AppController App => AppController.Instance!;

    public UpdatedAppModel Model => App.Model!;

    public string SceneName => Scenes.Active.Name;

    /// <summary>Registers the scenes and loads the first one, then steps until the given scene has started.</summary>
    public void Launch(string? until = null, int frameLimit = 120)
    {
        GameScenes.Register();
        Host.LoadFirstScene(GameScenes.LoadingScreen);
        if (until != null) StepUntilScene(until, frameLimit);
    }

    public void StepUntilScene(string name, int frameLimit = 120)
    {
        if (Host.StepUntil(() => SceneName == name && UIManager.CurrentSceneController is { IsAlive: true } c && c.SceneObject.Scene?.Name == name, frameLimit) < 0)
            Assert.Fail($"Scene {name} not reached within {frameLimit} frames; in {SceneName}. On screen:\n{Host.DumpVisible()}");
    }

    public void Dispose()
    {
        _startUp.Dispose();
        DeviceClock.Provider = null;
        PlatformServices.Social = null;
        InputDispatchers.Provider = null;
    }
}
