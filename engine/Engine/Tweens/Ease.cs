namespace Engine.Tweens;

/// <summary>How a tween moves between its start and its end over one loop.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    /// <summary>Overshoots the end a little, then settles on it.</summary>
    OutBack,
}

/// <summary>The easing curves: 0 maps to 0 and 1 to 1; in between the curve decides.</summary>
public static class Easing
{
    private const double BackOvershoot = 1.70158;

    public static float Evaluate(Ease ease, float t) => (float)Evaluate(ease, (double)t);

    // Doubles inside: a sequence turns the eased fraction back into seconds on a long timeline.
    internal static double Evaluate(Ease ease, double t)
    {
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        switch (ease)
        {
            case Ease.InSine: return 1 - Math.Cos(t * Math.PI * 0.5);
            case Ease.OutSine: return Math.Sin(t * Math.PI * 0.5);
            case Ease.InOutSine: return 0.5 * (1 - Math.Cos(Math.PI * t));
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            case Ease.InOutQuad: return t < 0.5 ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);
            case Ease.OutBack:
                var u = t - 1;
                return 1 + (BackOvershoot + 1) * u * u * u + BackOvershoot * u * u;
            default: return t;
        }
    }
}
