using Engine.UI;

namespace Engine.Tweens;

/// <summary>Fades and tints of the UI components; the component becomes the tween's target.</summary>
public static class UiTweens
{
    public static Tweener<float> TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tweening.To(() => group.Alpha, a => group.Alpha = a, end, duration).SetTarget(group);

    /// <summary>The alpha of an image's or a text's colour; the other channels are left as they are when it writes.</summary>
    public static Tweener<float> TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tweening.To(() => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, end, duration).SetTarget(graphic);

    public static Tweener<Color> TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweening.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);
}
