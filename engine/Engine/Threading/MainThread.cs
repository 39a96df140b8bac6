/*
 * Hands actions from other threads to one bound thread through a concurrent queue.
 * BindToCurrentThread must run on that thread before IsMainThread can be true there. Drain runs
 * what was queued when it began, in order, and logs an exception so the remaining actions still
 * run. The synchronization context builds on this: its Post queues and returns, while its Send
 * blocks until a Drain has run the work.
 */
using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// A queue any thread can post to; the loop drains it once a frame on the main thread. Work posted
/// while the queue drains runs in the next frame.
/// </summary>
public static class MainThread
{
    private static ConcurrentQueue<Action> _queue = new();
    /// <summary>
    /// Matches no managed thread, so IsMainThread is false until a thread is bound.
    /// </summary>
    private static int _mainThreadId = -1;

    /// <summary>Posts to the queue; use it from background work.</summary>
    public static readonly SynchronizationContext SynchronizationContext = new MainThreadSynchronizationContext();

    public static bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(action);
    }

    public static int PendingCount => _queue.Count;

    internal static void BindToCurrentThread() => _mainThreadId = Environment.CurrentManagedThreadId;

    internal static void Reset() => _queue = new ConcurrentQueue<Action>();

    internal static void Drain()
    {
        // Reset replaces the field, so a drain under way stays with the queue it counted.
        var queue = _queue;
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, "Main-thread queue");
            }
        }
    }

    private sealed class MainThreadSynchronizationContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => MainThread.Post(() => d(state));

        public override void Send(SendOrPostCallback d, object? state)
        {
            // Waiting here would block the very thread that has to drain the queue.
            if (IsMainThread)
            {
                d(state);
                return;
            }
            using var done = new ManualResetEventSlim();
            Exception? failure = null;
            MainThread.Post(() =>
            {
                try
                {
                    d(state);
                }
                catch (Exception e)
                {
                    // Carried back to the sender, so Drain does not log it.
                    failure = e;
                }
                finally
                {
                    done.Set();
                }
            });
            done.Wait();
            if (failure != null) throw new InvalidOperationException("Work sent to the main thread failed", failure);
        }

        public override SynchronizationContext CreateCopy() => this;
    }
}
