using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// Making and stopping tweens. Tweens run on the running host (<see cref="EngineHost.Current"/>), which
/// drives them in its tween phase; a new host starts with none.
/// </summary>
public static class Tweening
{
    /// <summary>Animates a float from the getter's value on the first update to <paramref name="end"/>.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Register(new FloatTweener(getter, setter, end, duration));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Register(new Vector2Tweener(getter, setter, end, duration));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Register(new Vector3Tweener(getter, setter, end, duration));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Register(new ColorTweener(getter, setter, end, duration));

    /// <summary>Runs the action once <paramref name="seconds"/> of scaled time have passed (zero: next frame).</summary>
    public static Tween DelayedCall(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Register(new CallbackTween(seconds, action));
    }

    /// <summary>An empty sequence to fill with Append, Join, Insert and the rest.</summary>
    public static Sequence Sequence() => Register(new Sequence());

    /// <summary>
    /// Kills every running tween on the target; for a scene object, also those on its transform and components.
    /// Without <paramref name="complete"/> no completion callback runs. Returns how many were killed.
    /// </summary>
    public static int Kill(object? target, bool complete = false)
    {
        if (target == null) return 0;
        var list = TweenRunner.Current();
        var killed = 0;
        // Completion callbacks may start new tweens; those are not this call's business.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = list[i];
            if (!tween.IsActive || tween._inSequence || !Matches(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every running tween.</summary>
    public static int KillAll(bool complete = false)
    {
        var list = TweenRunner.Current();
        var killed = 0;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = list[i];
            if (!tween.IsActive || tween._inSequence) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>True when a tween on the target (as <see cref="Kill"/> matches it) is still running.</summary>
    public static bool IsTweening(object? target)
    {
        if (target == null) return false;
        foreach (var tween in TweenRunner.Current())
            if (tween.IsActive && !tween._inSequence && Matches(tween.Target, target)) return true;
        return false;
    }

    /// <summary>Tweens running on their own (members of sequences are counted in their sequence).</summary>
    public static int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var tween in TweenRunner.Current())
                if (tween.IsActive && !tween._inSequence) n++;
            return n;
        }
    }

    private static bool Matches(object? tweenTarget, object target)
    {
        if (tweenTarget == null) return false;
        if (ReferenceEquals(tweenTarget, target)) return true;
        if (target is not SceneObject node) return false;
        return tweenTarget switch
        {
            RectTransform t => ReferenceEquals(t.SceneObject, node),
            Component c => ReferenceEquals(c.SceneObject, node),
            _ => false,
        };
    }

    private static T Register<T>(T tween) where T : Tween
    {
        TweenRunner.Add(tween);
        return tween;
    }
}

/// <summary>The tween phase of the running host.</summary>
internal sealed class TweenRunner : IFrameSystem
{
    private static readonly TweenRunner Instance = new();

    private readonly List<Tween> _tweens = new();
    private EngineHost? _host;

    public static List<Tween> Current()
    {
        var host = EngineHost.Current;
        if (!ReferenceEquals(host, Instance._host))
        {
            // A new host reset the world: the old tweens animate objects that no longer exist.
            Instance._tweens.Clear();
            Instance._host = host;
            host?.AddSystem(FramePhase.AfterFrame, Instance);
        }
        return Instance._tweens;
    }

    public static void Add(Tween tween)
    {
        var list = Current();
        tween._createdFrame = Time.FrameCount;
        list.Add(tween);
    }

    public void Update(FrameTime time)
    {
        if (!ReferenceEquals(EngineHost.Current, _host)) return;
        var list = _tweens;
        var frame = time.FrameCount;
        var delta = time.Delta;
        // Tweens made during this pass are appended and wait for the next frame.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = list[i];
            if (tween._paused || tween._inSequence || !tween.IsActive || tween._createdFrame >= frame) continue;
            if (!tween.TargetAlive)
            {
                tween._killed = true;
                continue;
            }
            try
            {
                tween.Advance(delta);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"tween on {tween.Target ?? "(no target)"}");
                tween._killed = true;
            }
        }
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var tween = list[i];
            if (tween.IsActive && !tween._inSequence) list[kept++] = tween;
        }
        if (kept < list.Count) list.RemoveRange(kept, list.Count - kept);
    }
}
