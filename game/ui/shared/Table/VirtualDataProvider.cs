namespace Grenlow.UI.Components;

/// <summary>
/// Hands a table the item model at a position without holding the whole list: a bounded cache of models
/// around the positions asked for, empty placeholders made a page at a time, filled when the subclass reports
/// the page's data.
/// </summary>
public abstract class VirtualDataProvider
{
    /// <summary>The list changed as a whole; the table reloads, keeping its place.</summary>
    public event Action? DataUpdated;

    private readonly List<CellModelContainer> _cellModelContainers = new();
    private readonly Type _tableCellModelType;
    private readonly int _pageSize;
    private readonly int _cacheSize;

    protected VirtualDataProvider(int totalItemQuantity, int loadableCompositeCellQuantity, int compositeCellCacheSize,
        int itemsPerCompositeCell, Type tableCellModelType)
    {
        ArgumentNullException.ThrowIfNull(tableCellModelType);
        if (!typeof(TableCellModel).IsAssignableFrom(tableCellModelType) || tableCellModelType.IsAbstract || tableCellModelType.GetConstructor(Type.EmptyTypes) == null)
            throw new ArgumentException($"{tableCellModelType.FullName} is not a {nameof(TableCellModel)} with a parameterless constructor", nameof(tableCellModelType));
        TotalProvidableItemsQuantity = totalItemQuantity;
        _pageSize = loadableCompositeCellQuantity * itemsPerCompositeCell;
        _cacheSize = compositeCellCacheSize * itemsPerCompositeCell;
        _tableCellModelType = tableCellModelType;
    }

    public int TotalProvidableItemsQuantity { get; set; }

    /// <summary>Off between a removal request and its report: requests get fresh empty models, data are dropped.</summary>
    public bool IsReceveingNewData { get; set; } = true;

    public int PageSize => _pageSize;

    /// <summary>The cached models with their positions, oldest first.</summary>
    public IReadOnlyList<CellModelContainer> CachedModels => _cellModelContainers;

    public virtual int TotalItemsQuantity => TotalProvidableItemsQuantity;

    public virtual TableCellModel GetCellModel(int index)
    {
        if (!IsReceveingNewData) return NewModel();
        var cached = Find(index);
        if (cached != null) return cached.Model;

        if (_cellModelContainers.Count > _cacheSize) _cellModelContainers.RemoveRange(0, _cellModelContainers.Count - _cacheSize);

        var half = _pageSize / 2;
        var start = Math.Max(0, index - half);
        var end = Math.Min(index + half, Math.Max(0, TotalProvidableItemsQuantity - 1));
        if (end < start) start = 0;
        // With nothing to provide there is no position to hold a place for.
        if (TotalProvidableItemsQuantity > 0)
        {
            for (var position = start; position <= end; position++)
                if (Find(position) == null) _cellModelContainers.Add(new CellModelContainer(NewModel(), position));
        }
        LoadElements(start);
        return Find(index)?.Model ?? NewModel();
    }

    /// <summary>Fetches the data of the page from <paramref name="startIndex"/> and reports them, now or later, with <see cref="OnLoadCompleted"/>.</summary>
    public abstract void LoadElements(int startIndex);

    /// <summary>Removes the positions at the source, then reports with <see cref="OnElementsRemoved"/>.</summary>
    public abstract void RemoveElements(int[] removalIndexArray);

    /// <summary>The subclass's report: the list's total now and, per position, the data its item model reads.</summary>
    public void OnLoadCompleted(int totalItemQuantity, Dictionary<int, object[]> modelDataDictionary)
    {
        if (!IsReceveingNewData) return;
        if (totalItemQuantity == TotalProvidableItemsQuantity)
        {
            foreach (var (position, data) in modelDataDictionary)
            {
                var entry = Find(position);
                if (entry == null) continue;
                entry.Model.LoadModelData(data);
                entry.Model.SetChanged();
            }
            return;
        }
        _cellModelContainers.Clear();
        TotalProvidableItemsQuantity = totalItemQuantity;
        foreach (var (position, data) in modelDataDictionary)
        {
            var model = NewModel();
            model.LoadModelData(data);
            model.SetChanged();
            _cellModelContainers.Add(new CellModelContainer(model, position));
        }
        DataUpdated?.Invoke();
    }

    public void RemoveElement(TableCellModel element) => RemoveElements([element]);

    public void RemoveElements(IEnumerable<TableCellModel> elementsToRemove)
    {
        var removed = elementsToRemove.ToList();
        var positions = _cellModelContainers
            .Where(c => removed.Any(r => ReferenceEquals(r, c.Model)))
            .Select(c => c.Index)
            .ToArray();
        if (positions.Length == 0)
        {
            ClearCache();
            return;
        }
        IsReceveingNewData = false;
        RemoveElements(positions);
    }

    /// <summary>The subclass's report that the positions are gone: later entries move up to fill the gaps.</summary>
    public void OnElementsRemoved(int[] removalIndexes)
    {
        IsReceveingNewData = true;
        TotalProvidableItemsQuantity -= removalIndexes.Length;
        foreach (var entry in _cellModelContainers.Where(c => removalIndexes.Contains(c.Index)).ToList())
        {
            _cellModelContainers.Remove(entry);
            foreach (var other in _cellModelContainers)
                if (other.Index > entry.Index) other.Index--;
        }
        DataUpdated?.Invoke();
    }

    /// <summary>Forgets every cached model, for when the data behind the list changed.</summary>
    public void ClearCache()
    {
        _cellModelContainers.Clear();
        DataUpdated?.Invoke();
    }

    /// <exception cref="InvalidOperationException">The model is not cached.</exception>
    public int GetElementIndex(TableCellModel model)
    {
        foreach (var entry in _cellModelContainers)
            if (ReferenceEquals(entry.Model, model)) return entry.Index;
        throw new InvalidOperationException($"The {model?.GetType().Name ?? "null"} model asked for is not among the provider's cached models");
    }

    public void SetDataReceivingState(bool isReceivingNewData) => IsReceveingNewData = isReceivingNewData;

    private CellModelContainer? Find(int index)
    {
        foreach (var entry in _cellModelContainers)
            if (entry.Index == index) return entry;
        return null;
    }

    private TableCellModel NewModel() => (TableCellModel)Activator.CreateInstance(_tableCellModelType)!;
}

/// <summary>A provider over a list already in memory: each item model copies its data from its source model in <c>data[0]</c>.</summary>
public class VirtualLocalDataProvider : VirtualDataProvider
{
    private readonly List<TableCellModel> _tableCellModels;

    public VirtualLocalDataProvider(int totalItemQuantity, int loadableCompositeCellQuantity, int compositeCellCacheSize,
        int itemsPerCompositeCell, Type tableCellModelType, List<TableCellModel> tableCellModels)
        : base(totalItemQuantity, loadableCompositeCellQuantity, compositeCellCacheSize, itemsPerCompositeCell, tableCellModelType)
    {
        ArgumentNullException.ThrowIfNull(tableCellModels);
        _tableCellModels = tableCellModels;
    }

    public override void LoadElements(int startIndex)
    {
        var data = new Dictionary<int, object[]>(_tableCellModels.Count);
        for (var i = 0; i < _tableCellModels.Count; i++) data[i] = [_tableCellModels[i]];
        OnLoadCompleted(_tableCellModels.Count, data);
    }

    public override void RemoveElements(int[] removalIndexArray)
    {
    }
}
