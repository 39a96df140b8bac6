using Engine;

namespace Orvalis.Core;

/// <summary>
/// What the core needs of the UI manager, which sits above it: the current scene controller and word of each
/// scene load. The UI manager fills these in; until it does there is no scene controller.
/// </summary>
public static class SceneControllerHooks
{
    /// <summary>The current scene controller component, or null.</summary>
    public static Func<Component?>? CurrentSceneController { get; set; }

    /// <summary>Raised by the UI manager after each scene has loaded.</summary>
    public static event Action? SceneLoaded;

    public static Component? Current
    {
        get
        {
            var controller = CurrentSceneController?.Invoke();
            return controller is { IsAlive: true } ? controller : null;
        }
    }

    public static void RaiseSceneLoaded() => SceneLoaded?.Invoke();
}
