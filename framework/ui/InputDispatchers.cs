namespace Orvalis.UI;

/// <summary>A scene's input dispatcher as the blocker sees it: one switch for all pointer input of the scene.</summary>
public interface IInputDispatcher
{
    bool Enabled { get; set; }
}

/// <summary>
/// Where scene controllers find the current scene's input dispatcher. The input layer sets
/// <see cref="Provider"/>; with none set there is nothing to block.
/// </summary>
public static class InputDispatchers
{
    public static Func<IInputDispatcher?>? Provider { get; set; }

    public static IInputDispatcher? Current => Provider?.Invoke();
}
