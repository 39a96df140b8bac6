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
}

/// <summary>What the game scene shows.</summary>
public class GameSceneModel : Observable
{
}

/// <summary>How the game scene runs for a player past the tutorial.</summary>
public class GameStrategy : UIControllerStrategyTyped<GameSceneController>
{
}
