/*
 * Builds the tabs window: a full-screen root with the controller, and under it a cycled table one
 * page wide. The start and end points handed to the table lie 1080 units apart, exactly one page,
 * so a change of page width must go through the shared constant.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Grenlow.UI.Components;

namespace Game.Tests.UI.TestWindows.TabsWindow;

public partial class TabsWindowController
{
    public const string kTemplatePath = "TestWindows/TabsWindow";
    public const float kPageWidth = 1080f;

    [Template(kTemplatePath)]
    private static SceneObject BuildTemplate()
    {
        var root = WindowParts.Root("TabsWindow");
        var window = root.AddComponent<TabsWindowController>();
        window._tweenableWindow = root.AddComponent<CanvasGroup>();

        var tabs = new SceneObject("Tabs", root);
        tabs.Transform.SizeDelta = new Vector2(kPageWidth, 1200);
        window._tabs = tabs.AddComponent<CycledTableController>();
        var start = new SceneObject("Start", tabs).Transform;
        var end = new SceneObject("End", tabs).Transform;
        end.AnchoredPosition = new Vector2(kPageWidth, 0);
        window._tabs.SetPagePoints(start, end);
        return root;
    }
}
