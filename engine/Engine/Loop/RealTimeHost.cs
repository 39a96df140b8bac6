using System.Diagnostics;

namespace Engine;

/// <summary>
/// The loop on the real clock, for the desktop: call <see cref="Tick"/> once per window frame.
/// It also makes the main-thread queue this thread's synchronization context, so awaited work
/// comes back to the main thread.
/// </summary>
public class RealTimeHost : EngineHost
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _last;

    public RealTimeHost(bool installSynchronizationContext = true)
    {
        if (installSynchronizationContext) SynchronizationContext.SetSynchronizationContext(MainThread.SynchronizationContext);
    }

    /// <summary>Runs one frame, its delta being the real time since the previous one.</summary>
    public void Tick()
    {
        var now = _watch.Elapsed.TotalSeconds;
        var delta = now - _last;
        _last = now;
        RunFrame(delta);
    }
}
