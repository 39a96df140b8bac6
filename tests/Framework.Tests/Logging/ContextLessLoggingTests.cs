/*
 * Follows lines written with LogText from several threads, through the logger's worker, to the
 * engine log. The test subscribes to EngineLog and collects just the lines marked "ctx:", then
 * destroys the logger's scene object and checks that the worker ends and later lines are dropped.
 * It waits with a deadline, because delivery happens on another thread.
 */
using System.Collections.Concurrent;
using Engine;
using Framework.Tests.Core;
using Orvalis.Logging;

namespace Framework.Tests.Logging;

[Collection(FrameworkHostCollection.Name)]
public class ContextLessLoggingTests : HostTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private readonly ConcurrentQueue<string> _lines = new();

    public ContextLessLoggingTests() => EngineLog.MessageLogged += Capture;

    private void Capture(LogLevel level, string message)
    {
        // The prefix keeps unrelated engine messages out of the exact count below.
        if (level == LogLevel.Info && message.StartsWith("ctx:")) _lines.Enqueue(message);
    }

    public override void Dispose()
    {
        EngineLog.MessageLogged -= Capture;
        base.Dispose();
    }

    [Fact]
    public void Lines_from_any_thread_reach_the_engine_log_and_stop_after_release()
    {
        var logger = ContextLessLogging.Instance!;
        logger.LogText("ctx:early");
        Host.StepFrame();
        Assert.True(logger.Worker!.IsRunning);

        var writers = Enumerable.Range(0, 2)
            .Select(t => new Thread(() =>
            {
                for (var i = 0; i < 300; i++) logger.LogText($"ctx:{t}:{i}");
            }))
            .ToArray();
        foreach (var writer in writers) writer.Start();
        foreach (var writer in writers) writer.Join();
        // Expects the early line plus two times 300, which is 601. The loop leaves as soon as they
        // are there, and the deadline only matters on failure.
        var deadline = DateTime.UtcNow + Patience;
        while (_lines.Count < 601 && DateTime.UtcNow < deadline) Thread.Sleep(5);

        var lines = _lines.ToArray();
        Assert.Equal(601, lines.Length);
        Assert.Equal("ctx:early", lines[0]);
        for (var t = 0; t < 2; t++)
        {
            var prefix = $"ctx:{t}:";
            // The two writers may interleave freely, so order is checked for each of them
            // separately.
            var own = lines.Where(l => l.StartsWith(prefix)).Select(l => int.Parse(l[prefix.Length..]));
            Assert.Equal(Enumerable.Range(0, 300), own);
        }

        EngineObject.Destroy(logger.SceneObject);
        Host.StepFrame();
        // The worker must have ended before the late line is sent, or the check after it would
        // depend on timing.
        Assert.True(logger.Worker.Join(Patience));
        logger.LogText("ctx:late");
        Assert.DoesNotContain("ctx:late", _lines);
        Assert.NotSame(logger, ContextLessLogging.Instance);
    }
}
