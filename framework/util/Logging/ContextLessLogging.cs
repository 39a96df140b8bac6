using Orvalis.Core;

namespace Orvalis.Logging;

/// <summary>
/// Takes log lines from any thread and writes them to the engine log from one background worker, for code
/// that cannot reach the main thread.
/// </summary>
public class ContextLessLogging : SingletonComponent<ContextLessLogging>
{
    private LogPump? _workerThread;
    private readonly Queue<string> _logQueue = new();

    public override void OnStart()
    {
        base.OnStart();
        _workerThread = Pump();
        _workerThread.Start();
    }

    /// <summary>Callable from any thread; holds the queue's lock only to append.</summary>
    public void LogText(string text) => Pump().Enqueue(text);

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        Pump().Stop();
    }

    internal LogPump? Worker => _workerThread;

    private LogPump Pump()
    {
        lock (_logQueue) return _workerThread ??= new LogPump(_logQueue, Engine.EngineLog.Info);
    }
}
