/*
 * Pairs a tab's title and table with the controller that shows them. The controller journals its
 * hooks; it turns dragging of its own list off when the container takes over the scroll and on
 * again when that scroll ends, so one swipe does not move both.
 */
using Engine;
using Grenlow.UI.Components;

namespace Game.Tests.UI.TestWindows.TabsWindow;

public sealed class ListTabModel(string title, TableModel table) : CycledTableCellModel
{
    public readonly string Title = title;
    public readonly TableModel Table = table;

    public override Type ControllerType => typeof(ListTabController);
}

/// <summary>A tab holding a list of its own, which holds still while the tabs are swiped.</summary>
public partial class ListTabController : CycledTableCellController<ListTabModel>
{
    [Stored] private Table? _table;

    public readonly List<string> Journal = new();

    public Table Table => _table!;

    public override void OnCellModelChanged(ListTabModel cellModel)
    {
        Journal.Add("changed " + cellModel.Title);
        // Assigned only when the reference differs, so binding the same table again does not reset
        // the list.
        if (!ReferenceEquals(Table.Model, cellModel.Table)) Table.Model = cellModel.Table;
    }

    public override void OnContainerScrollOverrideActivated()
    {
        Journal.Add("override");
        Table.View.ScrollArea.IsScrollableDrag = false;
    }

    public override void OnContainerScrollEnded()
    {
        Journal.Add("ended");
        Table.View.ScrollArea.IsScrollableDrag = true;
    }

    public void Block(bool isBlocked) => SetScrollBlock(isBlocked);
}
