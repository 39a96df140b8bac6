using System.Numerics;
using Engine;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

[Collection(HeadlessHost.TestCollection)]
public sealed class TweenKillTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.25);

    public TweenKillTests() => _host.StepFrame();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Kill_by_handle_stops_where_it_is_without_completion()
    {
        var box = new Box();
        var completed = false;
        var tween = box.To(1f, 1f).OnComplete(() => completed = true);
        _host.StepFrame();
        tween.Kill();
        _host.StepFrames(10);
        Assert.Equal(0.25f, box.Value);
        Assert.False(completed);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void Kill_before_the_first_update_never_touches_the_value()
    {
        var box = new Box();
        box.To(1f, 0f).Kill();
        _host.StepFrames(2);
        Assert.Empty(box.Written);
    }

    [Fact]
    public void Kill_with_completion_jumps_to_the_end_and_completes_once()
    {
        var box = new Box();
        var completed = 0;
        var tween = box.To(1f, 1f).OnComplete(() => completed++);
        tween.Kill(complete: true);
        Assert.Equal(1f, box.Value);
        Assert.Equal(1, completed);
        _host.StepFrames(5);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        var content = new SceneObject("Content");
        var other = new SceneObject("Other");
        var completed = 0;
        content.Transform.TweenLocalPositionY(100f, 1f).OnComplete(() => completed++);
        content.Transform.TweenScale(2f, 1f).OnComplete(() => completed++);
        other.Transform.TweenLocalPositionY(100f, 1f);
        _host.StepFrame();

        Assert.Equal(2, Tweening.Kill(content.Transform));
        _host.StepFrames(10);
        Assert.Equal(25f, content.Transform.LocalPosition.Y, 4);
        Assert.Equal(0, completed);
        Assert.Equal(100f, other.Transform.LocalPosition.Y, 4);
        Assert.False(Tweening.IsTweening(content.Transform));
    }

    [Fact]
    public void Kill_by_scene_object_also_finds_its_transform_and_components()
    {
        var node = new SceneObject("Panel");
        var swatch = node.AddComponent<Swatch>();
        node.Transform.TweenScale(2f, 1f);
        swatch.TweenAlpha(0f, 1f);
        var unrelated = new Box();
        unrelated.To(1f, 1f).SetTarget(new object());
        Assert.True(Tweening.IsTweening(node));
        Assert.Equal(2, Tweening.Kill(node));
        Assert.Equal(1, Tweening.ActiveCount);
    }

    [Fact]
    public void A_destroyed_target_stops_its_tweens_silently()
    {
        using var log = new Core.LogCapture();
        var node = new SceneObject("Doomed");
        var completed = false;
        var swatch = node.AddComponent<Swatch>();
        var tween = swatch.TweenAlpha(0f, 1f).OnComplete(() => completed = true);
        var memberDone = false;
        var sequence = Tweening.Sequence().Append(node.Transform.TweenScale(2f, 1f).OnComplete(() => memberDone = true));
        _host.StepFrame();
        EngineObject.Destroy(node);
        _host.StepFrames(10);
        Assert.False(completed);
        Assert.False(memberDone);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.True(sequence.IsComplete); // the sequence itself has no target: it runs out, skipping the dead member
        Assert.Empty(log.Errors);
    }
}
