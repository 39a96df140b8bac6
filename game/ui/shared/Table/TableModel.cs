using Orvalis.Core;

namespace Grenlow.UI.Components;

/// <summary>What a table shows: items from a provider, laid out a fixed number to a row of a given class.</summary>
public class TableModel : Observable
{
    public VirtualDataProvider DataProvider;
    public int ItemsPerCompositeCell;
    public Type CompositeCellType;

    public TableModel(VirtualDataProvider dataProvider, int itemsPerCompositeCell, Type compositeCellType)
    {
        ArgumentNullException.ThrowIfNull(dataProvider);
        ArgumentNullException.ThrowIfNull(compositeCellType);
        if (itemsPerCompositeCell < 1) throw new ArgumentOutOfRangeException(nameof(itemsPerCompositeCell), itemsPerCompositeCell, "a row holds at least one item");
        DataProvider = dataProvider;
        ItemsPerCompositeCell = itemsPerCompositeCell;
        CompositeCellType = compositeCellType;
    }

    /// <summary>Rows: the items divided by the items per row, rounded up.</summary>
    public int CellQuantity => (int)Math.Ceiling(DataProvider.TotalItemsQuantity / (double)ItemsPerCompositeCell);

    public TableCellModel GetElement(int index) => DataProvider.GetCellModel(index);
}
