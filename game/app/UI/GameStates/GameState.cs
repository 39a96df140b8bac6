using Grenlow.UI.Components;

namespace Grenlow.UI.Game.States;

/// <summary>A state of the game scene.</summary>
public abstract class GameState : UIGrenlowState<GameSceneController>
{
}
