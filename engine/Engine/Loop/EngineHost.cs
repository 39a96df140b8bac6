namespace Engine;

/// <summary>Where a per-frame system (tweens, UI layout, drawing) plugs into the loop.</summary>
public enum FramePhase
{
    /// <summary>Before any component runs: pointer and keyboard.</summary>
    Input,

    /// <summary>After the frame callbacks, before routines: tweens and other value animation.</summary>
    AfterFrame,

    /// <summary>After destruction and the scene swap: layout of what is left.</summary>
    Layout,

    /// <summary>Drawing; the immediate-mode GUI pass follows it.</summary>
    Draw,

    /// <summary>After the immediate-mode GUI pass: the backend presents the frame here.</summary>
    AfterGui,
}

/// <summary>A system the loop updates once a frame in its phase, in the order systems were added.</summary>
public interface IFrameSystem
{
    void Update(FrameTime time);
}

/// <summary>
/// Runs the frame loop. One host runs at a time; making one resets all engine state (scenes, objects,
/// clocks, queues). Each frame, in this order:
/// <list type="number">
/// <item>clocks advance (the first frame is at time 0);</item>
/// <item><see cref="FramePhase.Input"/> systems;</item>
/// <item>HandleStart for every component not yet started that is enabled and active;</item>
/// <item>HandleFrame for every started, enabled and active component, in creation order; components
/// created or activated during this pass are started and framed in this same frame, repeatedly until none
/// are left;</item>
/// <item><see cref="FramePhase.AfterFrame"/> systems (tweens);</item>
/// <item>routines;</item>
/// <item>the main-thread queue and finished fetches;</item>
/// <item>destruction that is due (Destroy asked during the frame, or a delay that ran out);</item>
/// <item>scene swaps asked for, in call order;</item>
/// <item><see cref="FramePhase.Layout"/> systems, then <see cref="FramePhase.Draw"/> systems, then HandleGui,
/// then <see cref="FramePhase.AfterGui"/> systems;</item>
/// <item>a quit asked for during the frame.</item>
/// </list>
/// So a component made in frame N starts and runs in N, a zero-second wait it begins in N is over in N+1,
/// and code that runs right after AddComponent or Instantiate always comes before HandleStart.
/// </summary>
public abstract class EngineHost : IDisposable
{
    // Replaced, never changed in place, so a frame walks the systems without copying them.
    private readonly Dictionary<FramePhase, IFrameSystem[]> _systems = new();
    private readonly List<Component> _startedThisRound = new();
    private bool _inFrame;
    private bool _quitRequested;

    protected EngineHost()
    {
        World.Reset(this);
        MainThread.BindToCurrentThread();
    }

    /// <summary>The running host, if any.</summary>
    public static EngineHost? Current => World.Host;

    public bool IsPaused { get; private set; }

    /// <summary>True once the quit has been carried out; frames are no longer run.</summary>
    public bool HasQuit { get; private set; }

