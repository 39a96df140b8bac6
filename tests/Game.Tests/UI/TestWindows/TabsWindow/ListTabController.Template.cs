/*
 * Builds a tab one page wide with a list sized for eight rows of 120 units, 960 in all. The view
 * and the table sit on one object and are linked here, so the table has its view before it gets a
 * model.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.UI.TestWindows.ListWindow;
using Grenlow.UI.Components;

namespace Game.Tests.UI.TestWindows.TabsWindow;

public partial class ListTabController
{
    [Template("TestWindows/TabsWindow/ListTab")]
    private static SceneObject BuildTemplate()
    {
        var root = new SceneObject("ListTab");
        root.Transform.SizeDelta = new Vector2(TabsWindowController.kPageWidth, 1200);
        root.AddComponent<Image>();
        var tab = root.AddComponent<ListTabController>();
        var list = new SceneObject("List", root);
        list.Transform.SizeDelta = new Vector2(900, 8 * NameRow.kHeight);
        var view = list.AddComponent<TableView>();
        tab._table = list.AddComponent<Table>();
        tab._table.View = view;
        return root;
    }
}
