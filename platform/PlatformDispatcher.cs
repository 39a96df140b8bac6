using System.Collections.Concurrent;

namespace Platform;

/// <summary>
/// Where the desktop stand-ins deliver their callbacks. A device service answers later and often on a thread of its
/// own; the stand-ins keep that shape (never answering inside the call) but deliver through this seam, so the host
/// decides which thread sees them.
/// </summary>
public interface IPlatformDispatcher
{
    /// <summary>Queues a callback. Safe from any thread.</summary>
    void Post(Action callback);
}

/// <summary>
/// Holds callbacks until the host drains them, once per frame on the main thread.
/// </summary>
public sealed class QueuedDispatcher : IPlatformDispatcher
{
    private readonly ConcurrentQueue<Action> _pending = new();

    public int PendingCount => _pending.Count;

    public void Post(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _pending.Enqueue(callback);
    }

    /// <summary>
    /// Runs what was queued before the call; callbacks queued while draining wait for the next drain, so a service
    /// that answers itself again cannot hold up the frame. A throwing callback is logged and the rest still run.
    /// </summary>
    public int RunPending()
    {
        var count = _pending.Count;
        var ran = 0;
        while (ran < count && _pending.TryDequeue(out var callback))
        {
            ran++;
            try
            {
                callback();
            }
            catch (Exception ex)
            {
                Engine.EngineLog.Exception(ex, "Platform callback");
            }
        }
        return ran;
    }
}

/// <summary>Hands each callback to a posting function of the host, such as the engine's main-thread queue.</summary>
public sealed class DelegateDispatcher(Action<Action> post) : IPlatformDispatcher
{
    private readonly Action<Action> _post = post ?? throw new ArgumentNullException(nameof(post));

    public void Post(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _post(callback);
    }
}

/// <summary>Runs the callback at once on the posting thread. Only for tests that want no queue at all.</summary>
public sealed class ImmediateDispatcher : IPlatformDispatcher
{
    public void Post(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback();
    }
}

/// <summary>Lets the fakes answer from a thread of their own, as device services do.</summary>
internal static class CallbackThread
{
    /// <summary>
    /// Runs the action on the calling thread, or on a fresh worker thread that is waited for, so the caller sees
    /// its effects when this returns. An exception on the worker is thrown again here.
    /// </summary>
    public static void Run(Action action, bool onWorkerThread)
    {
        if (!onWorkerThread)
        {
            action();
            return;
        }
        Exception? failure = null;
        var worker = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                failure = ex;
            }
        })
        {
            IsBackground = true,
            Name = "Platform service callback",
        };
        worker.Start();
        worker.Join();
        if (failure != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(failure).Throw();
    }
}
