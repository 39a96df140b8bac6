namespace Orvalis.Logging;

/// <summary>
/// Drains queued lines into the engine log on one background thread. The thread sleeps on the queue until a line
/// or the stop request arrives, so an idle log costs nothing.
/// </summary>
internal sealed class LogPump
{
    private readonly Queue<string> _queue;
    private readonly Action<string> _write;
    private Thread? _thread;
    private bool _stopRequested;

    public LogPump(Queue<string> queue, Action<string> write)
    {
        _queue = queue;
        _write = write;
    }

    public bool IsRunning => _thread is { IsAlive: true };

    public void Start()
    {
        lock (_queue)
        {
            if (_thread != null) return;
            _thread = new Thread(Drain) { IsBackground = true, Name = "Log worker" };
        }
        _thread.Start();
    }

    public void Enqueue(string text)
    {
        lock (_queue)
        {
            _queue.Enqueue(text);
            Monitor.Pulse(_queue);
        }
    }

    /// <summary>Lines still waiting are dropped; the worker ends at its next check.</summary>
    public void Stop()
    {
        lock (_queue)
        {
            _stopRequested = true;
            Monitor.PulseAll(_queue);
        }
    }

    /// <summary>Waits for the worker to end; for shutdown and tests.</summary>
    public bool Join(TimeSpan timeout) => _thread == null || _thread.Join(timeout);

    private void Drain()
    {
        while (true)
        {
            string line;
            lock (_queue)
            {
                while (_queue.Count == 0 && !_stopRequested) Monitor.Wait(_queue);
                if (_stopRequested) return;
                line = _queue.Dequeue();
            }
            // Written outside the lock so a slow log subscriber never holds up the threads that queue lines.
            try
            {
                _write(line);
            }
            catch
            {
                // The worker must outlive a faulty log sink.
            }
        }
    }
}
