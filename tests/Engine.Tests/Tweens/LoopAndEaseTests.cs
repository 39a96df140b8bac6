/*
 * Checks looping, completion, easing and snapping of single tweens. The host advances time by 0.25
 * s per frame, so a 0.5 s loop takes two frames and each expected value can be worked out by hand.
 * Run steps the host and notes the box's value after each frame.
 */
using Engine;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>
/// Sharing a collection keeps xUnit from running these classes in parallel, which matters because
/// Tweening and Time are static.
/// </summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class LoopAndEaseTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.25);

    /// <summary>
    /// Steps one frame before the test body, so a tween made there gets its first update, a full
    /// 0.25 s, on the next frame.
    /// </summary>
    public LoopAndEaseTests() => _host.StepFrame();

    public void Dispose() => _host.Dispose();

    private List<float> Run(Box box, int frames)
    {
        var seen = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            _host.StepFrame();
            seen.Add(box.Value);
        }
        return seen;
    }

    [Fact]
    public void Restart_loops_jump_back_to_the_start_after_showing_the_end()
    {
        var box = new Box();
        var steps = 0;
        var tween = box.To(1f, 0.5f).SetLoops(2).OnStepComplete(() => steps++);
        // The end value 1 is shown for a frame before the jump back. The fifth frame finds the
        // tween complete and leaves the value alone.
        Assert.Equal(new[] { 0.5f, 1f, 0.5f, 1f, 1f }, Run(box, 5));
        Assert.Equal(2, steps);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Ping_pong_with_an_even_count_ends_where_it_began()
    {
        var box = new Box();
        var completed = false;
        box.To(1f, 0.5f).SetLoops(2, LoopType.PingPong).OnComplete(() => completed = true);
        Assert.Equal(new[] { 0.5f, 1f, 0.5f, 0f }, Run(box, 4));
        Assert.True(completed);
    }

    [Fact]
    public void Endless_ping_pong_never_completes_and_counts_its_sweeps()
    {
        // the mini-game bar sweeping 0 to 1 and back until stopped
        var box = new Box();
        var tween = box.To(1f, 0.5f).SetLoops(-1, LoopType.PingPong);
        Assert.Equal(new[] { 0.5f, 1f, 0.5f, 0f, 0.5f, 1f }, Run(box, 6));
        Assert.True(tween.IsActive);
        // Six frames are 1.5 s, or three sweeps of 0.5 s; each direction counts as a loop.
        Assert.Equal(3, tween.CompletedLoops);
        _host.StepFrames(400);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void Complete_on_an_endless_tween_ends_its_current_loop()
    {
        var box = new Box();
        var completed = false;
        var tween = box.To(1f, 1f).SetLoops(-1).OnComplete(() => completed = true);
        _host.StepFrame();
        tween.Complete();
        // Value and callback are checked without another frame, so Complete must apply both at
        // once.
        Assert.Equal(1f, box.Value);
        Assert.True(completed);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_large_step_that_passes_the_end_lands_exactly_on_it()
    {
        var box = new Box();
        // Three loops of 0.3 s end at 0.9 s, between two frames. OutBack rises above 1 on its way,
        // so the last write has to be the exact end value.
        box.To(1f, 0.3f).SetEase(Ease.OutBack).SetLoops(3);
        _host.StepFrames(10);
        Assert.Equal(1f, box.Value);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289323f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644662f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    public void Easing_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void Every_curve_starts_at_0_and_ends_at_1()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            // Progress past the end is held at 1.
            Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        }
    }

    [Fact]
    public void Snapping_rounds_the_written_values()
    {
        var box = new Box();
        box.To(10f, 1f).SetSnapping();
        Run(box, 4);
        Assert.All(box.Written, v => Assert.Equal(MathF.Round(v), v));
        // The unrounded values are 2.5, 5, 7.5 and 10.
        Assert.Equal(new[] { 2f, 5f, 8f, 10f }, box.Written); // 2.5 rounds to even
    }
}
