namespace Engine.Input;

// A component takes a kind of pointer event by implementing its interface. Events go to the nearest
// object up the tree from the topmost hit that has a live component taking that kind; every such
// component on that object gets it.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

/// <summary>Released over the same click handler the press went to, with no drag begun in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}

/// <summary>At the press, to the object that will get the drag if one begins (scroll areas stop there).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData data);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}

/// <summary>Taking drag steps is what makes an object the target of a drag that begins under it.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}

/// <summary>Released over it while a drag was running.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData data);
}

/// <summary>The wheel turned over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}

/// <summary>Became the selected object (keyboard focus), by a press on it or from code.</summary>
public interface ISelectHandler
{
    void OnSelect();
}

public interface IDeselectHandler
{
    void OnDeselect();
}
