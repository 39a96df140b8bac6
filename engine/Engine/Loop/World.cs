namespace Engine;

/// <summary>
/// The engine's static state: one host runs at a time. A new host resets all of it.
/// Main thread only, except <see cref="MainThread"/>.
/// </summary>
internal static class World
{
    public static EngineHost? Host;
    public static FrameClock Clock = new();
    public static Scene ActiveScene = new("Untitled");
    public static Scene Persistent = new("KeptAcrossScenes");
    public static readonly List<SceneLoadOperation> SceneRequests = new();

    // Live components in creation order; dead ones are swept out at the destruction phase.
    public static readonly List<Component> Components = new();
    public static readonly List<Component> PendingStart = new();
    public static readonly List<(EngineObject Target, double Due)> DestroyQueue = new();
    private static readonly List<EngineObject> DueNow = new();
    public static int DeadCount;
    public static long NextSequence;

    [ThreadStatic] public static SceneObject? ConstructingFor;
    public static int BuildingTemplate;

    public static void Reset(EngineHost? host)
    {
        foreach (var root in ActiveScene._roots) root.Forget();
        foreach (var root in Persistent._roots) root.Forget();
        Host = host;
        Clock = new FrameClock();
        ActiveScene = new Scene("Untitled");
        Persistent = new Scene("KeptAcrossScenes");
        SceneRequests.Clear();
        Components.Clear();
        PendingStart.Clear();
        DestroyQueue.Clear();
        DeadCount = 0;
        NextSequence = 0;
        BuildingTemplate = 0;
        Routine.Reset();
        MainThread.Reset();
        Scenes.ClearRegistrations();
        Templates.ClearCache();
        Fetch.Reset();
    }

    public static void Register(Component component)
    {
        component._sequence = NextSequence++;
        component._registered = true;
        Components.Add(component);
        PendingStart.Add(component);
    }

    public static void ComponentDied(Component component)
    {
        if (component._registered) DeadCount++;
    }

    public static void QueueDestroy(EngineObject target, double delaySeconds)
    {
        var due = delaySeconds > 0 ? Clock.Scaled + delaySeconds : double.NegativeInfinity;
        DestroyQueue.Add((target, due));
    }

    /// <summary>The objects whose destruction is asked for and due by the end of this frame.</summary>
    public static HashSet<EngineObject> DueForDestruction()
    {
        var now = Clock.Scaled;
        var set = new HashSet<EngineObject>(ReferenceEqualityComparer.Instance);
        foreach (var (target, due) in DestroyQueue)
            if (due <= now && target.IsAlive) set.Add(target);
        return set;
    }

    /// <summary>Carries out every destruction that is due, including ones asked for by destroy callbacks.</summary>
    public static void RunDestruction()
    {
        for (var round = 0; round < 100; round++)
        {
            if (DestroyQueue.Count == 0) break;
            var now = Clock.Scaled;
            var due = DueNow;
            var kept = 0;
            for (var i = 0; i < DestroyQueue.Count; i++)
            {
                var entry = DestroyQueue[i];
                if (entry.Due <= now) due.Add(entry.Target);
                else if (entry.Target.IsAlive) DestroyQueue[kept++] = entry;
            }
            DestroyQueue.RemoveRange(kept, DestroyQueue.Count - kept);
            if (due.Count == 0) break;
            foreach (var target in due) target.DestroyNow();
            due.Clear();
        }
        Sweep();
    }

    public static void Sweep()
    {
        if (DeadCount == 0) return;
        Components.RemoveAll(c => !c.IsAlive);
        PendingStart.RemoveAll(c => !c.IsAlive);
        DeadCount = 0;
    }
}
