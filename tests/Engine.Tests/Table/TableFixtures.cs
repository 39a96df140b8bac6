using System.Numerics;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Table;

/// <summary>A row that remembers which index it was last filled for.</summary>
public class NumberRow : TableViewRow
{
    public int Shown = -1;
}

/// <summary>A second kind of row, to tell reuse identifiers apart.</summary>
public sealed class HeaderRow : NumberRow
{
}

/// <summary>A scriptable data source: rows of one height, reused when the table has spares.</summary>
public sealed class NumberSource : ITableViewDataSource
{
    public int Count;
    public float Height = 100f;
    public readonly List<int> Asked = new();
    public int Created;

    /// <summary>Rows the source answers with null for.</summary>
    public Func<int, bool> Empty = _ => false;

    /// <summary>Rows every tenth of which is a header.</summary>
    public bool Headers;

    /// <summary>Runs inside each row request, after the row is filled.</summary>
    public Action<TableView, int>? WhileAsked;

    public int GetNumberOfRows(TableView table) => Count;

    public Vector2 GetSizeForRow(TableView table, int row) => new(1000f, Height);

    public TableViewRow? GetRowForIndex(TableView table, int row)
    {
        Asked.Add(row);
        if (Empty(row)) return null;
        var header = Headers && row % 10 == 0;
        var id = header ? nameof(HeaderRow) : nameof(NumberRow);
        var reused = table.DequeueReusableRow(id) as NumberRow;
        if (reused == null)
        {
            Created++;
            var node = new SceneObject(id);
            reused = header ? node.AddComponent<HeaderRow>() : node.AddComponent<NumberRow>();
        }
        reused.Shown = row;
        WhileAsked?.Invoke(table, row);
        return reused;
    }
}

/// <summary>A table 1000 by 450 at the top of a canvas: four and a half rows of 100 in view.</summary>
public sealed class TableScene : IDisposable
{
    public TableScene(int count = 10_000, float height = 100f)
    {
        Ui = new UiHost();
        Canvas = Engine.UI.Canvas.CreateRoot("Canvas").SceneObject;
        var node = UiHost.Box(Canvas, "List", 0, 0, 1000, 450, Color.Clear).SceneObject;
        Table = node.AddComponent<TableView>();
        Source = new NumberSource { Count = count, Height = height };
        Table.DataSource = Source;
        Table.ReloadData(resetPosition: true);
    }

    public UiHost Ui { get; }

    public HeadlessHost Host => Ui.Host;

    public SceneObject Canvas { get; }

    public TableView Table { get; }

    public NumberSource Source { get; }

    /// <summary>Every row object under the table, shown or spare.</summary>
    public List<TableViewRow> AllRows => Table.Content.SceneObject.GetComponentsInChildren<TableViewRow>(includeInactive: true);

    /// <summary>The indexes the visible rows were filled for, in order (-2 for an empty row).</summary>
    public int[] Shown => Table.VisibleRows.Select(r => r is NumberRow n ? n.Shown : -2).ToArray();

    public void Dispose() => Ui.Dispose();
}
