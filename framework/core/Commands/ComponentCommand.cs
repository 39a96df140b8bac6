/*
 * Runs asynchronous work as components on scene objects. Execute and its relatives pick or make
 * the object, add the command and store its arguments and scope; HandleStart later runs the
 * triggers and OnStart, and HandleFrame drives OnUpdate until FinishCommand is called. Finishing
 * fires the token through OnFinishCommand, then releases resources, then schedules destruction.
 * The _running, _started and _resourcesReleased flags keep each of these steps from happening
 * twice or out of turn. The generic classes below add a typed token, a controller and a token
 * adapter.
 */
using System.Reflection;
using Engine;

namespace Orvalis.Core;

/// <summary>
/// A unit of asynchronous work living as a component: it starts before its next frame, finishes once, tells its
/// token, releases what it holds and goes away 1.0 s after its finish.
/// </summary>
public abstract class ComponentCommand : ScheduledComponent, ICommand
{
    private const double kDestroyDelay = 1.0;

    protected object[] _args = Array.Empty<object>();
    public CommandScope Scope;
    /// <summary>
    /// True from construction, before the start, until FinishCommand; it never becomes true again.
    /// </summary>
    private bool _running = true;
    private bool _started;
    /// <summary>
    /// Blocks a further release from HandleDestroy once the command has finished, been destroyed or
    /// seen the application quit.
    /// </summary>
    private bool _resourcesReleased;
    private bool _success;

    public bool FinishedWithSuccess => _success;

    public bool IsRunning => _running && _started;

    public bool IsFinishing => !_running;

    /// <summary>
    /// Unlike IsRunning, also true for a command that has been added but not yet started.
    /// </summary>
    internal bool IsWaitingOrRunning => _running;

    /// <summary>
    /// Returns null when the command has scene scope and there is no current scene controller. When
    /// a running command is reused, the new arguments are ignored.
    /// </summary>
    public static T? Execute<T>(params object[] args) where T : ComponentCommand, new()
    {
        var (reuse, scope) = ReadClassAttributes(typeof(T));
        if (reuse)
        {
            foreach (var running in Scenes.FindActiveComponents<T>())
            {
                if (running._running) return running;
            }
        }
        SceneObject target;
        if (scope == CommandScope.Scene)
        {
            var controller = SceneControllerHooks.Current;
            if (controller == null) return null;
            target = controller.SceneObject;
        }
        else
        {
            // Application scope gets an object of its own, which FinishCommand can later destroy
            // whole.
            target = new SceneObject(typeof(T).Name, SingletonComponent.GetOVSceneObject());
        }
        var command = ExecuteOn<T>(target, args);
        // Replaces the SceneObject scope set by ExecuteOn. FinishCommand reads it to choose
        // between destroying the object and only the component.
        command.Scope = scope;
        return command;
    }

    /// <summary>A command of a type known at run time on a new object under the root object.</summary>
    public static StateCommand ExecuteStateCommand(Type type, params object[] args)
    {
        var target = new SceneObject(type.Name, SingletonComponent.GetOVSceneObject());
        // The type must derive from StateCommand or the cast throws. Its class attributes are not
        // read here: each call adds a new command with application scope.
        var command = (StateCommand)ExecuteOn(type, target, args);
        command.Scope = CommandScope.Application;
        return command;
    }

    public static T ExecuteOn<T>(SceneObject target, params object[] args) where T : ComponentCommand, new()
    {
        // Reuse is judged on this target alone; the same command running on another object does
        // not count.
        if (typeof(T).IsDefined(typeof(SingletoneAttribute), true))
        {
            foreach (var existing in target.GetComponents<T>())
            {
                if (existing._running && existing.IsAlive) return existing;
            }
        }
        var command = target.AddComponent<T>();
        // The arguments arrive after construction, so a command can read them from its start on,
        // but not in its constructor.
        command._args = args;
        command.Scope = CommandScope.SceneObject;
        return command;
    }

    /// <summary>
    /// Adds a new command on each call, without the reuse check of the generic overload.
    /// </summary>
    public static ComponentCommand ExecuteOn(Type type, SceneObject target, params object[] args)
    {
        if (!typeof(ComponentCommand).IsAssignableFrom(type))
            throw new ArgumentException($"{type.FullName} is not a command", nameof(type));
        var command = (ComponentCommand)target.AddComponent(type);
        command._args = args;
        command.Scope = CommandScope.SceneObject;
        return command;
    }

