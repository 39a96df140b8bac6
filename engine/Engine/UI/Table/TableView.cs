using System.Numerics;

namespace Engine.UI;

/// <summary>What a <see cref="TableView"/> asks of its owner: how many rows, how tall, and each row's object.</summary>
public interface ITableViewDataSource
{
    int GetNumberOfRows(TableView table);

    /// <summary>The size of a row. Every row of a table shares one size: the table asks for row 0 on each reload and uses its height.</summary>
    Vector2 GetSizeForRow(TableView table, int row);

    /// <summary>
    /// The object to show at a row: a spare one from <see cref="TableView.DequeueReusableRow"/> filled again,
    /// or a new one. Null leaves the row empty.
    /// </summary>
    TableViewRow? GetRowForIndex(TableView table, int row);
}

/// <summary>
/// A row a <see cref="TableView"/> can show and reuse. Rows that scroll out of view are switched off and
/// kept for the next <see cref="TableView.DequeueReusableRow"/> with the same identifier.
/// </summary>
public class TableViewRow : Component
{
    [Stored] private string? _reuseIdentifier;

    /// <summary>The kind of row, for reuse; the row's class name unless set.</summary>
    public string ReuseIdentifier
    {
        get => _reuseIdentifier ?? GetType().Name;
        set => _reuseIdentifier = value;
    }

    /// <summary>The row index it shows, or -1 while it is spare or not in a table.</summary>
    public int Index { get; internal set; } = -1;

    /// <summary>The table it is shown in or kept by.</summary>
    public TableView? Table { get; internal set; }
}

/// <summary>The visible rows of a table: the first index and how many follow it.</summary>
public readonly record struct RowRange(int First, int Count)
{
    public int Last => First + Count - 1;

    public bool Contains(int row) => row >= First && row < First + Count;

    public static readonly RowRange Empty = new(0, 0);
}

/// <summary>
/// A vertical list of equal rows over a data source of any length: only the rows in view exist as live objects,
/// and rows that leave the view are switched off and handed out again through
/// <see cref="DequeueReusableRow"/>. It sits on the object whose rect is the view, clips to it and scrolls a
/// content child through its <see cref="ScrollArea"/>. A reload asked for while it is asking for rows is done
/// once that pass is over.
/// </summary>
public sealed class TableView : Component
{
    private const int MaxChainedReloads = 16;

    [Stored] private ScrollArea? _scrollArea;
    [Stored] private RectTransform? _content;

    private ITableViewDataSource? _dataSource;
    private readonly Dictionary<string, Stack<TableViewRow>> _spare = new(StringComparer.Ordinal);
    private readonly List<TableViewRow?> _visible = new();
    private RowRange _range = RowRange.Empty;
    private int _rowCount;
    private float _rowHeight;
    private bool _asking;
    private bool _reloading;
    private bool _reloadPending;
    private bool _resetPending;
    private bool _handlerAdded;

    public ITableViewDataSource? DataSource
    {
        get => _dataSource;
        set => _dataSource = value;
    }

    /// <summary>The scroll area that moves the rows: its value-changed event and drag switch are the table's.</summary>
    public ScrollArea ScrollArea
    {
        get
        {
            EnsureBuilt();
            return _scrollArea!;
        }
    }

    /// <summary>The object the rows are laid on; it is as tall as all the rows together.</summary>
    public RectTransform Content
    {
        get
        {
            EnsureBuilt();
            return _content!;
        }
    }

    /// <summary>Rows at the last reload.</summary>
    public int RowCount => _rowCount;

    /// <summary>Height of every row at the last reload, in canvas units.</summary>
    public float RowHeight => _rowHeight;

    /// <summary>The rows in view, as of the last layout.</summary>
    public RowRange VisibleRange => _range;

    /// <summary>The objects of the visible rows in row order; an entry is null where the data source gave none.</summary>
    public IReadOnlyList<TableViewRow?> VisibleRows => _visible;

    /// <summary>True when the rows together are taller than the view.</summary>
    public bool ContentExceedsView => _rowCount * _rowHeight > ViewHeight + 0.001f;

    /// <summary>Spare rows kept for reuse, of every identifier.</summary>
    public int SpareRowCount
    {
        get
        {
            var n = 0;
            foreach (var stack in _spare.Values) n += stack.Count;
            return n;
        }
    }

    /// <summary>True while the table is asking its data source for rows.</summary>
    public bool IsAskingForRows => _asking;

