/*
 * Builds the sheet window in code: a full-screen root, a stretched vertical scroll area and a
 * sheet hung from its top edge. The sheet is the scroll content, so scrolling is what moves it up
 * and down.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.UI.TestWindows.SheetWindow;

public partial class SheetWindowController
{
    public const string kTemplatePath = "TestWindows/SheetWindow";

    [Template(kTemplatePath)]
    private static SceneObject BuildTemplate()
    {
        var root = WindowParts.Root("SheetWindow");
        var window = root.AddComponent<SheetWindowController>();
        window._tweenableWindow = root.AddComponent<CanvasGroup>();

        // Local y of the sheet is its top edge above the bottom of the screen.
        var scroll = new SceneObject("Scroll", root);
        WindowParts.Stretch(scroll.Transform);
        scroll.Transform.Pivot = new Vector2(0.5f, 0f);
        window._scrollRect = scroll.AddComponent<ScrollArea>();
        window._scrollRect.Vertical = true;
        window._scrollRect.Horizontal = false;
        // Unrestricted, so the content may leave the bounds of the scroll area; the sheet has to
        // do so to rest below the screen.
        window._scrollRect.MovementType = ScrollMovement.Unrestricted;
        window._scrollRect.Inertia = false;

        var sheet = new SceneObject("Sheet", scroll);
        sheet.Transform.AnchorMin = sheet.Transform.AnchorMax = new Vector2(0.5f, 0f);
        // Anchored at the bottom but pivoted at the top: at y 0 the sheet is wholly below the
        // screen, and at y 1362 its bottom edge meets the screen's.
        sheet.Transform.Pivot = new Vector2(0.5f, 1f);
        sheet.Transform.SizeDelta = new Vector2(1080, 1362);
        sheet.AddComponent<Image>();
        window._scrollRect.Content = sheet.Transform;
        var caption = new SceneObject("Caption", sheet);
        caption.Transform.AnchorMin = new Vector2(0, 1);
        caption.Transform.AnchorMax = Vector2.One;
        caption.Transform.Pivot = new Vector2(0.5f, 1);
        caption.Transform.SizeDelta = new Vector2(0, 120);
        caption.AddComponent<Text>().text = "Sheet";

        window._closeButton = WindowParts.Button(sheet, "Close", new Vector2(0, -400));
        return root;
    }
}
