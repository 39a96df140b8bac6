using Engine;
using Engine.UI;
using Driver;
using Grenlow;
using Grenlow.Commands;
using Grenlow.Domain;
using Grenlow.UI.Components;
using Grenlow.UI.Game;
using Grenlow.UI.Game.Components;
using Orvalis.Core;
using Orvalis.UI;
using Platform;
using Platform.Analytics;

namespace Game.Tests.GameFlow;

/// <summary>
/// A new game on a headless host of 0.25 s frames, with the window manager on a main canvas and the game flow
/// holding the model; <see cref="StartClock"/> runs the clock as the game scene does.
/// </summary>
public sealed class ClockFixture : IDisposable
{
    public const double kFrame = 0.25;

    public ClockFixture(int seed = 2468)
    {
        Game = new GameFixture(seed);
        PlatformServices.Analytics = Analytics;
        ResetUi();
        UIManager.Reset();
        Host = new HeadlessHost(kFrame);
        MainCanvas = Canvas.CreateRoot(UIManager.kMainCanvasName, 0);
        PopUpController.Instance!.LoadPopUps(MainCanvas, []);
        Facade = MainSingletonController.Instance!;
        Facade.Model = Game.Model;
        Driver = new WindowDriver(Host);
    }

    public GameFixture Game { get; }

    public FakeAnalyticsService Analytics { get; } = new();

    public HeadlessHost Host { get; }

    public Canvas MainCanvas { get; }

    public MainSingletonController Facade { get; }

    public WindowDriver Driver { get; }

    public UpdatedAppModel Model => Game.Model;

    public UserProfile User => Game.User;

    public UpdateGameTimeCommand? Clock { get; private set; }

    public static PopUpController Windows => PopUpController.Instance!;

    /// <summary>
    /// Starts the clock as a command of a game scene controller whose model holds the profile. The controller's
    /// object stays inactive, so the scene's own start-up never runs.
    /// </summary>
    public UpdateGameTimeCommand StartClock()
    {
        var scene = new SceneObject("Game scene");
        scene.SetActive(false);
        var controller = scene.AddComponent<GameSceneController>();
        controller.Model = new GameSceneModel(User);
        Clock = ComponentCommand.ExecuteOn<UpdateGameTimeCommand>(new SceneObject("Clock"), controller);
        return Clock;
    }

    public void Dispose()
    {
        Host.Dispose();
        ResetUi();
        UIManager.Reset();
        PlatformServices.Analytics = null;
        Game.Dispose();
    }

    private static void ResetUi()
    {
        InputDispatchers.Provider = null;
        ActivityIndicator.Stop();
        SceneControllerHooks.CurrentSceneController = null;
    }
}
