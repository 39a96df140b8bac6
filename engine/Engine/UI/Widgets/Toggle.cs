using Engine.Input;

namespace Engine.UI;

/// <summary>An on/off switch: a tap flips it. Its track takes the on or off colour and its knob slides to that end.</summary>
public class Toggle : Selectable, IPointerClickHandler, IDescribedWidget
{
    public static readonly Color DefaultOnColor = new(0x60 / 255f, 0x91 / 255f, 0x2B / 255f);
    public static readonly Color DefaultOffColor = new(0xC7 / 255f, 0xCD / 255f, 0xD4 / 255f);

    [Stored] private bool _isOn;
    [Stored] private Graphic? _track;
    [Stored] private RectTransform? _knob;
    [Stored] private float _knobInset = 8f;
    [Stored] private Color _onColor = DefaultOnColor;
    [Stored] private Color _offColor = DefaultOffColor;

    /// <summary>Raised with the new state whenever it changes, by a tap or from code.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    public Graphic? Track { get => _track; set { _track = value; Show(); } }

    /// <summary>Moved to the left end when off and the right end when on, <see cref="KnobInset"/> inside.</summary>
    public RectTransform? Knob { get => _knob; set { _knob = value; Show(); } }

    public float KnobInset { get => _knobInset; set { _knobInset = value; Show(); } }

    public Color OnColor { get => _onColor; set { _onColor = value; Show(); } }

    public Color OffColor { get => _offColor; set { _offColor = value; Show(); } }

    public void SetIsOnWithoutNotify(bool on)
    {
        _isOn = on;
        Show();
    }

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    public string Describe() => (_isOn ? "on" : "off") + (Interactable ? "" : ", disabled");

    private void Show()
    {
        if (_track != null && _track.IsAlive) _track.Color = _isOn ? _onColor : _offColor;
        if (_knob == null || !_knob.IsAlive) return;
        var end = _isOn ? 1f : 0f;
        _knob.AnchorMin = _knob.AnchorMin with { X = end };
        _knob.AnchorMax = _knob.AnchorMax with { X = end };
        _knob.Pivot = _knob.Pivot with { X = end };
        _knob.AnchoredPosition = _knob.AnchoredPosition with { X = _isOn ? -_knobInset : _knobInset };
    }
}
