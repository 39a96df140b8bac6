/*
 * Animates one struct value by blending between a start and an end and passing each result to a
 * setter delegate. The base Tween drives it: Startup runs once, when the delay has passed or
 * Complete forces a start, and Apply then runs for each pose shown. The generic class decides
 * which value to write, while the sealed subclasses supply the arithmetic for their value type.
 * Apply relies on the start and end that Startup stored.
 */
using System.Numerics;

namespace Engine.Tweens;

/// <summary>A tween of one value read through a getter and written through a setter.</summary>
public abstract class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    /// <summary>
    /// Kept apart from _end because SetRelative can be called after construction, so whether this
    /// is a target or an offset is only settled in Startup.
    /// </summary>
    private readonly T _endSetting;
    private T _start;
    private T _end;

    private protected Tweener(Func<T> getter, Action<T> setter, T end, double duration) : base(duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _endSetting = end;
        _end = end;
    }

    /// <summary>The value read on the first update (default until then).</summary>
    public T StartValue => _start;

    /// <summary>The value it ends on (for a relative tween, known once it has started).</summary>
    public T EndValue => _end;

    internal override void Startup()
    {
        _start = _getter();
        // With a start of 10 and a setting of 5, a relative tween ends on 15 and an absolute one
        // on 5.
        _end = IsRelative ? Add(_start, _endSetting) : _endSetting;
    }

    internal override void Apply(long loop, double eased, bool backwards, bool events)
    {
        // The exact ends skip Lerp, so float rounding cannot leave the value slightly off. Only 1
        // itself counts as the end: OutBack at half time gives about 1.088, which must reach Lerp
        // to overshoot.
        var value = eased <= 0 ? _start : eased == 1 ? _end : Lerp(_start, _end, (float)eased);
        _setter(IsSnapping ? Snap(value) : value);
    }

    /// <summary>
    /// Implementations must accept t above 1 and extrapolate.
    /// </summary>
    private protected abstract T Lerp(T a, T b, float t);

    private protected abstract T Add(T a, T b);

    private protected abstract T Snap(T value);
}

internal sealed class FloatTweener(Func<float> getter, Action<float> setter, float end, double duration)
    : Tweener<float>(getter, setter, end, duration)
{
    private protected override float Lerp(float a, float b, float t) => a + (b - a) * t;

    private protected override float Add(float a, float b) => a + b;

    /// <summary>
    /// MathF.Round sends halves to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    private protected override float Snap(float value) => MathF.Round(value);
}

internal sealed class Vector2Tweener(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, double duration)
    : Tweener<Vector2>(getter, setter, end, duration)
{
    private protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    private protected override Vector2 Snap(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));
}

internal sealed class Vector3Tweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, double duration)
    : Tweener<Vector3>(getter, setter, end, duration)
{
    private protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    private protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    private protected override Vector3 Snap(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}

internal sealed class ColorTweener(Func<Color> getter, Action<Color> setter, Color end, double duration)
    : Tweener<Color>(getter, setter, end, duration)
{
    // Not Color.Lerp: that clamps t, and an overshooting ease must overshoot.
    private protected override Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    private protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>
    /// Colours pass through unrounded, so SetSnapping has no effect on them.
    /// </summary>
    private protected override Color Snap(Color value) => value;
}
