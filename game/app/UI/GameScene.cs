using Engine;
using Engine.UI;
using Grenlow.Domain;
using Grenlow.Triggers;
using Grenlow.UI.Components;
using Grenlow.UI.Game.Components.MainScreen;
using Grenlow.UI.Game.Components.UniversalTopPanel;
using Grenlow.UI.Game.States;
using Orvalis.Core;
using Orvalis.UI;

namespace Grenlow.UI.Game;

/// <summary>The controller of the game scene: the main screen of a running club.</summary>
[UISceneName("Game")]
[WaitForAppReadyTrigger]
public class GameSceneController : UIGrenlowSceneController<GameStrategy>
{
    public GameSceneView? View;

    /// <summary>Set once the scene is ready; none before.</summary>
    public GameSceneModel? Model;

    public override void OnInitialize()
    {
        base.OnInitialize();
        View ??= GetComponent<GameSceneView>();
    }

    public override void OnStart()
    {
        base.OnStart();
        Strategy?.ApplyInitState();
    }
}

/// <summary>What the game scene shows.</summary>
public class GameSceneModel : Observable
{
    public UserProfile User;

    public GameSceneModel(UserProfile user)
    {
        User = user;
    }
}

/// <summary>The scene's canvases and the two screens the ready state binds to the profile.</summary>
public class GameSceneView : OVComponent
{
    public Canvas? MainCanvas;
    public Canvas? UniversalTopPanelCanvas;
    public MainScreenController? MainScreen;
    public UniversalTopPanelController? UniversalTopPanel;
}

/// <summary>How the game scene runs for a player past the tutorial.</summary>
public class GameStrategy : UIControllerStrategyTyped<GameSceneController>
{
    public virtual void ApplyInitState() => Controller?.StateMachine.ApplyState<GameInitState>();

    public virtual void ApplyReadyState() => Controller?.StateMachine.ApplyState<GameReadyState>();
}
