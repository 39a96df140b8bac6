/*
 * Builds the test window with a name list between two arrows and a grid below, and stores them in
 * the controller's private fields. BuildTable makes the same kind of node for list and grid; the
 * model a test assigns later decides how many cells a row has. Until then neither table has rows.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Grenlow.UI.Components;

namespace Game.Tests.UI.TestWindows.ListWindow;

public partial class ListWindowController
{
    public const string kTemplatePath = "TestWindows/ListWindow";

    [Template(kTemplatePath)]
    private static SceneObject BuildTemplate()
    {
        var root = WindowParts.Root("ListWindow");
        var window = root.AddComponent<ListWindowController>();
        window._tweenableWindow = WindowParts.Panel(root, "Names", new Vector2(1000, 1800));
        var panel = window._tweenableWindow.SceneObject;
        window._list = BuildTable(panel, "List", new Vector2(0, 400));
        // The arrows stand 360 above and below the list's position at 400, clear of its half
        // height of two and a half rows.
        window._list.LeftSignalArrow = Arrow(panel, "Up", new Vector2(0, 760));
        window._list.RightSignalArrow = Arrow(panel, "Down", new Vector2(0, 40));
        // The grid gets no arrows, which a table can do without.
        window._grid = BuildTable(panel, "Grid", new Vector2(0, -450));
        return root;
    }

    private static Table BuildTable(SceneObject parent, string name, Vector2 position)
    {
        var node = new SceneObject(name, parent);
        // Room for five rows, the number the table tests expect in view.
        node.Transform.SizeDelta = new Vector2(900, 5 * NameRow.kHeight);
        node.Transform.AnchoredPosition = position;
        var view = node.AddComponent<TableView>();
        var table = node.AddComponent<Table>();
        table.View = view;
        return table;
    }

    private static SceneObject Arrow(SceneObject parent, string name, Vector2 position)
    {
        var node = new SceneObject(name, parent);
        node.Transform.SizeDelta = new Vector2(80, 40);
        node.Transform.AnchoredPosition = position;
        node.AddComponent<Image>();
        return node;
    }
}
