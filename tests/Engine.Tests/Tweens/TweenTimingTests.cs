using System.Numerics;
using Engine;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

[Collection(HeadlessHost.TestCollection)]
public sealed class TweenTimingTests : IDisposable
{
    // A quarter second per frame keeps the sums exact.
    private readonly HeadlessHost _host = new(0.25);

    public TweenTimingTests() => _host.StepFrame(); // past the first frame, whose delta is 0

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Start_value_is_read_on_the_first_update_so_a_pose_set_after_making_it_is_the_start()
    {
        var node = new SceneObject("Window");
        var tween = node.Transform.TweenScale(1f, 1f);
        node.Transform.LocalScale = new Vector3(0.5f);
        Assert.False(tween.IsStarted);
        Assert.Equal(0.5f, node.Transform.LocalScale.X);

        _host.StepFrame();
        Assert.Equal(new Vector3(0.5f), tween.StartValue);
        Assert.Equal(0.625f, node.Transform.LocalScale.X, 5);
    }

    [Fact]
    public void A_zero_second_tween_completes_on_its_first_update_never_at_once()
    {
        var swatch = new SceneObject("Group").AddComponent<Swatch>();
        swatch.Alpha = 0f;
        var completed = 0;
        var tween = swatch.TweenAlpha(1f, 0f).OnComplete(() => completed++);
        Assert.Equal(0f, swatch.Alpha);
        Assert.Equal(0, completed);
        Assert.True(tween.IsActive);

        _host.StepFrame();
        Assert.Equal(1f, swatch.Alpha);
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete);
        _host.StepFrames(3);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_tween_made_by_a_component_runs_from_the_next_frame()
    {
        var maker = new SceneObject("Maker").AddComponent<MakesTweenOnStart>();
        _host.StepFrame();
        Assert.NotNull(maker.Tween);
        Assert.False(maker.Tween!.IsStarted);
        Assert.Equal(0f, maker.Box.Value);

        _host.StepFrame();
        Assert.Equal(0.25f, maker.Box.Value);
    }

    private sealed class MakesTweenOnStart : Component
    {
        public readonly Box Box = new();
        public Tween? Tween;

        public override void HandleStart() => Tween = Box.To(1f, 1f);
    }

    [Fact]
    public void A_tween_made_in_a_completion_callback_waits_for_the_next_frame()
    {
        var box = new Box();
        Tweener<float>? second = null;
        box.To(1f, 0f).OnComplete(() => second = box.To(2f, 0.5f));
        _host.StepFrame();
        Assert.Equal(1f, box.Value);
        Assert.False(second!.IsStarted);
        _host.StepFrame();
        Assert.Equal(1.5f, box.Value);
    }

    [Fact]
    public void At_60_fps_a_fifth_of_a_second_ends_on_the_12th_update()
    {
        using var host = new HeadlessHost();
        host.StepFrame();
        var node = new SceneObject("Window");
        node.Transform.LocalScale = new Vector3(0.5f);
        var done = false;
        node.Transform.TweenScale(1f, 0.2f).SetEase(Ease.OutSine).OnComplete(() => done = true);
        host.StepFrames(11);
        Assert.False(done);
        Assert.True(node.Transform.LocalScale.X < 1f);
        host.StepFrame();
        Assert.True(done);
        Assert.Equal(1f, node.Transform.LocalScale.X);
    }

    [Fact]
    public void Delay_holds_the_start_value_read_until_the_delay_is_over()
    {
        var box = new Box();
        var tween = box.To(1f, 1f).SetDelay(0.5f);
        _host.StepFrame();
        box.Value = 0.5f; // set while waiting: this is the start
        Assert.False(tween.IsStarted);
        _host.StepFrame();
        Assert.True(tween.IsStarted);
        Assert.Equal(0.5f, tween.StartValue);
        _host.StepFrames(4);
        Assert.Equal(1f, box.Value);
        Assert.True(tween.IsComplete);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.25f, 1)]
    [InlineData(0.3f, 2)]
    [InlineData(1f, 4)]
    public void Delayed_call_fires_on_the_first_frame_at_or_past_its_delay(float seconds, int frames)
    {
        var calls = 0;
        Tweening.DelayedCall(seconds, () => calls++);
        _host.StepFrames(frames - 1);
        Assert.Equal(0, calls);
        _host.StepFrame();
        Assert.Equal(1, calls);
        _host.StepFrames(5);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Tweens_run_in_scaled_time()
    {
        var box = new Box();
        box.To(1f, 1f);
        Time.Scale = 0;
        _host.StepFrames(3);
        Assert.Equal(0f, box.Value);
        Time.Scale = 2;
        _host.StepFrame();
        Assert.Equal(0.5f, box.Value);
    }

    [Fact]
    public void Paused_tween_holds_still_and_resumes_where_it_was()
    {
        var box = new Box();
        var tween = box.To(1f, 1f);
        _host.StepFrame();
        tween.Pause();
        _host.StepFrames(5);
        Assert.Equal(0.25f, box.Value);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        tween.Play();
        _host.StepFrame();
        Assert.Equal(0.5f, box.Value);
    }

    [Fact]
    public void Several_tweens_on_one_value_all_run_in_creation_order()
    {
        var box = new Box();
        box.To(1f, 1f);
        box.To(-1f, 1f);
        _host.StepFrame();
        // the second reads its start after the first has written
        Assert.Equal(new[] { 0.25f, -0.0625f }, box.Written);
    }

    [Fact]
    public void A_new_host_starts_without_the_old_hosts_tweens()
    {
        new Box().To(1f, 1f);
        Assert.Equal(1, Tweening.ActiveCount);
        using var next = new HeadlessHost();
        Assert.Equal(0, Tweening.ActiveCount);
        var box = new Box();
        box.To(1f, 0f);
        next.StepFrames(2);
        Assert.Equal(1f, box.Value);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_tweens_go_on()
    {
        using var log = new Core.LogCapture();
        var box = new Box();
        box.To(1f, 0f).OnComplete(() => throw new InvalidOperationException("boom"));
        var other = new Box();
        other.To(1f, 0f);
        _host.StepFrame();
        Assert.Equal(1f, other.Value);
        Assert.Contains(log.Errors, m => m.Contains("boom"));
    }
}
