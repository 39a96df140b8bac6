using System.Numerics;
using Engine;
using Engine.UI;
using Orvalis.Core;
using Orvalis.UI;
using Orvalis.UI.Commands;

namespace Grenlow.UI.Components;

/// <summary>
/// A scrolling list of a window: the data source of its recycling table view, filling each row's item cells
/// with models from the table model's provider. A grid is a list whose rows hold several cells.
/// </summary>
public class Table : OVComponentWithModel<TableModel>, ITableViewDataSource
{
    public const float kAlphaPassDelay = 0.05f;

    /// <summary>Raised with the active item cells of a row just handed to the view.</summary>
    public event Action<IEnumerable<TableCell>>? CellsBecameVisible;

    [Stored] private TableView? _view;
    [Stored] private SceneObject? _leftSignalArrow;
    [Stored] private SceneObject? _rightSignalArrow;

    // The model being shown: set as it is applied, before the binding stores it.
    private TableModel? _tableModel;
    private CompositeCell? _cellSizeIndicator;
    private VirtualDataProvider? _subscribedProvider;
    private ScrollArea? _scrollListened;

    public TableView View
    {
        get => _view ?? throw new InvalidOperationException($"The table on '{SceneObject.Path}' has no table view");
        set => _view = value;
    }

    /// <summary>Shown while rows lie before the first visible one.</summary>
    public SceneObject? LeftSignalArrow
    {
        get => _leftSignalArrow;
        set => _leftSignalArrow = value;
    }

    /// <summary>Shown while rows lie after the last visible one.</summary>
    public SceneObject? RightSignalArrow
    {
        get => _rightSignalArrow;
        set => _rightSignalArrow = value;
    }

    /// <summary>The border indicators; none is set up, so every visible cell stays opaque.</summary>
    public TableFadingView FadingView { get; } = new();

    public bool LeftArrowVisible => _view != null && _view.VisibleRange.Count > 0 && _view.VisibleRange.First > 0;

    public bool RightArrowVisible =>
        _view != null && _tableModel != null && _view.VisibleRange.Count > 0 && _view.VisibleRange.Last < _tableModel.CellQuantity - 1;

    /// <summary>True when the rows are taller together than the table.</summary>
    public bool ScrollEnabled => _view != null && _view.ContentExceedsView;

    public override void OnStart()
    {
        base.OnStart();
        if (_view == null) return;
        _scrollListened = _view.ScrollArea;
        _scrollListened.ValueChanged += OnScrollValueChanged;
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        if (_view is { IsAlive: true }) _view.DataSource = null;
        Unsubscribe();
        if (_scrollListened != null) _scrollListened.ValueChanged -= OnScrollValueChanged;
        _scrollListened = null;
        DestroySizeIndicator();
    }

    public override void OnModelChanged(TableModel model)
    {
    }

    public override void OnApplyModel(TableModel? model)
    {
        base.OnApplyModel(model);
        _tableModel = model;
        // A table let go of, or given another list, no longer follows the old provider.
        Unsubscribe();
        if (model == null)
        {
            if (_view != null) _view.DataSource = this;
            return;
        }
        _subscribedProvider = model.DataProvider;
        _subscribedProvider.DataUpdated += OnDataUpdated;

        DestroySizeIndicator();
        _cellSizeIndicator = PrefabFactory.CreateInstance(model.CompositeCellType) as CompositeCell
                             ?? throw new InvalidOperationException($"The template of {model.CompositeCellType.FullName} holds no {nameof(CompositeCell)}");
        _cellSizeIndicator.SceneObject.SetParent(SceneObject, keepWorldPosition: false);
        _cellSizeIndicator.SceneObject.SetActive(false);

        RefreshScrollSwitch();
        if (_view == null) return;
        _view.DataSource = this;
        ReloadTable(true);
    }

    /// <summary>Asks the view for its rows again; scrolling is on only when the rows do not fit.</summary>
    public void ReloadTable(bool setInitialPosition)
    {
        if (_view is not { IsAlive: true }) return;
        RefreshScrollSwitch();
        _view.ReloadData(setInitialPosition);
        RefreshScrollSwitch();
        ShowArrows();
    }

    public void ReloadTable() => ReloadTable(false);

    public void Hide()
    {
        if (_leftSignalArrow is { IsAlive: true }) _leftSignalArrow.SetActive(false);
        if (_rightSignalArrow is { IsAlive: true }) _rightSignalArrow.SetActive(false);
        Model = null;
    }

    /// <summary>The active item cells of the visible rows, in row order and left to right.</summary>
    public List<TableCell> GetVisibleViewsList()
    {
        var cells = new List<TableCell>();
        if (_view == null) return cells;
        foreach (var row in _view.VisibleRows)
        {
            if (row is not CompositeCell composite || !composite.IsAlive) continue;
            foreach (var cell in composite.CellArr)
                if (cell is { IsAlive: true } && cell.SceneObject.ActiveSelf) cells.Add(cell);
        }
        return cells;
    }

    public int GetNumberOfRows(TableView table) => _tableModel?.CellQuantity ?? 0;

