using Grenlow.Domain;
using Grenlow.Triggers;
using Grenlow.UI.Components;
using Orvalis.Core;
using Orvalis.UI;

namespace Grenlow.UI.Game;

/// <summary>The controller of the game scene: the main screen of a running club.</summary>
[UISceneName("Game")]
[WaitForAppReadyTrigger]
public class GameSceneController : UIGrenlowSceneController<GameStrategy>
{
    /// <summary>Set once the scene is ready; none before.</summary>
    public GameSceneModel? Model;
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

/// <summary>How the game scene runs for a player past the tutorial.</summary>
public class GameStrategy : UIControllerStrategyTyped<GameSceneController>
{
}