    public bool InFrame => _inFrame;

    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        _systems[phase] = _systems.TryGetValue(phase, out var list) ? [.. list, system] : [system];
    }

    public bool RemoveSystem(FramePhase phase, IFrameSystem system)
    {
        if (!_systems.TryGetValue(phase, out var list)) return false;
        var index = Array.IndexOf(list, system);
        if (index < 0) return false;
        _systems[phase] = [.. list[..index], .. list[(index + 1)..]];
        return true;
    }

    /// <summary>The first system of type T in any phase, or null.</summary>
    public T? FindSystem<T>() where T : class, IFrameSystem
    {
        foreach (var list in _systems.Values)
            foreach (var system in list)
                if (system is T found) return found;
        return null;
    }

    /// <summary>
    /// The host's system of type T, added to the phase on first call: a library (tweens, UI) calls this on
    /// first use, so each new host gets its own without anyone wiring it.
    /// </summary>
    public T EnsureSystem<T>(FramePhase phase, Func<T> create) where T : class, IFrameSystem
    {
        var found = FindSystem<T>();
        if (found != null) return found;
        var made = create();
        AddSystem(phase, made);
        return made;
    }

    /// <summary>Builds a registered scene at once, before the first frame: the scene the game starts in.</summary>
    public Scene LoadFirstScene(string name)
    {
        var request = Scenes.LoadScene(name);
        World.SceneRequests.Remove(request);
        Scenes.Build(request);
        return request.Scene!;
    }

    /// <summary>Runs one frame that follows the previous one by <paramref name="unscaledDelta"/> real seconds.</summary>
    public void RunFrame(double unscaledDelta)
    {
        if (HasQuit) return;
        if (_inFrame) throw new InvalidOperationException("A frame is already running");
        if (World.Host != this) throw new InvalidOperationException("This host is no longer the running one");
        _inFrame = true;
        try
        {
            World.Clock.BeginFrame(unscaledDelta);
            var time = World.Clock.Snapshot();
            RunSystems(FramePhase.Input, time);
            StartAndFrame(time.FrameCount);
            RunSystems(FramePhase.AfterFrame, time);
            Routine.StepAll();
            MainThread.Drain();
            Fetch.Publish();
            World.RunDestruction();
            SwapScenes();
            RunSystems(FramePhase.Layout, time);
            RunSystems(FramePhase.Draw, time);
            GuiPass();
            RunSystems(FramePhase.AfterGui, time);
        }
        finally
        {
            _inFrame = false;
        }
        if (_quitRequested) QuitNow();
    }

    /// <summary>Tells every enabled, active component the application paused or resumed.</summary>
    public void Pause(bool paused)
    {
        if (HasQuit || IsPaused == paused) return;
        IsPaused = paused;
        foreach (var c in World.Components.ToList())
            if (c._effective) c.Invoke(paused ? Component.Callback.PauseOn : Component.Callback.PauseOff);
    }

    /// <summary>
    /// Quits: HandleQuit for every live component, then everything is destroyed with its callbacks.
    /// Asked for during a frame, it happens at the end of that frame.
    /// </summary>
    public void Quit()
    {
        if (HasQuit) return;
        if (_inFrame) _quitRequested = true;
        else QuitNow();
    }

    public virtual void Dispose()
    {
        if (World.Host == this) World.Host = null;
        GC.SuppressFinalize(this);
    }

    private void QuitNow()
    {
        _quitRequested = false;
        HasQuit = true;
        foreach (var c in World.Components.ToList())
            if (c.IsAlive && c._created) c.Invoke(Component.Callback.Quit);
        foreach (var root in World.ActiveScene._roots.ToList()) root.DestroyNow();
        foreach (var root in World.Persistent._roots.ToList()) root.DestroyNow();
        World.DestroyQueue.Clear();
        World.SceneRequests.Clear();
        World.Sweep();
    }

    private void RunSystems(FramePhase phase, FrameTime time)
    {
        if (!_systems.TryGetValue(phase, out var list)) return;
        foreach (var system in list)
        {
            try
            {
                system.Update(time);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"{system.GetType().FullName}.Update ({phase})");
            }
        }
    }

    private void StartAndFrame(long frame)
    {
        StartPending(null);
        var all = World.Components;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c._effective || !c._started || c._lastFrame == frame) continue;
            c._lastFrame = frame;
            if (c._hasFrame) c.Invoke(Component.Callback.Frame);
        }
        var started = _startedThisRound;
        for (var round = 0; round < 1000; round++)
        {
            started.Clear();
            StartPending(started);
            if (started.Count == 0) return;
            foreach (var c in started)
            {
                if (!c._effective || c._lastFrame == frame) continue;
                c._lastFrame = frame;
                if (c._hasFrame) c.Invoke(Component.Callback.Frame);
            }
        }
        EngineLog.Warning("Components kept making components within one frame; the rest start next frame");
    }

    private static void StartPending(List<Component>? started)
    {
        var pending = World.PendingStart;
        if (pending.Count == 0) return;
        // Start callbacks may add components: those are picked up by the next round.
        var batch = pending.ToArray();
        var kept = 0;
        var startedAny = false;
        foreach (var c in batch)
        {
            if (!c.IsAlive || c._started) continue;
            if (!c._effective) continue;
            c._started = true;
            startedAny = true;
            started?.Add(c);
            c.Invoke(Component.Callback.Start);
        }
        if (!startedAny) return;
        // Keep the order: drop the started ones, leave the deferred ones and any added meanwhile.
        for (var i = 0; i < pending.Count; i++)
        {
            var c = pending[i];
            if (c.IsAlive && !c._started) pending[kept++] = c;
        }
        pending.RemoveRange(kept, pending.Count - kept);
    }

    private static void SwapScenes()
    {
        if (World.SceneRequests.Count == 0) return;
        var requests = World.SceneRequests.ToArray();
        World.SceneRequests.Clear();
        foreach (var request in requests) Scenes.Build(request);
        World.Sweep();
    }

    private static void GuiPass()
    {
        var all = World.Components;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c._hasGui && c._effective && c._started) c.Invoke(Component.Callback.Gui);
        }
    }
}
