/*
 * Carries a drag from the pressed object to the place where it is let go. BaseDragComponent owns
 * the icon and moves it on drag events; BaseDropComponent finds the drag component on the event's
 * PressObject and calls its OnPointerEnter, OnPointerExit and OnDrop, which raise the matching
 * events. LongPressDragComponent changes the start: a begin-drag event is only noted, and
 * OnLongPress sets IsDragging, without which its drag, end, enter, exit and drop handlers do
 * nothing. Its drag ends in OnEndDrag, reached from the event itself, from a drop or from the
 * button's release.
 */
using Engine;
using Engine.Input;
using Engine.UI;

namespace Grenlow.UI.Components;

/// <summary>
/// Something that can be dragged: while dragged, an icon of it follows the finger on the canvas above it, and
/// drop places under the finger report entering, leaving and the drop back to it.
/// </summary>
public class BaseDragComponent : Selectable, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string kIconName = "icon";

    public event Action<BaseDragComponent, BaseDropComponent>? Dropped;
    public event Action<BaseDragComponent, BaseDropComponent>? PointerEntered;
    public event Action<BaseDragComponent, BaseDropComponent>? PointerExit;

    [Stored] public Sprite? DraggingSprite;
    [Stored] public bool DragOnSurfaces = true;
    [Stored] public bool SetNativeSize = true;

    /// <summary>
    /// At most one icon is held. It is a child of the canvas, not of this object, so HandleDisable
    /// and HandleDestroy have to remove it.
    /// </summary>
    protected SceneObject? _draggingIcon;
    /// <summary>
    /// The surface the pointer is projected onto; the icon takes its local rotation too.
    /// </summary>
    protected RectTransform? _draggingPlane;

    /// <summary>The icon while dragging; null otherwise.</summary>
    public SceneObject? DraggingIcon => _draggingIcon is { IsAlive: true } ? _draggingIcon : null;

    public override void HandleDisable()
    {
        base.HandleDisable();
        DestroyIcon();
    }

    public override void HandleDestroy()
    {
        base.HandleDestroy();
        DestroyIcon();
    }

    public virtual void OnBeginDrag(PointerEventData data)
    {
        if (IsInteractable()) InitiateDrag(data);
    }

    public virtual void OnDrag(PointerEventData data)
    {
        if (IsInteractable() && DraggingIcon != null) SetDraggedPosition(data);
    }

    public virtual void OnEndDrag(PointerEventData data)
    {
        if (IsInteractable() && DraggingIcon != null) DestroyIcon();
    }

    public virtual void OnDrop(BaseDropComponent drop)
    {
        // The icon goes first, so Dropped handlers find DraggingIcon null.
        DestroyIcon();
        Dropped?.Invoke(this, drop);
    }

    public virtual void OnPointerEnter(BaseDropComponent drop) => PointerEntered?.Invoke(this, drop);

    public virtual void OnPointerExit(BaseDropComponent drop) => PointerExit?.Invoke(this, drop);

    /// <summary>Puts the icon on the nearest canvas above; without one nothing is shown.</summary>
    public void InitiateDrag(PointerEventData data)
    {
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        if (canvas == null) return;
        DestroyIcon();
        // A new child goes last, so the icon draws above the rest of the canvas.
        var icon = new SceneObject(kIconName, canvas.SceneObject);
        var image = icon.AddComponent<Image>();
        image.Sprite = DraggingSprite;
        image.RaycastTarget = false;
        // Drop places under the icon must still hear the finger.
        icon.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        if (SetNativeSize) image.SetNativeSize();
        _draggingIcon = icon;
        // Only the starting plane: with DragOnSurfaces on, SetDraggedPosition swaps it for the
        // object under the pointer.
        _draggingPlane = DragOnSurfaces ? Transform : canvas.Transform;
        SetDraggedPosition(data);
    }

    public void SetDraggedPosition(PointerEventData data)
    {
        if (DraggingIcon == null) return;
        // With nothing alive under the pointer the previous plane stays in use. If the pointer
        // cannot be projected onto it, the icon keeps its place.
        if (DragOnSurfaces && data.ObjectUnderPointer is { IsAlive: true } under) _draggingPlane = under.Transform;
        if (_draggingPlane == null || !data.TryGetWorldPoint(_draggingPlane, out var world)) return;
        var t = _draggingIcon!.Transform;
        t.WorldPosition = world;
        t.LocalEulerAngles = _draggingPlane.LocalEulerAngles;
    }

    protected void DestroyIcon()
    {
        if (_draggingIcon is { IsAlive: true }) Destroy(_draggingIcon);
        _draggingIcon = null;
    }
}

