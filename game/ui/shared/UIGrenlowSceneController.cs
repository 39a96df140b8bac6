using Engine;
using Orvalis.Core;
using Orvalis.UI;

namespace Grenlow.UI.Components;

/// <summary>The controller of one of the game's scenes, holding the scene's state machine and its strategy of class T.</summary>
public class UIGrenlowSceneController<T> : UISceneController, IStateMachineContainer where T : UIControllerStrategy
{
    public readonly StateMachine StateMachine;

    public UIGrenlowSceneController()
    {
        StateMachine = new StateMachine(this);
    }

    /// <summary>The strategy as a T; null when there is none or it is of another class.</summary>
    public T? Strategy => _strategy as T;

    /// <summary>A state ended by itself; scenes that move on from there override this.</summary>
    public virtual void Next(StateCommand previousState)
    {
    }

    SceneObject IStateMachineContainer.SceneObject => SceneObject;
}
