using Engine;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>A fadeable, tintable stand-in for the UI's graphics.</summary>
public sealed class Swatch : Component, IAlphaTarget, IColorTarget
{
    public float Alpha { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;
}

/// <summary>A plain value box for getter/setter tweens, with a record of every value written.</summary>
public sealed class Box
{
    public readonly List<float> Written = new();
    private float _value;

    public float Value
    {
        get => _value;
        set
        {
            _value = value;
            Written.Add(value);
        }
    }

    public Tweener<float> To(float end, float duration) => Tweening.To(() => Value, v => Value = v, end, duration);
}
