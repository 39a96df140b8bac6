/*
 * Checks the queued dispatcher, which holds posted callbacks until RunPending runs them on the
 * caller's behalf and returns how many it ran. The tests cover order, callbacks that post or
 * throw, and posts from several threads.
 */
using Engine;
using global::Platform;

namespace Framework.Tests.Platform;

public class DispatcherTests
{
    [Fact]
    public void Queued_callbacks_wait_for_the_drain_and_those_posted_while_draining_wait_for_the_next()
    {
        var dispatcher = new QueuedDispatcher();
        var ran = new List<string>();
        dispatcher.Post(() =>
        {
            ran.Add("first");
            dispatcher.Post(() => ran.Add("posted while draining"));
        });
        dispatcher.Post(() => ran.Add("second"));

        Assert.Empty(ran);
        // The nested post happens during this drain yet isn't counted: 2 run now and 1 in the next
        // drain, so a callback that reposts itself can't keep one drain going forever.
        Assert.Equal(2, dispatcher.RunPending());
        Assert.Equal(["first", "second"], ran);
        Assert.Equal(1, dispatcher.RunPending());
        Assert.Equal("posted while draining", ran[^1]);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_rest_still_run()
    {
        using var log = new LogCapture();
        var dispatcher = new QueuedDispatcher();
        var ran = false;
        dispatcher.Post(() => throw new InvalidOperationException("dispatcher-boom-7f3"));
        dispatcher.Post(() => ran = true);

        dispatcher.RunPending();

        Assert.True(ran);
        Assert.Contains(log.Matching("dispatcher-boom-7f3"), l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Posts_from_many_threads_all_arrive()
    {
        var dispatcher = new QueuedDispatcher();
        var count = 0;
        // The plain increment is enough because callbacks run in the drain below, not on the
        // threads that post them.
        Parallel.For(0, 1000, _ => dispatcher.Post(() => count++));

        Assert.Equal(1000, dispatcher.RunPending());
        Assert.Equal(1000, count);
    }
}
