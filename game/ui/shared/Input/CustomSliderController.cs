using Engine;
using Engine.Tweens;
using Engine.UI;
using Orvalis.UI;

namespace Grenlow.UI.Components;

/// <summary>
/// A bar that fills in proportion to a value between a minimum and a maximum. Values out of the range are
/// refused, so the bar never shows more than full or less than empty.
/// </summary>
public class CustomSliderController : OVComponent
{
    [Stored] private Image? _fillImage;
    [Stored] private float _minValue;
    [Stored] private float _maxValue = 1f;
    [Stored] private float _currentValue;

    public Image? FillImage
    {
        get => _fillImage;
        set
        {
            _fillImage = value;
            ShowValue();
        }
    }

    /// <summary>Refused when above <see cref="MaxValue"/>.</summary>
    public float MinValue
    {
        get => _minValue;
        set
        {
            if (value > _maxValue) return;
            _minValue = value;
            ShowValue();
        }
    }

    /// <summary>Refused when below <see cref="MinValue"/>.</summary>
    public float MaxValue
    {
        get => _maxValue;
        set
        {
            if (value < _minValue) return;
            _maxValue = value;
            ShowValue();
        }
    }

    /// <summary>Refused when outside [<see cref="MinValue"/>, <see cref="MaxValue"/>].</summary>
    public float Value
    {
        get => _currentValue;
        set
        {
            if (float.IsNaN(value) || value < _minValue || value > _maxValue) return;
            _currentValue = value;
            ShowValue();
        }
    }

    /// <summary>The share of the bar a value fills: 0 at the minimum, 1 at the maximum.</summary>
    public float Evaluate(float value)
    {
        if (_maxValue <= _minValue) return 0f;
        return (value - _minValue) / (_maxValue - _minValue);
    }

    private void ShowValue()
    {
        // A value the new range no longer holds keeps its fill until a valid value comes.
        if (_currentValue < _minValue || _currentValue > _maxValue) return;
        if (_fillImage is { IsAlive: true }) _fillImage.FillAmount = Evaluate(_currentValue);
    }
}

public static class CustomSliderTweeningExtension
{
    /// <summary>Moves the slider's value to <paramref name="end"/>; the tween's target is the slider.</summary>
    public static Tweener<float> DOValue(this CustomSliderController target, float end, float duration, bool snapping = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tweening.To(() => target.Value, v => target.Value = v, end, duration)
            .SetSnapping(snapping)
            .SetTarget(target);
    }
}