    public override void HandleStart()
    {
        // A command finished before its start never runs its triggers or OnStart.
        if (!_running) return;
        // Set before the triggers and OnStart, so that finishing inside either of them still
        // releases resources.
        _started = true;
        foreach (var trigger in GetType().GetCustomAttributes<ComponentCommandTriggerAttribute>(true))
        {
            try
            {
                trigger.OnCommandStart(this, _args);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"{GetType().FullName} start trigger");
            }
        }
        try
        {
            OnStart(_args);
        }
        catch (Exception e)
        {
            // The command stays running: one that failed before finishing never ends by itself.
            EngineLog.Exception(e, $"{GetType().FullName}.OnStart");
        }
    }

    public override void HandleFrame()
    {
        if (!_running) return;
        OnUpdate();
        // OnUpdate may have finished the command, and then the base class gets no more frames.
        if (_running) base.HandleFrame();
    }

    public abstract void OnStart(object[] args);

    public virtual void OnUpdate()
    {
    }

    public virtual void OnFinishCommand(bool success)
    {
    }

    /// <summary>Finishes once: the token fires inside this call, then the release, then destruction 1.0 s later.</summary>
    public void FinishCommand(bool success)
    {
        if (!_running) return;
        // Cleared before the callbacks, so a responder that calls FinishCommand or Terminate
        // returns at once. The result is also set first, so responders can read
        // FinishedWithSuccess.
        _running = false;
        _success = success;
        OnFinishCommand(success);
        // A command finished before its start has told its token but acquired nothing in OnStart,
        // so the release is skipped.
        if (_started)
        {
            ReleaseGuarded();
        }
        _resourcesReleased = true;
        // Only an application command owns its object; in the other scopes the object belongs to
        // someone else and just this component goes.
        Destroy(Scope == CommandScope.Application ? SceneObject : this, kDestroyDelay);
    }

    public void Terminate(bool success)
    {
        if (_running) FinishCommand(success);
    }

    public override void HandleDestroy()
    {
        // Covers a command destroyed while it still runs: its resources are released, but its
        // token is not fired.
        if (!_resourcesReleased && _started) ReleaseGuarded();
        _resourcesReleased = true;
    }

    public override void HandleQuit()
    {
        base.HandleQuit();
        // Marks the release as done, so destruction during shutdown does not run the release hook.
        _resourcesReleased = true;
    }

    private void ReleaseGuarded()
    {
        // An exception is logged and kept here, so FinishCommand still goes on to schedule the
        // destruction.
        try
        {
            OnReleaseResources();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"{GetType().FullName}.OnReleaseResources");
        }
    }

    /// <summary>
    /// Without attributes a command is not reused and has application scope. Inherited attributes
    /// count, and the derived scope attributes match the same case as their base.
    /// </summary>
    private static (bool Reuse, CommandScope Scope) ReadClassAttributes(Type type)
    {
        var reuse = false;
        var scope = CommandScope.Application;
        foreach (var attribute in type.GetCustomAttributes(true))
        {
            switch (attribute)
            {
                case SingletoneAttribute:
                    reuse = true;
                    break;
                case ComponentCommandScopeAttribute scoped:
                    scope = scoped.IsApplication ? CommandScope.Application : CommandScope.Scene;
                    break;
            }
        }
        return (reuse, scope);
    }
}

/// <summary>A command whose token reports the command itself as a T.</summary>
public abstract class ComponentCommand<T> : ComponentCommand where T : class
{
    protected ComponentCommand()
    {
        // Made in the constructor, so a caller can add responders as soon as Execute returns,
        // before the start. If the command is not a T, the token reports null.
        AsyncToken = new AsyncToken<T>((this as T)!);
    }

    public AsyncToken<T> AsyncToken { get; }

    /// <summary>
    /// An override must call this base method, or the token's responders are not told.
    /// </summary>
    public override void OnFinishCommand(bool success)
    {
        if (success) AsyncToken.FireResponse();
        else AsyncToken.FireFault();
    }
}

/// <summary>The kind of command used for states and most work.</summary>
public class StateCommand : ComponentCommand<StateCommand>
{
    public override void OnStart(object[] args)
    {
    }
}

/// <summary>A state whose first start argument is its controller.</summary>
public class StateWithTypeCommand<T> : StateCommand where T : class
{
    public T? Controller;

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        // A missing or wrongly typed first argument throws here; HandleStart logs it and the
        // command stays running with Controller null.
        Controller = (T)args[0];
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        // Runs before Controller is cleared, so overrides can still use it to unsubscribe.
        OnReleaseResourcesWithModel();
        Controller = null;
    }

    public virtual void OnReleaseResourcesWithModel()
    {
    }
}

/// <summary>Re-exposes a state command's completion as a token of another type.</summary>
public class AsyncTokenAdapter<TSource, TDestination> : AsyncToken<TDestination>
    where TSource : StateCommand
    where TDestination : class
{
    public AsyncTokenAdapter(TSource command) : base((command as TDestination)!)
    {
        // Build the adapter before the command finishes: a token does not replay its end to
        // responders added later.
        command.AsyncToken.AddResponder(new Responder<StateCommand>(_ => FireResponse(), _ => FireFault()));
    }
}