/// <summary>A place things can be dropped on: it tells the dragged component, found on the pressed object.</summary>
public class BaseDropComponent : Selectable, IDropHandler
{
    /// <summary>Whatever owns the place; the drop itself never reads it.</summary>
    [Stored] public Component? DockOwner;

    public void OnDrop(PointerEventData data)
    {
        // The test is on this place, not on the dragged component. A press object that is gone or
        // has no drag component is ignored.
        if (IsInteractable()) Dragged(data)?.OnDrop(this);
    }

    public override void OnPointerEnter(PointerEventData data)
    {
        base.OnPointerEnter(data);
        if (IsInteractable()) Dragged(data)?.OnPointerEnter(this);
    }

    public override void OnPointerExit(PointerEventData data)
    {
        base.OnPointerExit(data);
        if (IsInteractable()) Dragged(data)?.OnPointerExit(this);
    }

    private static BaseDragComponent? Dragged(PointerEventData data) =>
        data.PressObject is { IsAlive: true } pressed ? pressed.GetComponent<BaseDragComponent>() : null;
}

/// <summary>A drag that begins only when its button has been held for a long press, even before the finger moves.</summary>
public class LongPressDragComponent : BaseDragComponent
{
    /// <summary>
    /// Tells OnButtonUp whether a begin-drag event has come since the long press; if so, the end is
    /// left to the end-drag event.
    /// </summary>
    private bool _wasDragged;
    private ExtendedButton? _button;
    /// <summary>
    /// The drop place last entered, kept so that ending the drag can still report the exit.
    /// </summary>
    private BaseDropComponent? _pointerEnterResidue;
    private PointerEventData? _beginDragResidue;

    public bool IsDragging { get; set; }

    public ExtendedButton Button => _button ??= GetComponent<ExtendedButton>()
        ?? throw new InvalidOperationException($"{nameof(LongPressDragComponent)} on '{Name}' needs an {nameof(ExtendedButton)} beside it");

    public override void HandleCreate()
    {
        base.HandleCreate();
        // Tested first because Button throws when there is none; without it no long press is
        // heard.
        if (GetComponent<ExtendedButton>() == null) return;
        Button.LongPress.AddListener(OnLongPress);
        Button.PointerUp.AddListener(OnButtonUp);
    }

    public override void HandleDestroy()
    {
        base.HandleDestroy();
        // Reads the field, since the property would search again and could throw.
        if (_button is not { IsAlive: true }) return;
        _button.LongPress.RemoveListener(OnLongPress);
        _button.PointerUp.RemoveListener(OnButtonUp);
    }

    public override void OnBeginDrag(PointerEventData data)
    {
        // The base is not called, because the icon has to wait for OnLongPress.
        _wasDragged = true;
        _beginDragResidue = data;
    }

    public override void OnDrag(PointerEventData data)
    {
        if (IsDragging) base.OnDrag(data);
    }

    public override void OnEndDrag(PointerEventData data)
    {
        if (!IsDragging) return;
        base.OnEndDrag(data);
        _beginDragResidue = null;
        // Has to run before IsDragging is cleared, or OnPointerExit would ignore it.
        if (_pointerEnterResidue is { IsAlive: true } under) OnPointerExit(under);
        _pointerEnterResidue = null;
        IsDragging = false;
    }

    public override void OnDrop(BaseDropComponent drop)
    {
        if (!IsDragging) return;
        base.OnDrop(drop);
        // IsDragging is still true here, so OnEndDrag runs in full and reports the exit. It then
        // clears the flag, and a later end event for the same drag does nothing.
        if (_wasDragged && _beginDragResidue != null) OnEndDrag(_beginDragResidue);
        IsDragging = false;
    }

    public override void OnPointerEnter(BaseDropComponent drop)
    {
        if (!IsDragging) return;
        base.OnPointerEnter(drop);
        _pointerEnterResidue = drop;
    }

    public override void OnPointerExit(BaseDropComponent drop)
    {
        if (!IsDragging) return;
        base.OnPointerExit(drop);
        if (ReferenceEquals(_pointerEnterResidue, drop)) _pointerEnterResidue = null;
    }

    private void OnLongPress(PointerEventData data)
    {
        // The listeners stay attached while the component is disabled, hence this test.
        if (!IsActiveAndEnabled) return;
        InitiateDrag(data);
        // Set even when no canvas was found: drop places then still report, just without an icon.
        IsDragging = true;
        _wasDragged = false;
    }

    private void OnButtonUp(PointerEventData data)
    {
        // A finger that never moved brings no end-drag event, so the release has to end the drag.
        if (!_wasDragged) OnEndDrag(data);
        _wasDragged = false;
    }
}
