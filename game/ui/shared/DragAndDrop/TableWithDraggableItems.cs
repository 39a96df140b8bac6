using System.Numerics;
using Engine.Input;

namespace Grenlow.UI.Components;

/// <summary>An item cell that can be dragged out of its table.</summary>
public interface IDraggableCell
{
    /// <summary>The cell takes part in a drag.</summary>
    bool IsFocused { get; }

    void OnCellBeginDrag(PointerEventData data);

    void OnCellDrag(PointerEventData data);

    void OnCellEndDrag(PointerEventData data);
}

/// <summary>
/// A table whose first few pixels of a drag decide between scrolling the list (up or down) and dragging its
/// focused cells (sideways, which is tested first). It sits on its table view's object, beside the scroll area.
/// </summary>
public class TableWithDraggableItems : Table, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float kSwipeThreshold = 5f;

    public event Action<PointerEventData>? BeginDrag;
    public event Action<PointerEventData>? Drag;
    public event Action<PointerEventData>? EndDrag;

    private Vector2 _lastDragPosition;
    private Vector2 _accumulatedSwipeDistance;
    private bool _isScrollDragging;
    private bool _scrollDirectionAssigned;

    public bool IsScrollDragging => _isScrollDragging;

    public bool ScrollDirectionAssigned => _scrollDirectionAssigned;

    /// <summary>The cells are taken to be draggable when the first visible one is.</summary>
    public bool IsDraggableCells()
    {
        var cells = GetVisibleViewsList();
        return cells.Count > 0 && cells[0] is IDraggableCell;
    }

    public virtual void OnBeginDrag(PointerEventData data)
    {
        SetScrollableDrag(true);
        _lastDragPosition = data.Position;
        _accumulatedSwipeDistance = Vector2.Zero;
        _scrollDirectionAssigned = false;
        _isScrollDragging = false;
        if (IsDraggableCells())
            foreach (var cell in FocusedCells()) cell.OnCellBeginDrag(data);
        BeginDrag?.Invoke(data);
    }

    public virtual void OnDrag(PointerEventData data)
    {
        if (!_scrollDirectionAssigned)
        {
            _accumulatedSwipeDistance += data.Position - _lastDragPosition;
            if (MathF.Abs(_accumulatedSwipeDistance.X) > kSwipeThreshold)
            {
                _scrollDirectionAssigned = true;
                _isScrollDragging = false;
            }
            else if (MathF.Abs(_accumulatedSwipeDistance.Y) > kSwipeThreshold)
            {
                _scrollDirectionAssigned = true;
                _isScrollDragging = true;
            }
            _lastDragPosition = data.Position;
        }
        // The step that decides acts on its decision at once.
        if (_scrollDirectionAssigned)
        {
            var draggable = IsDraggableCells();
            SetScrollableDrag(_isScrollDragging || !draggable);
            if (!_isScrollDragging && draggable)
                foreach (var cell in FocusedCells()) cell.OnCellDrag(data);
        }
        Drag?.Invoke(data);
    }

    public virtual void OnEndDrag(PointerEventData data)
    {
        if (IsDraggableCells())
            foreach (var cell in FocusedCells()) cell.OnCellEndDrag(data);
        // The scroll area reads its switch as the next drag begins, before this table hears of it.
        SetScrollableDrag(true);
        EndDrag?.Invoke(data);
    }

    private IEnumerable<IDraggableCell> FocusedCells() =>
        GetVisibleViewsList().OfType<IDraggableCell>().Where(c => c.IsFocused).ToList();

    private void SetScrollableDrag(bool on)
    {
        var view = View;
        if (view.IsAlive) view.ScrollArea.IsScrollableDrag = on;
    }
}
