using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A button: a click when released over it after a press on it. Its look is made of optional parts: pressed,
/// the face (with the label and icon when they are not under it) moves down by <see cref="PressOffset"/>, the
/// lip goes and the face darkens; scaled by <see cref="PressedScale"/> when that is not 1. Not interactable
/// (its own flag off), it takes the flat grey of a disabled button.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    public static readonly Color DisabledFace = new(0xD5 / 255f, 0xDA / 255f, 0xD2 / 255f);
    public static readonly Color DisabledText = new(0x8A / 255f, 0x90 / 255f, 0x88 / 255f);
    public static readonly Color DisabledLip = new(0xB7 / 255f, 0xBD / 255f, 0xB4 / 255f);
    public const float DisabledAlpha = 0.75f;

    /// <summary>Seconds a released face takes to come back up.</summary>
    public const float ReleaseSeconds = 0.08f;

    [Stored] private Graphic? _face;
    [Stored] private Graphic? _lip;
    [Stored] private Text? _label;
    [Stored] private Image? _icon;
    [Stored] private float _pressOffset;
    [Stored] private float _pressedDarken = 0.06f;
    [Stored] private float _pressedScale = 1f;
    [Stored] private bool _disabledLook = true;

    private Look _look;
    private Saved _saved;
    private float _settle = -1f;
    private Vector3 _settleScale;
    private Vector2 _settleFace, _settleLabel, _settleIcon;

    private enum Look { Normal, Pressed, Disabled }

    private struct Saved
    {
        public Color Face, Lip, Label, Icon;
        public bool LipShown, IconGrey;
        public Vector3 Scale;
        public Vector2 FacePosition, LabelPosition, IconPosition;
    }

    public event Action? Clicked;

    /// <summary>The graphic that darkens on press and turns grey when disabled.</summary>
    public Graphic? Face { get => _face; set => SetPart(ref _face, value); }

    /// <summary>The darker shape the face stands on; hidden while pressed.</summary>
    public Graphic? Lip { get => _lip; set => SetPart(ref _lip, value); }

    public Text? Label { get => _label; set => SetPart(ref _label, value); }

    /// <summary>Shown in grey scale when disabled.</summary>
    public Image? Icon { get => _icon; set => SetPart(ref _icon, value); }

    /// <summary>How far the face moves down while pressed: the lip's height.</summary>
    public float PressOffset { get => _pressOffset; set => _pressOffset = value; }

    /// <summary>How much darker the face is while pressed (0.06 is 6 %).</summary>
    public float PressedDarken { get => _pressedDarken; set => _pressedDarken = Math.Clamp(value, 0f, 1f); }

    /// <summary>The face's scale while pressed; 1 leaves it.</summary>
    public float PressedScale { get => _pressedScale; set => _pressedScale = value; }

    /// <summary>Off, a disabled button keeps its colours.</summary>
    public bool DisabledLook { get => _disabledLook; set { _disabledLook = value; RefreshLook(); } }

    public bool ShowsPressed => _look == Look.Pressed;

    public bool ShowsDisabled => _look == Look.Disabled;

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable()) return;
        Clicked?.Invoke();
    }

    /// <summary>Clicks it from code, as a tap would when it is interactable.</summary>
    public void Click()
    {
        if (IsInteractable()) Clicked?.Invoke();
    }

    public void RemoveAllClickListeners() => Clicked = null;

    // A copy of a button that shows a look carries the look and the colours to go back to.
    protected internal override void CopyStoredSettings(Component original, CloneMap map)
    {
        base.CopyStoredSettings(original, map);
        if (original is not Button b) return;
        _look = b._look;
        _saved = b._saved;
    }

    protected override void RefreshLook()
    {
        // Templates keep the colours they were built with.
        if (!IsAlive || SceneObject.IsTemplate) return;
        var target = !Interactable && _disabledLook ? Look.Disabled
            : IsPressed && IsHovered && IsInteractable() ? Look.Pressed
            : Look.Normal;
        if (target == _look) return;
        if (_look == Look.Normal) Capture();
        else Restore(settle: _look == Look.Pressed && target == Look.Normal && IsActiveAndEnabled);
        _look = target;
        if (target == Look.Pressed) ShowPressed();
        else if (target == Look.Disabled) ShowDisabled();
    }

    // Parts swapped while a look is shown get the normal look back first.
    private void SetPart<T>(ref T? field, T? value) where T : Component
    {
        if (field == value) return;
        var look = _look;
        if (look != Look.Normal)
        {
            Restore();
            _look = Look.Normal;
        }
        field = value;
        if (look != Look.Normal) RefreshLook();
    }

    private void Capture()
    {
        FinishSettle();
        _saved.Face = _face?.Color ?? default;
        _saved.Lip = _lip?.Color ?? default;
        _saved.Label = _label?.Color ?? default;
        _saved.LipShown = _lip?.EnabledSelf ?? false;
        _saved.IconGrey = _icon?.GreyScale ?? false;
        _saved.Icon = _icon?.Color ?? default;
        _saved.Scale = ScaledPart().LocalScale;
        _saved.FacePosition = Moved(_face)?.AnchoredPosition ?? default;
        _saved.LabelPosition = Moved(_label)?.AnchoredPosition ?? default;
        _saved.IconPosition = Moved(_icon)?.AnchoredPosition ?? default;
    }

    private void Restore(bool settle = false)
    {
        if (Alive(_face)) _face!.Color = _saved.Face;
        if (Alive(_lip))
        {
            _lip!.Color = _saved.Lip;
            _lip.EnabledSelf = _saved.LipShown;
        }
        if (Alive(_label)) _label!.Color = _saved.Label;
        if (Alive(_icon))
        {
            _icon!.GreyScale = _saved.IconGrey;
            _icon.Color = _saved.Icon;
        }
        if (settle)
        {
            // The colours come back at once, the face rises over a moment.
            _settle = 0f;
            _settleScale = ScaledPart().LocalScale;
            _settleFace = Moved(_face)?.AnchoredPosition ?? default;
            _settleLabel = Moved(_label)?.AnchoredPosition ?? default;
            _settleIcon = Moved(_icon)?.AnchoredPosition ?? default;
            return;
        }
        FinishSettle();
        PlaceParts(1f);
    }

    public override void HandleFrame()
    {
        if (_settle < 0f) return;
        _settle += (float)Time.UnscaledDelta / ReleaseSeconds;
        if (_settle >= 1f) FinishSettle();
        else PlaceParts(MathF.Sin(_settle * MathF.PI / 2f));
    }

    public override void HandleDisable()
    {
        FinishSettle();
        base.HandleDisable();
    }

    private void FinishSettle()
    {
        if (_settle < 0f) return;
        _settle = -1f;
        PlaceParts(1f);
    }

    // Scale and positions a share k of the way from where the release left them to their normal values.
    private void PlaceParts(float k)
    {
        var settling = _settle >= 0f;
        // Left alone unless pressing scales it: something else (a breathing tween) may own the scale.
        if (_pressedScale != 1f) ScaledPart().LocalScale = settling ? Vector3.Lerp(_settleScale, _saved.Scale, k) : _saved.Scale;
        if (Moved(_face) is { } f) f.AnchoredPosition = settling ? Vector2.Lerp(_settleFace, _saved.FacePosition, k) : _saved.FacePosition;
        if (Moved(_label) is { } l) l.AnchoredPosition = settling ? Vector2.Lerp(_settleLabel, _saved.LabelPosition, k) : _saved.LabelPosition;
        if (Moved(_icon) is { } i) i.AnchoredPosition = settling ? Vector2.Lerp(_settleIcon, _saved.IconPosition, k) : _saved.IconPosition;
    }

    private void ShowPressed()
    {
        if (Alive(_face))
        {
            var c = _face!.Color;
            var k = 1f - _pressedDarken;
            _face.Color = new Color(c.R * k, c.G * k, c.B * k, c.A);
        }
        if (_pressOffset != 0f)
        {
            if (Alive(_lip)) _lip!.EnabledSelf = false;
            var down = new Vector2(0f, _pressOffset);
            if (Moved(_face) is { } f) f.AnchoredPosition -= down;
            if (Moved(_label) is { } l) l.AnchoredPosition -= down;
            if (Moved(_icon) is { } i) i.AnchoredPosition -= down;
        }
        if (_pressedScale != 1f) ScaledPart().LocalScale = _saved.Scale * _pressedScale;
    }

    private void ShowDisabled()
    {
        if (Alive(_face)) _face!.Color = DisabledFace with { A = _saved.Face.A * DisabledAlpha };
        if (Alive(_lip)) _lip!.Color = DisabledLip with { A = _saved.Lip.A * DisabledAlpha };
        if (Alive(_label)) _label!.Color = DisabledText with { A = _saved.Label.A * DisabledAlpha };
        if (Alive(_icon))
        {
            _icon!.GreyScale = true;
            _icon.Color = _saved.Icon with { A = _saved.Icon.A * DisabledAlpha };
        }
    }

    private static bool Alive(Component? c) => c != null && c.IsAlive;

    // The part that scales: the face's own object when it has one, else the button.
    private RectTransform ScaledPart() => Alive(_face) && _face!.SceneObject != SceneObject ? _face.Transform : Transform;

    // A part moves only on an object of its own below the button, and not when it already rides on the face.
    private RectTransform? Moved(Component? part)
    {
        if (!Alive(part) || part!.SceneObject == SceneObject) return null;
        if (part != _face && Alive(_face) && _face!.SceneObject != SceneObject && IsUnder(part.SceneObject, _face.SceneObject)) return null;
        return part.Transform;
    }

    private static bool IsUnder(SceneObject node, SceneObject ancestor)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }
}
