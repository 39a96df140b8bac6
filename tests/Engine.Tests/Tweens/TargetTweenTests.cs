/*
 * Checks the tweens that write to transforms, colours and other targets. Each test makes a scene
 * object or box, starts tweens on it, steps the host in frames of 0.25 s and compares the final
 * state. Four frames therefore finish a tween of 1 s.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

[Collection(HeadlessHost.TestCollection)]
public sealed class TargetTweenTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.25);

    public TargetTweenTests() => _host.StepFrame();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Moves_along_different_axes_run_together()
    {
        // floating text: rises while it drifts sideways
        var node = new SceneObject("Floating");
        node.Transform.TweenLocalPositionY(100f, 1f).SetRelative();
        node.Transform.TweenLocalPositionX(-40f, 0.5f);
        _host.StepFrames(4);
        // Each tween writes just its own axis; if it wrote the whole vector, the two would undo
        // each other's moves.
        Assert.Equal(new Vector3(-40f, 100f, 0f), node.Transform.LocalPosition);
    }

    [Fact]
    public void Relative_moves_add_to_the_position_found_on_the_first_update()
    {
        var node = new SceneObject("Runner");
        var tween = node.Transform.TweenLocalPositionY(-500f, 1f).SetRelative();
        // Moved after the tween was made but before its first update. The end is worked out from
        // this position: 200 - 500 = -300, with X left at 10.
        node.Transform.LocalPosition = new Vector3(10f, 200f, 0f);
        _host.StepFrames(4);
        Assert.Equal(-300f, tween.EndValue);
        Assert.Equal(new Vector3(10f, -300f, 0f), node.Transform.LocalPosition);
    }

    [Fact]
    public void World_position_x_moves_under_a_scaled_parent()
    {
        var parent = new SceneObject("Window");
        parent.Transform.LocalScale = new Vector3(2f);
        var ball = new SceneObject("Ball", parent);
        ball.Transform.LocalPosition = new Vector3(50f, 10f, 0f);
        ball.Transform.TweenWorldPositionX(-100f, 1f);
        _host.StepFrames(4);
        // The parent's scale of 2 puts the ball at world (100, 20) to begin with. World X -100
        // then means local X -50, and world Y stays at 20.
        Assert.Equal(-100f, ball.Transform.WorldPosition.X, 3);
        Assert.Equal(20f, ball.Transform.WorldPosition.Y, 3);
        Assert.Equal(-50f, ball.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Endless_relative_turn_goes_the_full_circle_every_loop()
    {
        var ball = new SceneObject("Ball");
        ball.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var spin = ball.Transform.TweenLocalRotation(new Vector3(0f, 0f, -360f), 1f).SetRelative().SetLoops(-1);
        var seen = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            _host.StepFrame();
            seen.Add(ball.Transform.LocalEulerAngles.Z);
        }
        // A quarter turn per frame from 30 gives -60, -150, -240 and -330, then the next loop
        // starts from 30 again. The angles are not wrapped into 0 to 360.
        Assert.Equal(new[] { -60f, -150f, -240f, -330f, -60f, -150f }, seen);
        Assert.True(spin.IsActive);
    }

    [Fact]
    public void Colour_and_alpha_targets()
    {
        var swatch = new SceneObject("Swatch").AddComponent<Swatch>();
        swatch.TweenColor(new Color(0f, 0f, 0f, 0f), 1f);
        swatch.TweenAlpha(0.5f, 0.5f).SetDelay(0.5f);
        _host.StepFrames(2);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), swatch.Color);
        // The delay has only just run out, so Alpha is still 1. It is separate from the alpha
        // within Color, which is already at 0.5.
        Assert.Equal(1f, swatch.Alpha);
        _host.StepFrames(2);
        Assert.Equal(Color.Clear, swatch.Color);
        Assert.Equal(0.5f, swatch.Alpha);
    }

    [Fact]
    public void Float_through_getter_and_setter_with_a_target_for_kill()
    {
        var slider = new SceneObject("Slider");
        var box = new Box();
        box.To(1f, 1f).SetTarget(slider.Transform).SetEase(Ease.OutSine);
        _host.StepFrames(2);
        // Half of the duration has passed, and OutSine at 0.5 is the sine of a quarter of pi.
        Assert.Equal(MathF.Sin(MathF.PI / 4f), box.Value, 5);
        // The tween's target is the Transform, yet killing by its scene object must reach it. The
        // write count stays at 2 after the third frame, which shows that it stopped.
        Tweening.Kill(slider);
        _host.StepFrame();
        Assert.Equal(2, box.Written.Count);
    }
}
