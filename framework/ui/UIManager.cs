using System.Reflection;
using Engine;
using Engine.UI;
using Orvalis.Core;
using Orvalis.UI.Commands;

namespace Orvalis.UI;

/// <summary>
/// The static registry of the user interface: switches scenes by controller type and hands the load's arguments
/// to the first controller created there, knows the current scene controller, asks the handlers for strategies,
/// blocks the scene's input, and builds windows on canvases of their own.
/// </summary>
public sealed partial class UIManager
{
    private static UIManager? _instance;
    private static readonly Stack<object[]> _args = new();
    private static readonly Stack<UIController> _controllers = new();
    private static UISceneController? _currentSceneController;
    private static Type? _currentSceneType;
    private static readonly List<UIManagerHandler> _handlers = new();

    static UIManager()
    {
        HookCore();
    }

    private UIManager()
    {
    }

    public static UIManager Instance => _instance ??= new UIManager();

    /// <summary>Raised when a scene controller registers at its start.</summary>
    public static event Action? SceneLoaded;

    public static UISceneController? CurrentSceneController => _currentSceneController;

    /// <summary>The scene controller type last passed to <see cref="Load(Type, object[])"/>.</summary>
    public static Type? CurrentSceneType => _currentSceneType;

    public static SceneLoadOperation Load(Type type) => Load(type, Array.Empty<object>());

    /// <summary>
    /// Opens the scene of a scene controller type; <paramref name="args"/> go to the first controller created there.
    /// </summary>
    /// <exception cref="InvalidOperationException">The type declares no scene name.</exception>
    public static SceneLoadOperation Load(Type type, object[] args)
    {
        ArgumentNullException.ThrowIfNull(type);
        _currentSceneController = null;
        _controllers.Clear();
        _currentSceneType = type;
        _args.Push(args ?? Array.Empty<object>());
        var sceneName = GetAttribute<UISceneNameAttribute>(type);
        if (sceneName == null)
            throw new InvalidOperationException($"Scene name for type {type.FullName} not defined. Use UISceneNameAttribute");
        return Scenes.LoadScene(sceneName.Name);
    }

    /// <summary>Appends a handler; handlers are asked in the order they were added and never removed.</summary>
    public static void AddHandler(UIManagerHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handlers.Add(handler);
    }

    /// <summary>The first strategy a handler's factory gives for the controller, or null.</summary>
    public static UIControllerStrategy? GetStrategy(UIController controller)
    {
        foreach (var handler in _handlers)
        {
            var factory = handler.GetStrategyFactory();
            var strategy = factory?.CreateStrategy(controller);
            if (strategy != null) return strategy;
        }
        return null;
    }

    /// <summary>At a controller's creation: a scene controller becomes current; the top pending arguments are taken.</summary>
    public static object[] PollArgs(UIController controller)
    {
        HookCore();
        if (controller is UISceneController scene) _currentSceneController = scene;
        return _args.Count == 0 ? Array.Empty<object>() : _args.Pop();
    }

    public static void RegisterController(UIController controller)
    {
        HookCore();
        _controllers.Push(controller);
        if (controller is not UISceneController scene) return;
        _currentSceneController = scene;
        SceneLoaded?.Invoke();
        SceneControllerHooks.RaiseSceneLoaded();
    }

    /// <summary>Pops the top of the controller stack (which need not be the controller going away).</summary>
    public static void UnregisterController()
    {
        if (_controllers.Count > 0) _controllers.Pop();
    }

    /// <summary>Switches off all input of the current scene. Calls do not count: one <see cref="HideBlocker"/> undoes them all.</summary>
    public static void ShowBlocker() => LiveSceneController()?.ShowBlocker();

    public static void HideBlocker() => LiveSceneController()?.HideBlocker();

    public static void ShowWarningDialog(string message) => ShowWarningDialog(message, null);

    public static void ShowWarningDialog(string message, Action<PromptDialogCommand>? onPromtDialogClose)
    {
        var command = ComponentCommand.Execute<PromptDialogCommand>(new PromptDialogCommand.Parameters(message));
        if (command != null && onPromtDialogClose != null)
            command.AsyncToken.AddResponder(new Responder<PromptDialogCommand>(onPromtDialogClose));
    }

    /// <summary>The first attribute of kind T declared on the type or inherited from its bases; null when none.</summary>
    public static T? GetAttribute<T>(Type type) where T : Attribute =>
        type.GetCustomAttributes<T>(true).FirstOrDefault();

    internal static int PendingArgsCount => _args.Count;

    internal static int ControllerCount => _controllers.Count;

    /// <summary>Forgets everything, handlers too: for a fresh engine world.</summary>
    internal static void Reset()
    {
        _args.Clear();
        _controllers.Clear();
        _currentSceneController = null;
        _currentSceneType = null;
        _handlers.Clear();
        SceneLoaded = null;
    }

    private static UISceneController? LiveSceneController() =>
        _currentSceneController is { IsAlive: true } controller ? controller : null;

    // The core reaches the scene controller and the scene-loaded word through hooks it cannot fill itself.
    private static void HookCore()
    {
        SceneControllerHooks.CurrentSceneController ??= () => _currentSceneController;
        StartActivityIndicatorCommand.StartIndicator ??= () => ActivityIndicator.Start(ActivityIndicatorStyle.Small);
    }
}
