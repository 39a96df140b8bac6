using System.Globalization;
using Engine.Input;

namespace Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between a minimum and a maximum, shown by a fill and a handle, set by pressing on the track or
/// dragging along it. <see cref="ValueChanged"/> is raised whenever the value changes, from code too.
/// </summary>
public class Slider : Selectable, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDescribedWidget
{
    [Stored] private float _minValue;
    [Stored] private float _maxValue = 1f;
    [Stored] private float _value;
    [Stored] private bool _wholeNumbers;
    [Stored] private SliderDirection _direction = SliderDirection.LeftToRight;
    [Stored] private RectTransform? _fillRect;
    [Stored] private Image? _fillImage;
    [Stored] private RectTransform? _handleRect;
    [Stored] private RectTransform? _area;

    public event Action<float>? ValueChanged;

    /// <summary>A minimum above the maximum moves the maximum up with it.</summary>
    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            if (_maxValue < value) _maxValue = value;
            Value = _value;
            Show();
        }
    }

    /// <summary>A maximum below the minimum moves the minimum down with it.</summary>
    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            if (_minValue > value) _minValue = value;
            Value = _value;
            Show();
        }
    }

    /// <summary>Values snap to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Value = _value;
        }
    }

    public SliderDirection Direction { get => _direction; set { _direction = value; Show(); } }

    /// <summary>Stretched from the start of the track to the value (through its anchors).</summary>
    public RectTransform? FillRect { get => _fillRect; set { _fillRect = value; Show(); } }

    /// <summary>An image whose fill amount shows the value, instead of or beside the fill rect.</summary>
    public Image? FillImage { get => _fillImage; set { _fillImage = value; Show(); } }

    /// <summary>Placed at the value along the track (through its anchors).</summary>
    public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; Show(); } }

    /// <summary>The rect the pointer is measured against; the slider's own when null.</summary>
    public RectTransform? Area { get => _area; set => _area = value; }

    /// <summary>Kept inside [min, max] and snapped when whole numbers are asked for.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        get => _maxValue > _minValue ? (_value - _minValue) / (_maxValue - _minValue) : 0f;
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable()) SetFromPointer(data);
    }

    public void OnInitializePotentialDrag(PointerEventData data)
    {
    }

    public void OnBeginDrag(PointerEventData data)
    {
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) SetFromPointer(data);
    }

    public void OnEndDrag(PointerEventData data)
    {
    }

    public string Describe() => "slider " + _value.ToString("0.###", CultureInfo.InvariantCulture);

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value)) return;
        value = Math.Clamp(value, _minValue, _maxValue);
        if (_wholeNumbers) value = MathF.Round(value);
        if (value == _value) return;
        _value = value;
        Show();
        if (notify) ValueChanged?.Invoke(value);
    }

    private void SetFromPointer(PointerEventData data)
    {
        var area = _area ?? Transform;
        var rect = area.Rect;
        var local = data.ToLocal(area);
        var n = _direction switch
        {
            SliderDirection.LeftToRight => rect.Width > 0 ? (local.X - rect.X) / rect.Width : 0f,
            SliderDirection.RightToLeft => rect.Width > 0 ? 1f - (local.X - rect.X) / rect.Width : 0f,
            SliderDirection.BottomToTop => rect.Height > 0 ? (local.Y - rect.Y) / rect.Height : 0f,
            _ => rect.Height > 0 ? 1f - (local.Y - rect.Y) / rect.Height : 0f,
        };
        NormalizedValue = n;
    }

    private void Show()
    {
        var n = NormalizedValue;
        var vertical = _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var reversed = _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (_fillImage != null && _fillImage.IsAlive) _fillImage.FillAmount = n;
        if (_fillRect != null && _fillRect.IsAlive)
        {
            var from = reversed ? 1f - n : 0f;
            var to = reversed ? 1f : n;
            _fillRect.AnchorMin = vertical ? _fillRect.AnchorMin with { Y = from } : _fillRect.AnchorMin with { X = from };
            _fillRect.AnchorMax = vertical ? _fillRect.AnchorMax with { Y = to } : _fillRect.AnchorMax with { X = to };
        }
        if (_handleRect != null && _handleRect.IsAlive)
        {
            var at = reversed ? 1f - n : n;
            _handleRect.AnchorMin = vertical ? _handleRect.AnchorMin with { Y = at } : _handleRect.AnchorMin with { X = at };
            _handleRect.AnchorMax = vertical ? _handleRect.AnchorMax with { Y = at } : _handleRect.AnchorMax with { X = at };
        }
    }
}