    /// <summary>How far the list is scrolled down, in canvas units from the top of the first row.</summary>
    public float ScrollOffset
    {
        get => _content == null ? 0f : _content.AnchoredPosition.Y;
        set
        {
            EnsureBuilt();
            var max = MathF.Max(0f, _rowCount * _rowHeight - ViewHeight);
            var y = float.IsFinite(value) ? Math.Clamp(value, 0f, max) : 0f;
            _scrollArea!.StopMovement();
            _content!.AnchoredPosition = _content.AnchoredPosition with { Y = y };
            LayoutRows();
        }
    }

    private float ViewHeight => Transform.Rect.Height;

    /// <summary>The visible object of a row index (not a visible index), or null when it is out of view or empty.</summary>
    public TableViewRow? GetRow(int row) => _range.Contains(row) ? _visible[row - _range.First] : null;

    /// <summary>The object at a place in <see cref="VisibleRange"/> (0 is the first visible row).</summary>
    public TableViewRow? GetVisibleRow(int visibleIndex) =>
        visibleIndex >= 0 && visibleIndex < _visible.Count ? _visible[visibleIndex] : null;

    /// <summary>A spare row of the identifier, taken out of the spares; null when there is none.</summary>
    public TableViewRow? DequeueReusableRow(string identifier)
    {
        if (identifier == null || !_spare.TryGetValue(identifier, out var stack)) return null;
        while (stack.Count > 0)
        {
            var row = stack.Pop();
            if (row.IsAlive && row.SceneObject.IsAlive) return row;
        }
        return null;
    }

    /// <summary>
    /// Asks the data source again for the row count, the row size and every visible row. Keeping the position
    /// holds the scroll offset (pulled back inside a list that got shorter); resetting goes back to the top.
    /// Asked for while rows are being asked for, it runs when that pass is over.
    /// </summary>
    public void ReloadData(bool resetPosition = false)
    {
        _reloadPending = true;
        _resetPending |= resetPosition;
        if (_asking || _reloading) return;
        EnsureBuilt();
        _reloading = true;
        try
        {
            for (var i = 0; _reloadPending; i++)
            {
                if (i == MaxChainedReloads)
                {
                    EngineLog.Warning($"Table on '{SceneObject.Path}' kept asking to reload while reloading; stopped after {MaxChainedReloads}");
                    _reloadPending = _resetPending = false;
                    break;
                }
                var reset = _resetPending;
                _reloadPending = _resetPending = false;
                Reload(reset);
            }
        }
        finally
        {
            _reloading = false;
        }
    }

    public override void HandleCreate()
    {
        EnsureBuilt();
        // A copy of a table brings copies of its rows, which no table knows: they go.
        foreach (var child in _content!.SceneObject.Children)
            if (child.GetComponent<TableViewRow>() is { Table: null }) Destroy(child);
    }

    public override void HandleEnable()
    {
        EnsureBuilt();
        if (!_handlerAdded)
        {
            _scrollArea!.ValueChanged += OnScrolled;
            _handlerAdded = true;
        }
    }

    public override void HandleDisable()
    {
        if (_handlerAdded && _scrollArea != null) _scrollArea.ValueChanged -= OnScrolled;
        _handlerAdded = false;
    }

    // The scroll area reports its moves, but a content moved by other code or a view resized is caught here.
    public override void HandleFrame() => LayoutRows();

    private void OnScrolled(Vector2 _) => LayoutRows();

    private void EnsureBuilt()
    {
        if (_scrollArea is { IsAlive: true } && _content is { IsAlive: true }) return;
        if (GetComponent<RectMask>() == null) AddComponent<RectMask>();
        _scrollArea = GetComponent<ScrollArea>() ?? AddComponent<ScrollArea>();
        if (_content is not { IsAlive: true })
        {
            var content = new SceneObject("Content", SceneObject).Transform;
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = new Vector2(1f, 1f);
            content.Pivot = new Vector2(0.5f, 1f);
            content.SizeDelta = Vector2.Zero;
            content.AnchoredPosition = Vector2.Zero;
            _content = content;
        }
        _scrollArea.Vertical = true;
        _scrollArea.Horizontal = false;
        _scrollArea.Viewport = Transform;
        _scrollArea.Content = _content;
    }

