using Engine.Input;
using Engine.UI;

namespace Grenlow.UI.Components;

public enum ButtonEventType
{
    Click = 0,
    Up = 1,
    Down = 2,
    Enter = 3,
    Exit = 4,
    LongPress = 5,
}

/// <summary>
/// The button every window uses: after the button's own handling of a pointer event, the matching
/// <see cref="PointerEvent"/> runs, when the button is interactable and that kind is enabled.
/// </summary>
public class ExtendedButton : Button
{
    public readonly PointerEvent PointerClick = new();
    public readonly PointerEvent PointerUp = new();
    public readonly PointerEvent PointerDown = new();
    public readonly PointerEvent PointerEnter = new();
    public readonly PointerEvent PointerExit = new();
    public readonly PointerEvent LongPress = new();

    private readonly Dictionary<ButtonEventType, PointerEvent> _events;

    public ExtendedButton()
    {
        _events = new Dictionary<ButtonEventType, PointerEvent>
        {
            [ButtonEventType.Click] = PointerClick,
            [ButtonEventType.Up] = PointerUp,
            [ButtonEventType.Down] = PointerDown,
            [ButtonEventType.Enter] = PointerEnter,
            [ButtonEventType.Exit] = PointerExit,
            [ButtonEventType.LongPress] = LongPress,
        };
    }

    public PointerEvent GetEvent(ButtonEventType type) => _events[type];

    public bool IsEventEnabled(ButtonEventType type) => _events[type].Enabled;

    public void SetEnabledEvents(bool enabled, params ButtonEventType[] types)
    {
        foreach (var type in types) _events[type].SetEnabled(enabled);
    }

    public override void OnPointerClick(PointerEventData data)
    {
        base.OnPointerClick(data);
        Raise(ButtonEventType.Click, data);
    }

    public override void OnPointerUp(PointerEventData data)
    {
        base.OnPointerUp(data);
        Raise(ButtonEventType.Up, data);
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        Raise(ButtonEventType.Down, data);
    }

    public override void OnPointerEnter(PointerEventData data)
    {
        base.OnPointerEnter(data);
        Raise(ButtonEventType.Enter, data);
    }

    public override void OnPointerExit(PointerEventData data)
    {
        base.OnPointerExit(data);
        Raise(ButtonEventType.Exit, data);
    }

    protected void Raise(ButtonEventType type, PointerEventData data)
    {
        var e = _events[type];
        if (!IsInteractable() || !e.Enabled) return;
        e.Invoke(data);
        e.Invoke();
    }
}

/// <summary>
/// A button that also reports being held: <see cref="ExtendedButton.LongPress"/> runs once the press has lasted
/// <see cref="kLongPressTime"/>, and the click that ends such a press is dropped.
/// </summary>
public class ExtendedLongPressButton : ExtendedButton
{
    public const float kLongPressTime = 0.5f;

    // Frame times add up in binary fractions; a press held for exactly the time must still count.
    private const double kTimeTolerance = 1e-6;

    private bool _isPointerDown;
    private bool _longPressTriggered;
    private PointerEventData? _pressEventData;
    private double _timePressStarted;

    public bool LongPressTriggered => _longPressTriggered;

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        _longPressTriggered = false;
        if (!IsInteractable() || !IsEventEnabled(ButtonEventType.LongPress)) return;
        _isPointerDown = true;
        _pressEventData = data;
        _timePressStarted = Engine.Time.Scaled;
    }

    public override void OnPointerUp(PointerEventData data)
    {
        _isPointerDown = false;
        base.OnPointerUp(data);
    }

    public override void OnPointerExit(PointerEventData data)
    {
        _isPointerDown = false;
        base.OnPointerExit(data);
    }

    public override void OnPointerClick(PointerEventData data)
    {
        if (_longPressTriggered)
        {
            _longPressTriggered = false;
            return;
        }
        base.OnPointerClick(data);
    }

    public override void HandleFrame()
    {
        base.HandleFrame();
        if (!_isPointerDown || _longPressTriggered) return;
        if (Engine.Time.Scaled - _timePressStarted + kTimeTolerance < kLongPressTime) return;
        _longPressTriggered = true;
        Raise(ButtonEventType.LongPress, _pressEventData!);
    }

    public override void HandleDisable()
    {
        _isPointerDown = false;
        base.HandleDisable();
    }
}

/// <summary>A button that keeps the drags begun on it, so the scroll area around it never moves.</summary>
public class ExtendedDragOverridingButton : ExtendedButton, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnBeginDrag(PointerEventData data)
    {
    }

    public void OnDrag(PointerEventData data)
    {
    }

    public void OnEndDrag(PointerEventData data)
    {
    }
}
