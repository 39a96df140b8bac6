using System.Collections;

namespace Engine;

/// <summary>
/// A routine across frames, written as a C# iterator and hosted by a component. It runs to its first
/// yield inside <see cref="Component.StartRoutine"/>, then resumes in the routine phase of later frames.
/// Yield null or <see cref="WaitFrame"/> for the next frame, <see cref="WaitSeconds"/> for scaled seconds,
/// <see cref="WaitRealSeconds"/>, <see cref="WaitUntil"/>, any <see cref="IAsyncOperation"/> or Task to wait
/// for it, another routine to wait for its end, or an IEnumerator to run it inline.
/// It ends silently, never resuming, when its host is destroyed or its host's object is deactivated.
/// </summary>
public sealed class Routine : IAsyncOperation
{
    private static readonly List<Routine> All = new();

    private readonly Stack<IEnumerator> _stack = new();
    private long _resumeFrame;
    private object? _waitingFor;
    private double _resumeAt;
    private bool _realTime;

    private Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>Finished, stopped, or ended with its host.</summary>
    public bool IsDone { get; private set; }

    public void Stop()
    {
        IsDone = true;
        _stack.Clear();
        _waitingFor = null;
    }

    internal static Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!owner.IsAlive) throw new InvalidOperationException($"Cannot start a routine on destroyed {owner.GetType().FullName}");
        if (owner.SceneObject.IsTemplate || !owner.SceneObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Cannot start a routine on {owner}: its object is not active");
        var routine = new Routine(owner, body);
        All.Add(routine);
        routine.Step();
        return routine;
    }

    internal static void StopAll(Component owner)
    {
        foreach (var r in All)
            if (r.Owner == owner) r.Stop();
    }

    internal static void StopAllOnDeactivate(Component owner)
    {
        if (owner.IsAlive && owner.SceneObject.ActiveInHierarchy && !owner._destroying) return;
        StopAll(owner);
    }

    internal static void Reset() => All.Clear();

    internal static void StepAll()
    {
        if (All.Count == 0) return;
        // Routines started during this phase have already run their first step.
        var count = All.Count;
        for (var i = 0; i < count; i++)
        {
            var r = All[i];
            if (r.IsDone) continue;
            if (!r.Owner.IsAlive || !r.Owner.SceneObject.ActiveInHierarchy)
            {
                r.Stop();
                continue;
            }
            if (r.Ready()) r.Step();
        }
        All.RemoveAll(r => r.IsDone);
    }

    private bool Ready()
    {
        var clock = World.Clock;
        if (clock.FrameCount < _resumeFrame) return false;
        switch (_waitingFor)
        {
            case null:
                return true;
            case WaitSeconds:
                return (_realTime ? clock.Unscaled : clock.Scaled) >= _resumeAt;
            case WaitUntil until:
                return until.Check(Owner);
            case Routine other:
                return other.IsDone;
            case IAsyncOperation operation:
                return operation.IsDone;
            case Task task:
                return task.IsCompleted;
            default:
                return true;
        }
    }

    private void Step()
    {
        _waitingFor = null;
        while (!IsDone && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"Routine of {Owner.GetType().FullName} on '{Owner.SceneObject.Path}'");
                Stop();
                return;
            }
            if (IsDone) return;
            if (!more)
            {
                _stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            Wait(yielded);
            return;
        }
        IsDone = true;
    }

    private void Wait(object? yielded)
    {
        var clock = World.Clock;
        _resumeFrame = clock.FrameCount + 1;
        switch (yielded)
        {
            case WaitRealSeconds real:
                _realTime = true;
                _resumeAt = clock.Unscaled + real.Seconds;
                _waitingFor = real;
                break;
            case WaitSeconds scaled:
                _realTime = false;
                _resumeAt = clock.Scaled + scaled.Seconds;
                _waitingFor = scaled;
                break;
            case WaitFrame:
                break;
            default:
                _waitingFor = yielded is WaitUntil or IAsyncOperation or Task ? yielded : null;
                break;
        }
    }
}

/// <summary>Resume in the next frame (yield null does the same).</summary>
public sealed class WaitFrame
{
    public static readonly WaitFrame Instance = new();
}

/// <summary>Resume once this many seconds of scaled time have passed (and never in the same frame).</summary>
public class WaitSeconds
{
    public WaitSeconds(double seconds)
    {
        Seconds = seconds;
    }

    public double Seconds { get; }
}

/// <summary>As <see cref="WaitSeconds"/>, in real time.</summary>
public sealed class WaitRealSeconds : WaitSeconds
{
    public WaitRealSeconds(double seconds) : base(seconds)
    {
    }
}

/// <summary>Resume in the first frame where the condition holds.</summary>
public sealed class WaitUntil
{
    private readonly Func<bool> _condition;

    public WaitUntil(Func<bool> condition)
    {
        _condition = condition ?? throw new ArgumentNullException(nameof(condition));
    }

    internal bool Check(Component owner)
    {
        try
        {
            return _condition();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"WaitUntil condition of {owner.GetType().FullName}");
            return true;
        }
    }
}
