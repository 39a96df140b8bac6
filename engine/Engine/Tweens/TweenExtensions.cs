using System.Numerics;

namespace Engine.Tweens;

/// <summary>Tweens of transforms, opacity and colour; the receiver becomes the tween's target.</summary>
public static class TweenExtensions
{
    public static Tweener<Vector3> TweenScale(this RectTransform transform, Vector3 end, float duration) =>
        Tweening.To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration).SetTarget(transform);

    /// <summary>Uniform scale on all three axes.</summary>
    public static Tweener<Vector3> TweenScale(this RectTransform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    public static Tweener<Vector3> TweenLocalPosition(this RectTransform transform, Vector3 end, float duration) =>
        Tweening.To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration).SetTarget(transform);

    /// <summary>Moves along local x only, so moves along other axes can run at the same time.</summary>
    public static Tweener<float> TweenLocalPositionX(this RectTransform transform, float end, float duration) =>
        Tweening.To(() => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, end, duration)
            .SetTarget(transform);

    public static Tweener<float> TweenLocalPositionY(this RectTransform transform, float end, float duration) =>
        Tweening.To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, end, duration)
            .SetTarget(transform);

    public static Tweener<Vector3> TweenWorldPosition(this RectTransform transform, Vector3 end, float duration) =>
        Tweening.To(() => transform.WorldPosition, v => transform.WorldPosition = v, end, duration).SetTarget(transform);

    public static Tweener<float> TweenWorldPositionX(this RectTransform transform, float end, float duration) =>
        Tweening.To(() => transform.WorldPosition.X, x => transform.WorldPosition = transform.WorldPosition with { X = x }, end, duration)
            .SetTarget(transform);

    public static Tweener<float> TweenWorldPositionY(this RectTransform transform, float end, float duration) =>
        Tweening.To(() => transform.WorldPosition.Y, y => transform.WorldPosition = transform.WorldPosition with { Y = y }, end, duration)
            .SetTarget(transform);

    /// <summary>
    /// Turns the local Euler angles (degrees) straight towards the end, never the short way round: from 0 to 360
    /// about z is one full turn. With SetRelative and SetLoops(-1) it spins for ever.
    /// </summary>
    public static Tweener<Vector3> TweenLocalRotation(this RectTransform transform, Vector3 endEulerAngles, float duration) =>
        Tweening.To(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, endEulerAngles, duration).SetTarget(transform);

    public static Tweener<float> TweenAlpha(this IAlphaTarget target, float end, float duration) =>
        Tweening.To(() => target.Alpha, a => target.Alpha = a, end, duration).SetTarget(target);

    public static Tweener<Color> TweenColor(this IColorTarget target, Color end, float duration) =>
        Tweening.To(() => target.Color, c => target.Color = c, end, duration).SetTarget(target);
}
