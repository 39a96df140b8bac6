namespace Orvalis.UI;

/// <summary>
/// Holds a controller's start back until something has happened. Each start reads its own trigger objects,
/// so one trigger's <see cref="Finish"/> only reaches the controller that waits for it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public abstract class UIControllerTriggerAttribute : Attribute
{
    /// <summary>Raised when the wait is over.</summary>
    public event Action<UIControllerTriggerAttribute>? Finish;

    /// <summary>Begin waiting; finishing inside this call is allowed.</summary>
    public abstract void OnControllerStart(UIController controller);

    public void FinishTrigger() => Finish?.Invoke(this);
}

/// <summary>The engine scene that shows a scene controller class.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class UISceneNameAttribute : Attribute
{
    public UISceneNameAttribute(string name)
    {
        Name = name;
    }

    public string Name { get; }
}

[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class UseGesterRecognizerAttribute : Attribute;