    public Vector2 GetSizeForRow(TableView table, int row)
    {
        if (_cellSizeIndicator is not { IsAlive: true }) return Vector2.One;
        var rect = _cellSizeIndicator.Transform.Rect;
        return new Vector2(rect.Width, rect.Height);
    }

    public TableViewRow? GetRowForIndex(TableView table, int row)
    {
        var model = _tableModel;
        if (model == null) return null;
        var type = model.CompositeCellType;
        var composite = table.DequeueReusableRow(type.Name) as CompositeCell
                        ?? PrefabFactory.CreateInstance(type) as CompositeCell;
        if (composite == null) return null;
        if (composite.CellArr.Length != model.ItemsPerCompositeCell)
        {
            EngineLog.Error($"The row template of {type.FullName} has {composite.CellArr.Length} cells where its table shows {model.ItemsPerCompositeCell} to a row");
            Destroy(composite.SceneObject);
            return null;
        }
        var total = model.DataProvider.TotalItemsQuantity;
        for (var i = 0; i < model.ItemsPerCompositeCell; i++)
        {
            var cell = composite.CellArr[i];
            if (cell == null) continue;
            var item = row * model.ItemsPerCompositeCell + i;
            if (item < total)
            {
                var cellModel = model.DataProvider.GetCellModel(item);
                cell.SetAlpha(1f);
                cell.SceneObject.SetActive(true);
                cell.Model = cellModel;
            }
            else
            {
                cell.SceneObject.SetActive(false);
            }
        }
        CellsBecameVisible?.Invoke(composite.CellArr.Where(c => c != null && c.SceneObject.ActiveSelf).ToList());
        RefreshScrollSwitch();
        var pass = ComponentCommand.ExecuteOn<TimeCommand>(SceneObject, kAlphaPassDelay);
        pass.AsyncToken.AddResponder(new Responder<StateCommand>(_ => SetAlphaForCells(Vector2.Zero)));
        return composite;
    }

    /// <summary>Every visible cell ends opaque: no indicator is set up to fade one.</summary>
    public void SetAlphaForCells(Vector2 scrollValue)
    {
        RefreshScrollSwitch();
        foreach (var cell in GetVisibleViewsList())
        {
            cell.SetAlpha(1f);
            foreach (var indicator in FadingView.All)
            {
                if (!indicator.IsImplemented) continue;
                var position = cell.FadingCenter.WorldPosition;
                if (indicator.GetItemDistanceToFadingStart(position) < 0f) cell.SetAlpha(1f);
            }
        }
    }

    private void OnScrollValueChanged(Vector2 value)
    {
        if (_tableModel is { CellQuantity: > 0 }) SetAlphaForCells(value);
        ShowArrows();
    }

    private void ShowArrows()
    {
        if (_leftSignalArrow is { IsAlive: true }) _leftSignalArrow.SetActive(LeftArrowVisible);
        if (_rightSignalArrow is { IsAlive: true }) _rightSignalArrow.SetActive(RightArrowVisible);
    }

    private void RefreshScrollSwitch()
    {
        if (_view is { IsAlive: true }) _view.ScrollArea.DragEnabled = ScrollEnabled;
    }

    private void OnDataUpdated() => ReloadTable();

    private void Unsubscribe()
    {
        if (_subscribedProvider != null) _subscribedProvider.DataUpdated -= OnDataUpdated;
        _subscribedProvider = null;
    }

    private void DestroySizeIndicator()
    {
        if (_cellSizeIndicator is { IsAlive: true }) Destroy(_cellSizeIndicator.SceneObject);
        _cellSizeIndicator = null;
    }
}

/// <summary>One border of a table's visible area, with the line where fading would begin.</summary>
public abstract class FadingIndicator
{
    /// <summary>The border of the visible area.</summary>
    public RectTransform? Border;

    /// <summary>Where fading would begin.</summary>
    public RectTransform? FadingStart;

    /// <summary>+1 when built for forward scrolling, -1 otherwise.</summary>
    public int DistanceSign = 1;

    public bool IsImplemented => Border != null;

    public virtual float GetTotalDistanceToBorder() => (Axis(FadingStart!.WorldPosition) - Axis(Border!.WorldPosition)) * DistanceSign;

    public virtual float GetItemDistanceToBorder(Vector3 position) => (Axis(position) - Axis(Border!.WorldPosition)) * DistanceSign;

    public virtual float GetItemDistanceToFadingStart(Vector3 position) => (Axis(position) - Axis(FadingStart!.WorldPosition)) * DistanceSign;

    protected abstract float Axis(Vector3 position);
}

public sealed class HorizontalFadingIndicator : FadingIndicator
{
    protected override float Axis(Vector3 position) => position.X;
}

public sealed class VerticalFadingIndicator : FadingIndicator
{
    protected override float Axis(Vector3 position) => position.Y;
}

/// <summary>The four border indicators of a table.</summary>
public sealed class TableFadingView
{
    public HorizontalFadingIndicator Left = new() { DistanceSign = 1 };
    public HorizontalFadingIndicator Right = new() { DistanceSign = -1 };
    public VerticalFadingIndicator Top = new() { DistanceSign = -1 };
    public VerticalFadingIndicator Bot = new() { DistanceSign = 1 };

    public IEnumerable<FadingIndicator> All => [Left, Right, Top, Bot];
}
