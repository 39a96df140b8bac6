/*
 * Checks the queue that brings work to the main thread: actions posted through MainThread.Post or
 * its SynchronizationContext wait until a stepped frame drains them. Work posted during a drain
 * moves to the following frame.
 */
using Engine;

namespace Engine.Tests.Core;

[Collection(HeadlessHost.TestCollection)]
public sealed class MainThreadTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Work_posted_from_other_threads_runs_on_the_main_thread_at_the_next_drain()
    {
        // A plain list is enough, because only the queued actions add to it and they run on the
        // main thread.
        var ran = new List<(int Value, bool OnMain)>();
        var threads = Enumerable.Range(0, 4).Select(i => new Thread(() =>
        {
            for (var k = 0; k < 25; k++) MainThread.Post(() => ran.Add((i, MainThread.IsMainThread)));
        })).ToList();
        threads.ForEach(t => t.Start());
        // After the joins all 4 x 25 posts are queued, so an empty list proves that posting runs
        // nothing by itself.
        threads.ForEach(t => t.Join());
        Assert.Empty(ran);
        _host.StepFrame();
        Assert.Equal(100, ran.Count);
        Assert.All(ran, r => Assert.True(r.OnMain));
    }

    [Fact]
    public void Work_posted_while_draining_waits_for_the_next_frame_and_a_failure_is_logged()
    {
        using var log = new LogCapture();
        var frames = new List<long>();
        // Queued first, so the next action also shows that a failure does not stop the drain.
        MainThread.Post(() => throw new InvalidOperationException("queued work broke"));
        MainThread.Post(() =>
        {
            frames.Add(Time.FrameCount);
            MainThread.Post(() => frames.Add(Time.FrameCount));
        });
        _host.StepFrames(2);
        Assert.Equal(new long[] { 1, 2 }, frames);
        Assert.Contains(log.Errors, m => m.Contains("queued work broke"));
    }

    [Fact]
    public async Task The_synchronization_context_posts_to_the_queue()
    {
        var ranOn = -1L;
        // The await covers the post, not the posted callback, so ranOn is still -1 afterwards.
        await Task.Run(() => MainThread.SynchronizationContext.Post(_ => ranOn = Time.FrameCount, null));
        Assert.Equal(-1L, ranOn);
        _host.StepFrame();
        Assert.Equal(1L, ranOn);
    }
}
