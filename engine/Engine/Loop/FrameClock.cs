namespace Engine;

/// <summary>
/// The clocks of one host. Times are doubles: float seconds lose resolution after long play,
/// and the game clock runs for days.
/// </summary>
internal sealed class FrameClock
{
    private double _scale = 1.0;

    public double Scaled { get; private set; }

    public double Unscaled { get; private set; }

    public double Delta { get; private set; }

    public double UnscaledDelta { get; private set; }

    public long FrameCount { get; private set; }

    public double SceneLoadScaled { get; set; }

    public double Scale
    {
        get => _scale;
        set
        {
            if (double.IsNaN(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be zero or more");
            _scale = value;
        }
    }

    /// <summary>Begins a frame. The first frame sits at time 0 whatever the delta, so "later than 0" means "not the first frame".</summary>
    public void BeginFrame(double unscaledDelta)
    {
        if (double.IsNaN(unscaledDelta) || unscaledDelta < 0) unscaledDelta = 0;
        FrameCount++;
        if (FrameCount == 1)
        {
            Delta = UnscaledDelta = 0;
            return;
        }
        UnscaledDelta = unscaledDelta;
        Delta = unscaledDelta * _scale;
        Unscaled += unscaledDelta;
        Scaled += Delta;
    }

    public FrameTime Snapshot() => new(Scaled, Unscaled, Delta, UnscaledDelta, FrameCount);
}

/// <summary>The clocks as one frame sees them.</summary>
public readonly record struct FrameTime(double Scaled, double Unscaled, double Delta, double UnscaledDelta, long FrameCount);

/// <summary>
/// The running host's clocks. Scaled time is constant within a frame and is 0 in the first frame;
/// between frames it reads the last frame's values.
/// </summary>
public static class Time
{
    /// <summary>Seconds of scaled time since the first frame.</summary>
    public static double Scaled => World.Clock.Scaled;

    /// <summary>Seconds of real time since the first frame, ignoring the time scale.</summary>
    public static double Unscaled => World.Clock.Unscaled;

    /// <summary>Scaled seconds between the previous frame and this one.</summary>
    public static double Delta => World.Clock.Delta;

    /// <summary>Real seconds between the previous frame and this one.</summary>
    public static double UnscaledDelta => World.Clock.UnscaledDelta;

    /// <summary>How fast scaled time runs; 0 stops it. Takes effect from the next frame.</summary>
    public static double Scale
    {
        get => World.Clock.Scale;
        set => World.Clock.Scale = value;
    }

    /// <summary>Frames begun so far: 1 in the first frame.</summary>
    public static long FrameCount => World.Clock.FrameCount;

    /// <summary>Scaled seconds since the active scene was loaded.</summary>
    public static double SinceSceneLoad => World.Clock.Scaled - World.Clock.SceneLoadScaled;

    public static FrameTime Now => World.Clock.Snapshot();
}