    private void Reload(bool resetPosition)
    {
        _asking = true;
        try
        {
            var count = 0;
            var height = 0f;
            if (_dataSource != null)
            {
                count = Ask(() => _dataSource.GetNumberOfRows(this), 0, "the row count");
                if (count < 0) count = 0;
                if (count > 0) height = Ask(() => _dataSource.GetSizeForRow(this, 0), Vector2.One, "the row size").Y;
            }
            // A row of no height would put every row in view at once.
            if (count > 0 && !(height >= 1f)) height = 1f;
            _rowCount = count;
            _rowHeight = count > 0 ? height : 0f;

            for (var i = 0; i < _visible.Count; i++) Recycle(_visible[i]);
            _visible.Clear();
            _range = RowRange.Empty;

            _content!.SizeDelta = new Vector2(0f, _rowCount * _rowHeight);
            var max = MathF.Max(0f, _rowCount * _rowHeight - ViewHeight);
            var y = resetPosition ? 0f : Math.Clamp(_content.AnchoredPosition.Y, 0f, max);
            _scrollArea!.StopMovement();
            _content.AnchoredPosition = new Vector2(0f, y);
        }
        finally
        {
            _asking = false;
        }
        LayoutRows();
    }

    /// <summary>Recycles rows that left the view and asks for the rows that came into it.</summary>
    private void LayoutRows()
    {
        if (_asking || _content == null || !_content.IsAlive) return;
        var wanted = ComputeRange();
        if (wanted == _range) return;
        _asking = true;
        try
        {
            var old = _range;
            var oldRows = _visible.ToArray();
            for (var i = 0; i < oldRows.Length; i++)
                if (!wanted.Contains(old.First + i)) Recycle(oldRows[i]);
            _visible.Clear();
            _range = wanted;
            for (var r = wanted.First; r <= wanted.Last; r++) _visible.Add(old.Contains(r) ? oldRows[r - old.First] : null);
            for (var r = wanted.First; r <= wanted.Last; r++)
            {
                if (old.Contains(r)) continue;
                var row = _dataSource == null ? null : Ask(() => _dataSource.GetRowForIndex(this, r), null, $"row {r}");
                _visible[r - wanted.First] = Place(row, r);
            }
        }
        finally
        {
            _asking = false;
        }
        if (_reloadPending) ReloadData();
    }

    private RowRange ComputeRange()
    {
        if (_rowCount == 0 || _rowHeight <= 0f) return RowRange.Empty;
        var view = ViewHeight;
        if (view <= 0f) return RowRange.Empty;
        var top = _content!.AnchoredPosition.Y;
        var bottom = top + view;
        // Pulled past either end, the view still shows only real rows.
        var first = Math.Clamp((int)MathF.Floor(top / _rowHeight), 0, _rowCount - 1);
        var last = Math.Clamp((int)MathF.Ceiling(bottom / _rowHeight) - 1, 0, _rowCount - 1);
        if (bottom <= 0f || top >= _rowCount * _rowHeight) return RowRange.Empty;
        return new RowRange(first, last - first + 1);
    }

    private TableViewRow? Place(TableViewRow? row, int index)
    {
        if (row == null) return null;
        if (!row.IsAlive || !row.SceneObject.IsAlive)
        {
            EngineLog.Warning($"Table on '{SceneObject.Path}' was given a destroyed object for row {index}");
            return null;
        }
        if (row.Table == this && row.Index >= 0)
        {
            EngineLog.Warning($"Table on '{SceneObject.Path}' was given the object of row {row.Index} again for row {index}");
            return null;
        }
        var node = row.SceneObject;
        if (node.Parent != _content!.SceneObject) node.SetParent(_content.SceneObject, keepWorldPosition: false);
        var t = node.Transform;
        t.AnchorMin = new Vector2(0f, 1f);
        t.AnchorMax = new Vector2(1f, 1f);
        t.Pivot = new Vector2(0.5f, 1f);
        t.SizeDelta = new Vector2(0f, _rowHeight);
        t.AnchoredPosition = new Vector2(0f, -index * _rowHeight);
        row.Table = this;
        row.Index = index;
        node.SetActive(true);
        return row;
    }

    private void Recycle(TableViewRow? row)
    {
        if (row == null || !row.IsAlive || !row.SceneObject.IsAlive) return;
        row.Index = -1;
        row.SceneObject.SetActive(false);
        if (!_spare.TryGetValue(row.ReuseIdentifier, out var stack)) _spare[row.ReuseIdentifier] = stack = new Stack<TableViewRow>();
        stack.Push(row);
    }

    private T Ask<T>(Func<T> ask, T fallback, string what)
    {
        try
        {
            return ask();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Table on '{SceneObject.Path}' asking its data source for {what}");
            return fallback;
        }
    }
}
