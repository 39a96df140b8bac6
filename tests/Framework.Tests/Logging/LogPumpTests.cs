/*
 * Exercises LogPump, which takes lines from any thread through Enqueue and hands them to a sink on
 * its own worker thread. A pump is started, fed, stopped and then joined, in that order. The sinks
 * signal events, so the tests wait for real progress, with a time limit, instead of sleeping.
 */
using System.Collections.Concurrent;
using Orvalis.Logging;

namespace Framework.Tests.Logging;

public class LogPumpTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void Lines_from_two_threads_are_written_once_each_in_their_own_order()
    {
        const int perThread = 2000;
        var written = new ConcurrentQueue<string>();
        // Each of the 4000 lines signals once, after it was stored, so when the wait ends the
        // queue holds them all.
        using var done = new CountdownEvent(perThread * 2);
        var pump = new LogPump(new Queue<string>(), line =>
        {
            written.Enqueue(line);
            done.Signal();
        });
        pump.Start();

        var writers = new[] { "a", "b" }
            .Select(tag => new Thread(() =>
            {
                for (var i = 0; i < perThread; i++) pump.Enqueue($"{tag}{i}");
            }))
            .ToArray();
        foreach (var writer in writers) writer.Start();
        foreach (var writer in writers) writer.Join();

        // Waiting comes before Stop, so the result does not depend on what happens to lines still
        // queued at that moment.
        Assert.True(done.Wait(Patience));
        pump.Stop();
        Assert.True(pump.Join(Patience));

        var lines = written.ToArray();
        // The distinct count finds lost lines. The sequence check below finds repeats and wrong
        // order too, since a line written twice would lengthen its tag's list.
        Assert.Equal(perThread * 2, lines.Distinct().Count());
        foreach (var tag in new[] { "a", "b" })
        {
            var own = lines.Where(l => l.StartsWith(tag)).Select(l => int.Parse(l[1..])).ToArray();
            Assert.Equal(Enumerable.Range(0, perThread), own);
        }
    }

    [Fact]
    public void After_stop_queued_lines_are_never_written()
    {
        var written = new ConcurrentQueue<string>();
        var pump = new LogPump(new Queue<string>(), written.Enqueue);
        pump.Start();
        pump.Stop();
        // With the worker already ended, the empty result below cannot be a matter of timing.
        Assert.True(pump.Join(Patience));
        Assert.False(pump.IsRunning);
        pump.Enqueue("late");
        Assert.Empty(written);
    }

    [Fact]
    public void A_failing_sink_does_not_end_the_worker()
    {
        using var second = new ManualResetEventSlim();
        var pump = new LogPump(new Queue<string>(), line =>
        {
            // Only "good" sets the event, so the wait succeeds just when the worker outlived the
            // exception from "bad".
            if (line == "bad") throw new InvalidOperationException();
            second.Set();
        });
        pump.Start();
        pump.Enqueue("bad");
        pump.Enqueue("good");
        Assert.True(second.Wait(Patience));
        pump.Stop();
        Assert.True(pump.Join(Patience));
    }
}
