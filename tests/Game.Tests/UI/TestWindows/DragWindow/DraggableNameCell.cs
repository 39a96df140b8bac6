/*
 * Gives the drag tests a list cell that logs what the table asks of it, and the one-cell row that
 * carries it. Binding a name model sets the label, and each drag call then writes its step and
 * that label to the journal. Build has to create the cell, since it sets the label these methods
 * use.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Tests.UI.TestWindows.ListWindow;
using Grenlow.UI.Components;

namespace Game.Tests.UI.TestWindows.DragWindow;

/// <summary>A name that can be dragged out of its list; it writes down the drag steps it is given.</summary>
public sealed class DraggableNameCell : TableCellController<NameCellModel>, IDraggableCell
{
    [Stored] private Text? _label;

    /// <summary>
    /// Shared by all cells, so it keeps the order of calls across rows; a test has to clear it
    /// before use.
    /// </summary>
    public static readonly List<string> Journal = new();

    /// <summary>
    /// On from the start; a test turns it off to keep a cell out of the drag.
    /// </summary>
    public bool Focused = true;

    public bool IsFocused => Focused;

    public override void OnCellModelChanged(NameCellModel cellModel) => _label!.text = cellModel.Name;

    public override void OnApplyEmptyCellModel() => _label!.text = "";

    public void OnCellBeginDrag(PointerEventData data) => Journal.Add("begin " + _label!.text);

    public void OnCellDrag(PointerEventData data) => Journal.Add("drag " + _label!.text);

    public void OnCellEndDrag(PointerEventData data) => Journal.Add("end " + _label!.text);

    public static DraggableNameCell Build(SceneObject row)
    {
        var node = new SceneObject("Cell", row);
        WindowParts.Stretch(node.Transform);
        node.AddComponent<Image>();
        var cell = node.AddComponent<DraggableNameCell>();
        cell._canvasGroup = node.AddComponent<CanvasGroup>();
        var label = new SceneObject("Label", node);
        WindowParts.Stretch(label.Transform);
        cell._label = label.AddComponent<Text>();
        return cell;
    }
}

public partial class DraggableNameRow : CompositeCell
{
    [Template("TestWindows/DragWindow/DraggableNameRow")]
    private static SceneObject BuildTemplate()
    {
        var root = new SceneObject("DraggableNameRow");
        root.Transform.SizeDelta = new Vector2(900, NameRow.kHeight);
        var row = root.AddComponent<DraggableNameRow>();
        // One cell, matching the one per row in the table models; a table refuses rows with
        // another count.
        row.CellArr = [DraggableNameCell.Build(root)];
        return root;
    }
}
