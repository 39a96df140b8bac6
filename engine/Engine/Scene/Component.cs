using System.Collections;

namespace Engine;

/// <summary>
/// The base of everything that lives on a scene object. The engine calls, in this order:
/// <see cref="HandleCreate"/> (inside AddComponent or instantiation), <see cref="HandleEnable"/> (whenever it
/// becomes enabled and active in the hierarchy), <see cref="HandleStart"/> (once, before its first frame),
/// <see cref="HandleFrame"/> (every frame while enabled and active), <see cref="HandleDisable"/> (whenever it
/// stops being so, and before destruction), <see cref="HandleDestroy"/>. <see cref="HandleQuit"/> comes before
/// the destruction that follows a quit. Exceptions thrown by any of them are logged and the loop goes on.
/// Components on template objects get no callbacks at all; their clones do.
/// </summary>
public class Component : EngineObject
{
    private bool _enabledSelf = true;
    internal bool _effective;     // enabled, active in the hierarchy, live, not being destroyed
    internal bool _created;       // HandleCreate has run
    internal bool _started;
    internal bool _destroying;
    internal bool _registered;    // in the world's frame list
    internal long _lastFrame = -1;
    internal long _sequence;
    internal readonly bool _hasFrame;
    internal readonly bool _hasGui;

    /// <summary>
    /// Components are made by <see cref="SceneObject.AddComponent{T}"/> or by instantiation; the constructor
    /// already sees its <see cref="SceneObject"/>.
    /// </summary>
    public Component()
    {
        var owner = World.ConstructingFor;
        if (owner == null)
        {
            SceneObject = null!;
            _alive = false;
        }
        else
        {
            SceneObject = owner;
            World.ConstructingFor = null;
        }
        var overrides = CallbackOverrides.For(GetType());
        _hasFrame = overrides.Frame;
        _hasGui = overrides.Gui;
    }

    /// <summary>The object this component is on.</summary>
    public SceneObject SceneObject { get; }

    public RectTransform Transform => SceneObject.Transform;

    /// <summary>The object's name.</summary>
    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <summary>The component's own enabled flag (its object's active flag is separate).</summary>
    public bool EnabledSelf
    {
        get => _enabledSelf;
        set
        {
            if (_enabledSelf == value) return;
            _enabledSelf = value;
            RefreshEnabled();
        }
    }

    /// <summary>Enabled, and its object active in the hierarchy of a live scene.</summary>
    public bool IsActiveAndEnabled => _effective;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public List<T> GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Runs a routine hosted by this component: see <see cref="Routine"/>.</summary>
    public Routine StartRoutine(IEnumerator routine) => Routine.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this) routine.Stop();
    }

    public void StopAllRoutines() => Routine.StopAll(this);

    public virtual void HandleCreate() { }

    public virtual void HandleEnable() { }

    public virtual void HandleStart() { }

    public virtual void HandleFrame() { }

    public virtual void HandleDisable() { }

    public virtual void HandleDestroy() { }

    public virtual void HandleQuit() { }

    public virtual void HandlePause(bool paused) { }

    /// <summary>The immediate-mode GUI pass, after drawing.</summary>
    public virtual void HandleGui() { }

    /// <summary>
    /// Copies this component's stored settings from the original while cloning: public fields and fields
    /// marked [Stored], with references into the cloned tree remapped. Engine components with state kept
    /// elsewhere override this and call the base.
    /// </summary>
    protected internal virtual void CopyStoredSettings(Component original, CloneMap map) =>
        StoredFields.Copy(original, this, map);

    public override string ToString() => $"{GetType().Name} on '{(SceneObject == null ? "(none)" : SceneObject.Path)}'";

    internal void CopyEnabledFlag(Component original) => _enabledSelf = original._enabledSelf;

    internal void RefreshEnabled()
    {
        if (!_created) return;
        var now = _alive && !_destroying && _enabledSelf && SceneObject._activeInHierarchy && SceneObject._scene != null;
        if (now == _effective) return;
        _effective = now;
        if (now) Invoke(Callback.Enable);
        else
        {
            Routine.StopAllOnDeactivate(this);
            Invoke(Callback.Disable);
        }
    }

    internal enum Callback { Create, Enable, Start, Frame, Disable, Destroy, Quit, PauseOn, PauseOff, Gui }

    internal void Invoke(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Create: HandleCreate(); break;
                case Callback.Enable: HandleEnable(); break;
                case Callback.Start: HandleStart(); break;
                case Callback.Frame: HandleFrame(); break;
                case Callback.Disable: HandleDisable(); break;
                case Callback.Destroy: HandleDestroy(); break;
                case Callback.Quit: HandleQuit(); break;
                case Callback.PauseOn: HandlePause(true); break;
                case Callback.PauseOff: HandlePause(false); break;
                case Callback.Gui: HandleGui(); break;
            }
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"{GetType().FullName}.{CallbackName(callback)} on '{SceneObject.Path}'");
        }
    }

    private static string CallbackName(Callback callback) => callback switch
    {
        Callback.PauseOn or Callback.PauseOff => nameof(HandlePause),
        _ => "Handle" + callback,
    };

    internal override void DestroyNow()
    {
        if (!_alive) return;
        _destroying = true;
        RefreshEnabled();
        Routine.StopAll(this);
        if (_created) Invoke(Callback.Destroy);
        MarkDead();
        SceneObject.RemoveComponent(this);
    }

    internal void MarkDead()
    {
        if (!_alive) return;
        _alive = false;
        _effective = false;
        World.ComponentDied(this);
    }
}

/// <summary>Which callbacks a component type overrides, so the loop skips the empty ones.</summary>
internal static class CallbackOverrides
{
    private static readonly Dictionary<Type, (bool Frame, bool Gui)> Cache = new();
    private static readonly object Gate = new();

    public static (bool Frame, bool Gui) For(Type type)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(type, out var found)) return found;
            var result = (Overrides(type, nameof(Component.HandleFrame)), Overrides(type, nameof(Component.HandleGui)));
            Cache[type] = result;
            return result;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public, Type.EmptyTypes);
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
