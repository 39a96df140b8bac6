using Orvalis.Core;

namespace Grenlow.UI.Components;

/// <summary>The tabs of a pager: one model per cell object, the current tab and its two neighbours, wrapping round.</summary>
public class CycledTableModel : Observable
{
    public int LeftCellIndex;
    public int RightCellIndex;
    public List<CycledTableCellModel> CellModelsList;
    private int _frontCellIndex;

    public CycledTableModel(List<CycledTableCellModel> cellModelsList, int actualCellCount)
    {
        ArgumentNullException.ThrowIfNull(cellModelsList);
        CellModelsList = cellModelsList;
        SetCurrentIndex(0);
        ActualCellCount = actualCellCount;
    }

    /// <summary>The real tabs; a swipe stops at the first and the last of them.</summary>
    public int ActualCellCount { get; set; }

    public int TotalCellCount => CellModelsList.Count;

    public int CurrentIndex
    {
        get => _frontCellIndex;
        set => SetCurrentIndex(value);
    }

    /// <summary>Front, left, right.</summary>
    public List<int> ActiveCells => [_frontCellIndex, LeftCellIndex, RightCellIndex];

    /// <summary>Past the last cell is the first, before the first is the last.</summary>
    public void SetCurrentIndex(int value)
    {
        var n = TotalCellCount;
        if (n == 0)
        {
            _frontCellIndex = LeftCellIndex = RightCellIndex = 0;
            return;
        }
        _frontCellIndex = value >= n ? 0 : value < 0 ? n - 1 : value;
        LeftCellIndex = _frontCellIndex - 1 < 0 ? n - 1 : _frontCellIndex - 1;
        RightCellIndex = _frontCellIndex + 1 >= n ? 0 : _frontCellIndex + 1;
    }
}

/// <summary>The model of one tab; it names the cell class that shows it.</summary>
public abstract class CycledTableCellModel : Observable
{
    public abstract Type ControllerType { get; }
}
