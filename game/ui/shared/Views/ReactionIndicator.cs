using Engine;
using Orvalis.UI;

namespace Grenlow.UI.Components;

/// <summary>A captioned gauge: a slider over a range, with an optional button under it.</summary>
public partial class ReactionIndicator : OVComponent
{
    [Stored] private Engine.UI.Text? _caption;
    [Stored] private CustomSliderController? _slider;
    [Stored] private ExtendedButton? _button;

    public event Action? ButtonClicked;

    public CustomSliderController? Slider => _slider;

    public override void OnStart()
    {
        base.OnStart();
        _button?.PointerClick.AddListener(OnButtonClick);
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _button?.PointerClick.RemoveListener(OnButtonClick);
    }

    public void SetupIndicator(string caption, float minValue, float maxValue)
    {
        if (_caption != null) _caption.text = caption;
        if (_slider != null) SliderRange.Set(_slider, minValue, maxValue);
    }

    public void SetCurrentReactionPercentage(float percentage)
    {
        if (_slider != null) _slider.Value = percentage;
    }

    private void OnButtonClick() => ButtonClicked?.Invoke();
}

internal static class SliderRange
{
    /// <summary>Sets both ends in the order the slider accepts: it refuses a minimum above its maximum.</summary>
    public static void Set(CustomSliderController slider, float min, float max)
    {
        if (min > slider.MaxValue)
        {
            slider.MaxValue = max;
            slider.MinValue = min;
        }
        else
        {
            slider.MinValue = min;
            slider.MaxValue = max;
        }
    }
}
