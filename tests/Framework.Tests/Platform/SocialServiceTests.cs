/*
 * Checks the desktop social service and its fake, which share an order of calls: Initialize first,
 * then ActivateApp. The desktop completes inside Initialize, while the fake holds callbacks until
 * the test releases them, so callers can be tested against both timings.
 */
using Platform.Social;

namespace Framework.Tests.Platform;

public class SocialServiceTests
{
    [Fact]
    public void Desktop_initialises_inside_the_call_and_counts_activations_after_it()
    {
        using var log = new LogCapture();
        var service = new DesktopSocialService();
        // Too early on purpose: this activation is logged and left out of the count, so
        // ActivationCount ends at 1.
        service.ActivateApp();
        var completed = 0;

        service.Initialize(() => completed++);
        service.ActivateApp();
        // Initialising again must still run the new callback, or a second caller would wait
        // forever.
        service.Initialize(() => completed++);

        Assert.True(service.IsInitialized);
        Assert.Equal(2, completed);
        Assert.Equal(1, service.ActivationCount);
        Assert.NotEmpty(log.Matching("app activation before initialisation"));
    }

    [Fact]
    public void Fake_waits_for_the_test_and_runs_every_waiting_callback_in_order()
    {
        var service = new FakeSocialService();
        var order = new List<string>();
        service.Initialize(() => order.Add("first"));
        service.Initialize(() => order.Add("second"));
        service.ActivateApp();
        Assert.False(service.IsInitialized);
        Assert.Empty(order);

        // Callbacks run on another thread, but the call returns after they finish, so the list can
        // be read straight away.
        service.CompleteInitialization(onWorkerThread: true);
        service.ActivateApp();

        Assert.True(service.IsInitialized);
        Assert.Equal(["first", "second"], order);
        // Unlike the desktop, the fake counts the early activation in the total and also on its
        // own: 2 in all, 1 early.
        Assert.Equal((2, 1), (service.ActivationCount, service.EarlyActivationCount));
    }

    [Fact]
    public void Fake_can_complete_inside_the_call_like_the_desktop()
    {
        var service = new FakeSocialService { CompleteImmediately = true };
        var completed = false;

        // Captures IsInitialized from within the callback, which shows the flag is set before
        // callbacks run.
        service.Initialize(() => completed = service.IsInitialized);

        Assert.True(completed);
        Assert.Equal(0, service.PendingInitializations);
    }
}
