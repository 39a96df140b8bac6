namespace Engine.Tweens;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start and plays forward again.</summary>
    Restart,

    /// <summary>Plays forward, then backward, then forward again.</summary>
    PingPong,
}

/// <summary>
/// A running value animation and the handle to it. Tweens run in scaled time, in the tween phase of the
/// frame loop, in creation order. A tween made during frame N (or between frames N and N+1) has its first
/// update in frame N+1: that is when it reads its start value, so a pose set right after making it is
/// the pose it starts from, and a zero-second tween completes in N+1, never at once. A completed or
/// killed tween is dead for good; make a new one to play again.
/// </summary>
public abstract class Tween
{
    // Accumulated frame deltas drift a little; a 0.2 s tween at 60 fps must still end on its 12th frame.
    internal const double Epsilon = 1e-6;

    internal long _createdFrame;
    internal bool _inSequence;
    internal bool _killed;
    internal bool _complete;
    internal bool _started;
    internal bool _paused;
    internal double _elapsed;
    internal double _lastTime = double.NaN;
    internal double _duration;
    internal long _loopsDone;
    internal Action? _onComplete;
    internal Action? _onStepComplete;
    internal Action? _onUpdate;

    private protected Tween(double duration)
    {
        _duration = double.IsFinite(duration) && duration > 0 ? duration : 0;
    }

    /// <summary>What the tween animates, for kill-by-target and for stopping when it is destroyed; may be null.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration => (float)_duration;

    /// <summary>Seconds waited before the tween starts (and reads its start value).</summary>
    public float Delay { get; internal set; }

    /// <summary>How many times it plays; -1 for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.Linear;

    /// <summary>The end value is an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool IsSnapping { get; internal set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => !_killed && !_complete;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => IsActive && !_paused;

    public bool IsComplete => _complete;

    /// <summary>True once it has read its start value.</summary>
    public bool IsStarted => _started;

    /// <summary>Loops finished so far.</summary>
    public long CompletedLoops => _loopsDone;

    /// <summary>
    /// Stops the tween where it is. Without <paramref name="complete"/> no completion callback runs; with it the
    /// tween first jumps to its end and completes.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        _killed = true;
    }

    /// <summary>Jumps to the end (the end of the current loop for an endless tween) and completes now.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (!_started) Begin();
        if (_killed) return;
        var last = Loops < 0 ? Math.Max(0, _loopsDone) : Math.Max(1, Loops) - 1;
        var backwards = LoopType == LoopType.PingPong && (last & 1) == 1;
        Apply(last, Easing.Evaluate(Ease, backwards ? 0.0 : 1.0), backwards, true);
        Finish(last + 1);
    }

    /// <summary>Stops advancing until <see cref="Play"/>.</summary>
    public void Pause() => _paused = true;

    public void Play() => _paused = false;

    /// <summary>Delay plus every loop; an endless tween counts one loop (that is what a sequence gives it).</summary>
    internal double FullDuration => Delay + _duration * Math.Max(1, Loops);

    internal bool TargetAlive => Target switch
    {
        null => true,
        EngineObject o => o.IsAlive,
        RectTransform t => t.IsAlive,
        _ => true,
    };

    /// <summary>Reads start values.</summary>
    internal virtual void Startup() { }

    /// <summary>Shows the pose at <paramref name="eased"/> (0 start, 1 end) of loop <paramref name="loop"/>.</summary>
    internal abstract void Apply(long loop, double eased, bool backwards, bool events);

    /// <summary>Runs before the completion callback.</summary>
    internal virtual void Finished() { }

    /// <summary>Back to the start pose, keeping the start values read, ready to play again.</summary>
    internal virtual void Rewind()
    {
        if (!_started) return;
        Apply(0, 0, false, false);
        _lastTime = 0;
        _complete = false;
        _loopsDone = 0;
    }

    internal void Advance(double delta)
    {
        _elapsed += delta;
        Goto(_elapsed, true);
    }

    /// <summary>Shows the pose <paramref name="time"/> seconds (delay included) after the start.</summary>
    internal void Goto(double time, bool events)
    {
        if (_killed) return;
        _lastTime = time;
        if (time + Epsilon < Delay)
        {
            if (_started) Apply(0, 0, false, false);
            return;
        }
        if (!_started)
        {
            Begin();
            if (_killed) return;
        }
        var active = Math.Max(0, time - Delay);
        long loop;
        double position;
        bool finished;
        var count = Math.Max(1, Loops);
        if (_duration <= 0)
        {
            finished = true;
            loop = Loops < 0 ? 0 : count - 1;
            position = 1;
        }
        else if (Loops >= 0 && active + Epsilon >= _duration * count)
        {
            finished = true;
            loop = count - 1;
            position = 1;
        }
        else
        {
            finished = false;
            var loops = active / _duration;
            loop = (long)Math.Floor(loops + Epsilon);
            position = Math.Clamp(loops - loop, 0, 1);
            // Exactly on a loop boundary the frame shows the loop's end, not the next loop's start.
            if (position < Epsilon && loop > 0)
            {
                loop--;
                position = 1;
            }
        }
        var backwards = LoopType == LoopType.PingPong && (loop & 1) == 1;
        if (backwards) position = 1 - position;
        Apply(loop, Easing.Evaluate(Ease, position), backwards, events);
        if (!events || _killed) return;
        if (finished)
        {
            Finish(loop + 1);
            return;
        }
        var done = position >= 1 ? loop + 1 : loop;
        if (done > _loopsDone)
        {
            _loopsDone = done;
            Invoke(_onStepComplete, "step completion");
        }
        Invoke(_onUpdate, "update");
    }

    private void Begin()
    {
        _started = true;
        try
        {
            Startup();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"{GetType().Name} start on {Target ?? "(no target)"}");
            _killed = true;
        }
    }

    private void Finish(long loops)
    {
        _loopsDone = loops;
        Invoke(_onStepComplete, "step completion");
        Invoke(_onUpdate, "update");
        _complete = true;
        Finished();
        Invoke(_onComplete, "completion");
    }

    private protected void Invoke(Action? callback, string what)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"tween {what} callback on {Target ?? "(no target)"}");
        }
    }
}

/// <summary>A tween that only waits, then runs its action: delayed calls and sequence callbacks.</summary>
internal sealed class CallbackTween : Tween
{
    private readonly Action? _action;

    public CallbackTween(double delay, Action? action) : base(delay)
    {
        _action = action;
    }

    internal override void Apply(long loop, double eased, bool backwards, bool events) { }

    internal override void Finished() => Invoke(_action, "delayed call");
}
