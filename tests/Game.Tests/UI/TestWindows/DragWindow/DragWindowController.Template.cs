/*
 * Builds the scene for the drag tests: two lists of the same size, a card that a long press can
 * pick up and a dock that takes it. BuildTemplate, marked with its template path, wires these into
 * the controller's private fields, which it can reach because it belongs to the same partial
 * class. The four areas do not overlap, so a press at the centre of one does not meet another.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.UI.TestWindows.ListWindow;
using Grenlow.UI.Components;

namespace Game.Tests.UI.TestWindows.DragWindow;

public partial class DragWindowController
{
    public const string kTemplatePath = "TestWindows/DragWindow";

    [Template(kTemplatePath)]
    private static SceneObject BuildTemplate()
    {
        var root = WindowParts.Root("DragWindow");
        var window = root.AddComponent<DragWindowController>();
        window._tweenableWindow = root.AddComponent<CanvasGroup>();
        window._items = List(root, "Items", new Vector2(0, 550));
        window._plain = List(root, "Plain", new Vector2(0, -100));

        var card = new SceneObject("Card", root);
        card.Transform.SizeDelta = new Vector2(300, 200);
        card.Transform.AnchoredPosition = new Vector2(-300, -650);
        card.AddComponent<Image>();
        card.AddComponent<ExtendedLongPressButton>();
        window._card = card.AddComponent<LongPressDragComponent>();
        // The tests expect the drag icon to take its size, 64 by 48, from this texture.
        window._card.DraggingSprite = new Sprite("DraggedCard", Texture.FromPixels(64, 48));

        var dock = new SceneObject("Dock", root);
        dock.Transform.SizeDelta = new Vector2(300, 300);
        dock.Transform.AnchoredPosition = new Vector2(300, -650);
        dock.AddComponent<Image>();
        window._dock = dock.AddComponent<BaseDropComponent>();
        window._dock.DockOwner = window;
        return root;
    }

    private static TableWithDraggableItems List(SceneObject parent, string name, Vector2 position)
    {
        var node = new SceneObject(name, parent);
        // Five rows high, which fixes the number of visible cells that the drag tests count on.
        node.Transform.SizeDelta = new Vector2(900, 5 * NameRow.kHeight);
        node.Transform.AnchoredPosition = position;
        node.AddComponent<Image>();
        var view = node.AddComponent<TableView>();
        var table = node.AddComponent<TableWithDraggableItems>();
        table.View = view;
        return table;
    }
}
