namespace Engine.Tweens;

/// <summary>
/// Tweens, intervals and callbacks laid out on one timeline and played as one tween. Build it before its
/// first update; a tween put in a sequence belongs to it (it no longer runs on its own) and reads its start
/// value when the timeline reaches it. A nested endless tween plays one loop. Restarting loops put every
/// member back to its start pose and play them again; callbacks run again in every loop.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(Tween Tween, double At)> _items = new();
    private double _lastAt;
    private long _loop = -1;
    private bool _backwards;

    internal Sequence() : base(0) { }

    /// <summary>Adds the tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        Put(tween, _duration);
        return this;
    }

    /// <summary>Adds the tween where the tween added last begins, so the two play together.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        Put(tween, _lastAt);
        return this;
    }

    /// <summary>Adds the tween at <paramref name="at"/> seconds from the start of the timeline.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        Adopt(tween);
        Put(tween, Math.Max(0, at));
        return this;
    }

    /// <summary>Lengthens the timeline by a pause.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        if (seconds > 0) _duration += seconds;
        return this;
    }

    /// <summary>Runs the action when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action action) => InsertCallback((float)_duration, action);

    public Sequence InsertCallback(float at, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        CheckOpen();
        var callback = new CallbackTween(0, action) { _inSequence = true };
        var position = Math.Max(0, (double)at);
        _items.Add((callback, position));
        _duration = Math.Max(_duration, position);
        return this;
    }

    internal override void Apply(long loop, double eased, bool backwards, bool events)
    {
        var time = Math.Clamp(eased, 0, 1) * _duration;
        if (loop != _loop)
        {
            if (_loop >= 0)
            {
                if (_backwards) PlayBackward(0);
                else PlayForward(_duration, events);
                if (LoopType == LoopType.Restart) RewindItems();
                else if (!_backwards) ReopenItems();
            }
            _loop = loop;
            _backwards = backwards;
        }
        if (backwards) PlayBackward(time);
        else PlayForward(time, events);
    }

    internal override void Rewind()
    {
        if (!_started) return;
        RewindItems();
        _lastTime = 0;
        _loop = -1;
        _backwards = false;
        _complete = false;
        _loopsDone = 0;
    }

    private void PlayForward(double time, bool events)
    {
        foreach (var (tween, at) in _items)
        {
            if (tween._killed || tween._complete) continue;
            var local = time - at;
            if (local + Epsilon < 0) continue;
            if (!tween.TargetAlive)
            {
                tween._killed = true;
                continue;
            }
            tween.Goto(Math.Max(0, local), events);
        }
    }

    private void PlayBackward(double time)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var (tween, at) = _items[i];
            if (tween._killed || !tween._started) continue;
            if (!tween.TargetAlive)
            {
                tween._killed = true;
                continue;
            }
            var full = tween.FullDuration;
            var local = Math.Clamp(time - at, 0, full);
            // Members already wholly behind the play head keep their pose, as completed ones do going forward.
            if (local == tween._lastTime) continue;
            tween.Goto(local, false);
            if (local + Epsilon < full) tween._complete = false;
        }
    }

    private void RewindItems()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var tween = _items[i].Tween;
            if (!tween._killed) tween.Rewind();
        }
    }

    // After a forward pass of a ping-pong sequence, members finish again on the way back up.
    private void ReopenItems()
    {
        foreach (var (tween, _) in _items) tween._complete = false;
    }

    private void Put(Tween tween, double at)
    {
        _items.Add((tween, at));
        _lastAt = at;
        _duration = Math.Max(_duration, at + tween.FullDuration);
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        if (ReferenceEquals(tween, this)) throw new InvalidOperationException("A sequence cannot contain itself");
        if (tween._inSequence) throw new InvalidOperationException("The tween already belongs to a sequence");
        if (tween._started || !tween.IsActive) throw new InvalidOperationException("Only a tween that has not started can join a sequence");
        tween._inSequence = true;
        if (tween.Loops < 0) tween.Loops = 1;
    }

    private void CheckOpen()
    {
        if (_started || !IsActive) throw new InvalidOperationException("A sequence cannot change once it has started");
    }
}
