namespace Engine.Input;

/// <summary>
/// The input switch of a scene: while <see cref="Enabled"/> is off no pointer event reaches the UI (a press
/// in progress is let go without a click). It lives on an object of its scene and goes with it, so each
/// scene starts unblocked. Without one, input simply flows.
/// </summary>
public sealed class InputDispatcher : Component
{
    public const string ObjectName = "EventSystem";

    [Stored] private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>The dispatcher input follows now, if there is one.</summary>
    public static InputDispatcher? Current => InputSystem.Current?.Dispatcher;

    /// <summary>The active scene's dispatcher, made on an object of its own when the scene has none.</summary>
    public static InputDispatcher ForActiveScene()
    {
        var current = Current;
        if (current != null && current.SceneObject.Scene == World.ActiveScene) return current;
        var made = new SceneObject(ObjectName).AddComponent<InputDispatcher>();
        return made;
    }

    public override void HandleEnable() => InputSystem.Current?.Register(this);

    public override void HandleDisable() => InputSystem.Current?.Unregister(this);
}
