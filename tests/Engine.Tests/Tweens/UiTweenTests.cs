using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Tests.Tweens;

[Collection(HeadlessHost.TestCollection)]
public sealed class UiTweenTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.25);

    public UiTweenTests() => _host.StepFrame();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Window_fade_in_over_zero_seconds_is_done_the_frame_after()
    {
        var window = new SceneObject("Window");
        window.AddComponent<Canvas>();
        var group = window.AddComponent<CanvasGroup>();
        var interactable = false;
        group.TweenAlpha(1f, 0f).OnComplete(() => interactable = true);
        group.Alpha = 0f;
        Assert.False(interactable);
        _host.StepFrame();
        Assert.Equal(1f, group.Alpha);
        Assert.True(interactable);
    }

    [Fact]
    public void Graphic_alpha_keeps_the_tint_and_colour_tweens_all_channels()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var image = new SceneObject("Ball", canvas).AddComponent<Image>();
        var text = new SceneObject("Goal", canvas).AddComponent<Engine.UI.Text>();
        image.Color = new Color(1f, 0f, 0f, 1f);
        image.TweenAlpha(0f, 1f);
        text.TweenColor(new Color(0f, 0f, 0f, 0f), 0.5f);
        _host.StepFrames(2);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), image.Color);
        Assert.Equal(Color.Clear, text.Color);
        Tweening.Kill(image);
        _host.StepFrame();
        Assert.Equal(0.5f, image.Color.A);
    }
}
