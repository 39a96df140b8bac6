using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Text;
using Engine.UI;
using Grenlow.UI.Components;
using Grenlow.UI.Game;
using Grenlow.UI.Game.Components;
using Grenlow.UI.Game.Components.MainScreen;
using Grenlow.UI.Game.Components.UniversalTopPanel;
using Grenlow.UI.Loading;
using Grenlow.UI.TeamCreation;
using Orvalis.UI;

namespace Grenlow.UI;

/// <summary>
/// The builders of the game's three scenes, registered under the names their controllers carry. Each scene
/// has its input switch and the root "Canvas"; the game scene adds the top panel's canvas above every overlay.
/// </summary>
public static class GameScenes
{
    public const string kGameName = "Grenlow";
    public const string kTopPanelCanvasName = "UniversalTopPanelCanvas";
    // Above every overlay window, below every pop-up.
    public const int kTopPanelSortingOrder = 1000;

    public static string LoadingScreen => SceneName<LoadingScreenSceneController>();

    public static string TeamCreationScreen => SceneName<TeamCreationSceneController>();

    public static string Game => SceneName<GameSceneController>();

    /// <summary>Registers the three scenes; scene controllers find each scene's input switch from then on.</summary>
    public static void Register()
    {
        EngineInputDispatcher.Install();
        Scenes.Register(LoadingScreen, _ => BuildLoadingScreen());
        Scenes.Register(TeamCreationScreen, _ => BuildTeamCreationScreen());
        Scenes.Register(Game, _ => BuildGame());
    }

    public static string SceneName<T>() where T : UISceneController => UIManager.GetAttribute<UISceneNameAttribute>(typeof(T))!.Name;

    private static void BuildLoadingScreen()
    {
        InputSwitch();
        var canvas = Canvas.CreateRoot(UIManager.kMainCanvasName);
        var root = canvas.SceneObject;
        // The wide ground shows beside the normal one where the screen is wider than the game.
        var wide = ViewParts.Fill(root, "BackgroundWide");
        wide.AddComponent<Image>().Color = GamePalette.Deep900;
        var normal = PitchBackground.Build(root, "BackgroundNormal");
        ViewParts.Text(normal, "GameName", 0, 760, 1080, 160, kGameName, 128, FontStyle.Bold, Color.White, TextAlignment.MiddleCenter);
        var controller = new SceneObject(LoadingScreen).AddComponent<LoadingScreenSceneController>();
        controller.SetBackgrounds(normal, wide);
    }

    private static void BuildTeamCreationScreen()
    {
        InputSwitch();
        var canvas = Canvas.CreateRoot(UIManager.kMainCanvasName);
        PitchBackground.Build(canvas.SceneObject);
        PitchBackground.TopStrip(canvas.SceneObject, kGameName);
        var controller = new SceneObject(TeamCreationScreen).AddComponent<TeamCreationSceneController>();
        controller.MainCanvas = canvas;
    }

    private static void BuildGame()
    {
        InputSwitch();
        var canvas = Canvas.CreateRoot(UIManager.kMainCanvasName);
        var mainScreen = PrefabFactory.CreateInstance<MainScreenController>()!;
        mainScreen.Transform.SetParent(canvas.Transform, false);
        ViewParts.Stretch(mainScreen.Transform);

        var topCanvas = Canvas.CreateRoot(kTopPanelCanvasName, kTopPanelSortingOrder);
        var topPanel = PrefabFactory.CreateInstance<UniversalTopPanelController>()!;
        topPanel.Transform.SetParent(topCanvas.Transform, false);

        var node = new SceneObject(Game);
        var view = node.AddComponent<GameSceneView>();
        view.MainCanvas = canvas;
        view.UniversalTopPanelCanvas = topCanvas;
        view.MainScreen = mainScreen;
        view.UniversalTopPanel = topPanel;
        node.AddComponent<GameSceneController>();
    }

    private static void InputSwitch() => new SceneObject(InputDispatcher.ObjectName).AddComponent<InputDispatcher>();
}

