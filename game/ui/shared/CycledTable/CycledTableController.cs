/*
 * Turns pointer input into a sideways swipe held in one number, ScrollValue, from which the
 * positions of the front cell and its two neighbours follow. OnApplyModel builds a cell per cell
 * model and starts at index 0. OnUpdate then feeds OnBeginDrag, OnDrag and OnEndDrag; OnDrag
 * decides whether the move is sideways, and OnEndDrag starts a tween that writes the same
 * ScrollValue. At a border value Place changes the model's index and announces it, and
 * OnModelChanged picks the new front and neighbour cells. SetPagePoints has to come before the
 * first model, because the page width is measured once.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweens;
using Engine.UI;
using Orvalis.UI;

namespace Grenlow.UI.Components;

/// <summary>
/// A sideways pager of tabs: the current tab with its neighbours a page width to either side, moved by the
/// finger and settled on release to the next tab or back. The first tab only swipes on, the last real tab only
/// back. A swipe starts only on a press on the pager itself, not on anything drawn above it.
/// </summary>
public class CycledTableController : OVComponentWithModel<CycledTableModel>
{
    /// <summary>
    /// Compared with raw screen positions, not with the local ones that move the pages, so the
    /// canvas scale does not change it.
    /// </summary>
    public const float kDraggingThreshold = 50f;
    public const float kLeftScrollBorderValue = -1f;
    public const float kRightScrollBorderValue = 1f;
    public const float kScrollTransitionThreshold = 0.1f;
    public const float kSmoothnessTweenerTime = 0.4f;

    /// <summary>A sideways swipe has taken over: lists inside the tabs hold still.</summary>
    public event Action? ScrollOverrideActivated;

    /// <summary>A swipe was released.</summary>
    public event Action? ScrollEnded;

    /// <summary>
    /// Carries the model's index at each OnModelChanged, so handlers may hear the same index twice.
    /// </summary>
    public event Action<int>? TabIndexChanged;

    [Stored] private RectTransform? _startPositionTransform;
    [Stored] private RectTransform? _endPositionTransform;

    private CycledTableCell? _frontCellController;
    private CycledTableCell? _leftCellController;
    private CycledTableCell? _rightCellController;
    private Vector2 _initialDragPosition;
    private Vector2 _lastDragPosition;
    private Tween? _smoothnessTweener;
    /// <summary>
    /// Null until the first model is applied, then kept for later ones; Place counts null as 0.
    /// </summary>
    private float? _scrollWidth;
    private bool _isDragDisabled;
    private bool _isDragging;
    /// <summary>
    /// Set once a sideways move is accepted and cleared by the next press; while it is set,
    /// vertical movement no longer ends the swipe.
    /// </summary>
    private bool _scrollLockedIn;
    private bool _isScrollingDisabledViaChild;
    private readonly List<CycledTableCell> _cells = new();
    private float _scrollValue;
    /// <summary>
    /// The last non-null model applied. Model can be null while this is still set, so OnDrag checks
    /// both.
    /// </summary>
    private CycledTableModel? _tableModel;

    public CycledTableCell? FrontCellController => _frontCellController;

    public IReadOnlyList<CycledTableCell> Cells => _cells;

    /// <summary>The two points whose horizontal distance is the page width.</summary>
    public void SetPagePoints(RectTransform start, RectTransform end)
    {
        _startPositionTransform = start;
        _endPositionTransform = end;
    }

    /// <summary>
    /// Stays true through the settle after a release, until the tween completes.
    /// </summary>
    public bool IsDragging => _isDragging;

    public bool IsSettling => _smoothnessTweener is { IsActive: true };

    /// <summary>The pages' offset in page widths; reaching -1 or 1 moves to the next or the previous tab and starts again from 0.</summary>
    public float ScrollValue
    {
        get => _scrollValue;
        set => Place(value);
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _smoothnessTweener?.Kill();
        _smoothnessTweener = null;
        foreach (var cell in _cells) cell.ScrollBlockSetActive -= OnScrollBlockSetActive;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (_isScrollingDisabledViaChild) return;
        if (Pointer.PressedThisFrame && PressLandsOnThis(Pointer.Position)) OnBeginDrag(Pointer.Position);
        if (Pointer.IsHeld) OnDrag(Pointer.Position);
        if (Pointer.ReleasedThisFrame) OnEndDrag();
    }

    public override void OnModelChanged(CycledTableModel model)
    {
        SetCells(model);
        var active = model.ActiveCells;
        // Switches off cells that have left the three active indexes; PlaceCell can only switch
        // them on.
        for (var i = 0; i < _cells.Count; i++)
            if (_cells[i].IsAlive) _cells[i].SceneObject.SetActive(active.Contains(i));
        TabIndexChanged?.Invoke(model.CurrentIndex);
    }

    public override void OnApplyModel(CycledTableModel? model)
    {
        base.OnApplyModel(model);
        if (model == null) return;
        _isDragDisabled = false;
        _isDragging = false;
        _scrollWidth ??= MeasurePageWidth();

        foreach (var cell in _cells)
        {
            // Unsubscribed before the destroy, so an old cell can no longer set the block flag.
            cell.ScrollBlockSetActive -= OnScrollBlockSetActive;
            if (cell.IsAlive) Destroy(cell.SceneObject);
        }
        _cells.Clear();
        foreach (var cellModel in model.CellModelsList)
        {
            var cell = PrefabFactory.CreateInstance(cellModel.ControllerType) as CycledTableCell
                       ?? throw new InvalidOperationException($"The template of {cellModel.ControllerType.FullName} holds no {nameof(CycledTableCell)}");
            cell.Container = this;
            cell.Model = cellModel;
            cell.SceneObject.SetParent(SceneObject, keepWorldPosition: false);
            cell.SceneObject.SetActive(false);
            _cells.Add(cell);
            cell.ScrollBlockSetActive += OnScrollBlockSetActive;
        }
        _tableModel = model;
        // Whatever index the model carried, it starts again at the first tab. SetCells has to
        // follow, and ScrollValue comes last because it positions the cells SetCells picked.
        model.SetCurrentIndex(0);
        SetCells(model);
        ScrollValue = 0f;
    }

    public void OnBeginDrag(Vector2 pointerPosition)
    {
        if (_isDragDisabled) return;
        _initialDragPosition = pointerPosition;
        _lastDragPosition = ToLocal(pointerPosition);
        _isDragging = true;
        _scrollLockedIn = false;
    }

    public void OnDrag(Vector2 pointerPosition)
    {
        if (_isDragDisabled || !_isDragging || _tableModel == null || Model == null) return;
        var p = ToLocal(pointerPosition);
        // A missing or zero width would break the division below.
        var width = _scrollWidth is > 0f ? _scrollWidth.Value : 1f;
        // Adds the step since the last call, in page widths: with a width of 800, a move of 40 to
        // the left from 0 gives -0.05.
        var value = _scrollValue + (p.X - _lastDragPosition.X) / width;
        var moved = pointerPosition - _initialDragPosition;
        if (_scrollLockedIn)
        {
            if (Admits(value)) ScrollValue = value;
        }
        else if (MathF.Abs(moved.X) > kDraggingThreshold)
        {
            if (Admits(value))
            {
                ScrollOverrideActivated?.Invoke();
                _scrollLockedIn = true;
                ScrollValue = value;
            }
        }
        else if (MathF.Abs(moved.Y) > kDraggingThreshold)
        {
            // An up or down move belongs to whatever lies under the finger.
            _isDragging = false;
        }
        // Advanced before the lock too, so the distance spent reaching the threshold is not added
        // and the pages do not jump when the swipe takes over.
        _lastDragPosition = p;
    }

    public void OnEndDrag()
    {
        if (_isDragDisabled || !_isDragging) return;
        var v = _scrollValue;
        // The settle time shrinks with the distance left: released at 0.4 it runs to 1 in (1 -
        // 0.4) * 0.4 = 0.24 seconds; released at 0.05, inside the 0.1 threshold, it returns to 0
        // in 0.02.
        if (v > kScrollTransitionThreshold) Settle(kRightScrollBorderValue, (1f - v) * kSmoothnessTweenerTime);
        else if (v < -kScrollTransitionThreshold) Settle(kLeftScrollBorderValue, (1f + v) * kSmoothnessTweenerTime);
        else Settle(0f, MathF.Abs(v) * kSmoothnessTweenerTime);
        // A press that turned vertical has already cleared _isDragging and does not get here.
        ScrollEnded?.Invoke();
    }

    private void Settle(float target, float duration)
    {
        // Refuses new presses while the tween writes ScrollValue; OnComplete lifts it.
        _isDragDisabled = true;
        _smoothnessTweener?.Kill();
        _smoothnessTweener = Tweening.To(() => ScrollValue, v => ScrollValue = v, target, duration)
            .SetEase(Ease.OutSine)
            .SetTarget(this)
            .OnComplete(() =>
            {
                _smoothnessTweener = null;
                _isDragDisabled = false;
                _isDragging = false;
            });
    }

    // The first tab swipes only on, the last real tab only back, the others both ways.
    private bool Admits(float value)
    {
        // The sign runs against the index: with three real tabs, index 0 takes -0.2 and refuses
        // 0.2, and index 2 does the reverse.
        var index = _tableModel!.CurrentIndex;
        var last = _tableModel.ActualCellCount - 1;
        return (value < 0f && index == 0) || (value > 0f && index == last) || (index > 0 && index < last);
    }

    private void Place(float value)
    {
        _scrollValue = value;
        var width = _scrollWidth ?? 0f;
        // With a width of 800 and a value of -0.25 the left cell goes to -1000, the front one to
        // -200 and the right one to 600.
        PlaceCell(_leftCellController, width * (value - 1f));
        PlaceCell(_frontCellController, width * value);
        PlaceCell(_rightCellController, width * (value + 1f));
        // With two tabs the neighbour on both sides is one cell: it goes where the pages are heading.
        if (_leftCellController != null && ReferenceEquals(_leftCellController, _rightCellController) && value > 0f)
            PlaceCell(_leftCellController, width * (value - 1f));

        var model = _tableModel;
        if (model == null) return;
        // SetCurrentIndex only stores the indexes, so SetChanged has to announce them. Overshoot
        // is dropped: -1.1 moves on one tab and restarts from 0, which lies inside both borders
        // and ends the recursion.
        if (value <= kLeftScrollBorderValue) model.SetCurrentIndex(model.CurrentIndex + 1);
        else if (value >= kRightScrollBorderValue) model.SetCurrentIndex(model.CurrentIndex - 1);
        else return;
        model.SetChanged();
        Place(0f);
    }

    private static void PlaceCell(CycledTableCell? cell, float x)
    {
        if (cell is not { IsAlive: true }) return;
        var t = cell.Transform;
        t.LocalPosition = t.LocalPosition with { X = x };
        cell.SceneObject.SetActive(true);
    }

    private void SetCells(CycledTableModel model)
    {
        _frontCellController = CellAt(model.CurrentIndex);
        _leftCellController = CellAt(model.LeftCellIndex);
        _rightCellController = CellAt(model.RightCellIndex);
    }

    /// <summary>
    /// Null covers a model without cells, whose indexes are all 0; PlaceCell skips it.
    /// </summary>
    private CycledTableCell? CellAt(int index) => index >= 0 && index < _cells.Count ? _cells[index] : null;

    private void OnScrollBlockSetActive(bool isBlocked)
    {
        // One flag serves all cells, so the latest report wins; while it is set, OnUpdate ignores
        // the pointer.
        _isScrollingDisabledViaChild = isBlocked;
        if (isBlocked || Model == null) return;
        foreach (var cellModel in Model.CellModelsList) cellModel.SetChanged();
    }

    private float MeasurePageWidth()
    {
        // LocalPosition is relative to each point's own parent, so the two should share one: -400
        // and 400 give 800. Unless both are set, the pager's own width counts.
        if (_startPositionTransform == null || _endPositionTransform == null) return Transform.Rect.Width;
        return MathF.Abs(_endPositionTransform.LocalPosition.X - _startPositionTransform.LocalPosition.X);
    }

    // Screen-space canvases: the screen point goes straight into the pager's local space.
    private Vector2 ToLocal(Vector2 screenPoint)
    {
        var p = Transform.InverseTransformPoint(new Vector3(screenPoint, 0f));
        return new Vector2(p.X, p.Y);
    }

    private bool PressLandsOnThis(Vector2 screenPoint)
    {
        var local = ToLocal(screenPoint);
        if (!Transform.Rect.Contains(local.X, local.Y)) return false;
        // Judged by root canvas: a button inside a tab lets the swipe start, a window on another
        // root canvas does not. Hitting no graphic counts as free.
        var top = GraphicRaycaster.RaycastTop(screenPoint);
        return top == null || ReferenceEquals(RootCanvas(top.SceneObject), RootCanvas(SceneObject));
    }

    private static Canvas? RootCanvas(SceneObject node)
    {
        // The climb goes on past the first canvas, so one nested inside a tab still leads to the
        // same root as the pager.
        Canvas? root = null;
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<Canvas>() is { } canvas) root = canvas;
        return root;
    }
}
