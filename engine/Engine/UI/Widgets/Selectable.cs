using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The base of the widgets: an own interactable flag, and the pressed and hovered state the look follows.
/// A widget is interactable only when its flag and every canvas group above it allow it; one that is not
/// still takes the pointer, so taps never fall through it.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [Stored] private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) IsPressed = false;
            RefreshLook();
        }
    }

    /// <summary>Held down on, since a press that began on it.</summary>
    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.IsInteractable(SceneObject);

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        RefreshLook();
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        IsPressed = false;
        RefreshLook();
    }

    public virtual void OnPointerEnter(PointerEventData data)
    {
        IsHovered = true;
        RefreshLook();
    }

    public virtual void OnPointerExit(PointerEventData data)
    {
        IsHovered = false;
        RefreshLook();
    }

    public override void HandleEnable() => RefreshLook();

    public override void HandleDisable()
    {
        IsPressed = false;
        IsHovered = false;
        RefreshLook();
    }

    /// <summary>Shows the state the widget is in now.</summary>
    protected virtual void RefreshLook()
    {
    }
}
