using Engine.Input;

namespace Orvalis.UI;

/// <summary>
/// The blocker's view of the engine's per-scene input switch. <see cref="Install"/> makes scene controllers
/// find the active scene's dispatcher, made when the scene has none yet, so each scene gets its own.
/// </summary>
public sealed class EngineInputDispatcher : IInputDispatcher
{
    private readonly InputDispatcher _dispatcher;

    public EngineInputDispatcher(InputDispatcher dispatcher) => _dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));

    public InputDispatcher Dispatcher => _dispatcher;

    /// <summary>A dispatcher whose scene is gone blocks nothing and cannot be switched.</summary>
    public bool Enabled
    {
        get => !_dispatcher.IsAlive || _dispatcher.Enabled;
        set
        {
            if (_dispatcher.IsAlive) _dispatcher.Enabled = value;
        }
    }

    public static void Install() => InputDispatchers.Provider = Provide;

    private static IInputDispatcher? Provide() =>
        Engine.EngineHost.Current == null ? null : new EngineInputDispatcher(InputDispatcher.ForActiveScene());
}
