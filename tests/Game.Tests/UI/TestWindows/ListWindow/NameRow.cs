using System.Numerics;
using Engine;
using Grenlow.UI.Components;

namespace Game.Tests.UI.TestWindows.ListWindow;

/// <summary>A row of one name.</summary>
public partial class NameRow : CompositeCell
{
    public const float kHeight = 120f;

    [Template("TestWindows/ListWindow/NameRow")]
    private static SceneObject BuildTemplate()
    {
        var root = new SceneObject("NameRow");
        root.Transform.SizeDelta = new Vector2(900, kHeight);
        var row = root.AddComponent<NameRow>();
        row.CellArr = [NameCellController.Build(root, "Cell", 0, 900)];
        return root;
    }
}

/// <summary>A row of three names side by side.</summary>
public partial class NameTripleRow : CompositeCell
{
    [Template("TestWindows/ListWindow/NameTripleRow")]
    private static SceneObject BuildTemplate() => Build(3);

    /// <summary>The same row with another number of cells, for a row that does not match its table.</summary>
    public static SceneObject Build(int cells)
    {
        var root = new SceneObject("NameTripleRow");
        root.Transform.SizeDelta = new Vector2(900, NameRow.kHeight);
        var row = root.AddComponent<NameTripleRow>();
        row.CellArr = Enumerable.Range(0, cells).Select(i => (TableCell)NameCellController.Build(root, $"Cell {i}", i * 300, 300)).ToArray();
        return root;
    }
}
