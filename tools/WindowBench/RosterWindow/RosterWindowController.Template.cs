/*
 * Builds the roster window's object tree in code: a stretched root holding the controller, and
 * under it a fixed-size panel with the caption, controls and rows. BuildTemplate places the nodes
 * through Box and counts them as it goes, then stores the total on the controller, where the
 * benchmark reads it through Elements.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Grenlow.UI.Components;

namespace WindowBench.UI.Bench.RosterWindow;

public partial class RosterWindowController
{
    /// <summary>
    /// The footer's "39 players" is a separate literal and must change along with this. The element
    /// total follows by itself: 5 + 39 * 5 = 200.
    /// </summary>
    private const int kRows = 39;
    private const float kRowHeight = 44f;

    [Template("Bench/RosterWindow")]
    private static SceneObject BuildTemplate()
    {
        var root = new SceneObject("RosterWindow");
        Stretch(root.Transform);
        var window = root.AddComponent<RosterWindowController>();

        var panel = new SceneObject("Panel", root);
        panel.Transform.SizeDelta = new Vector2(1000, 1880);
        panel.AddComponent<Image>().Color = new Color(0.96f, 0.97f, 0.95f);
        window._tweenableWindow = panel.AddComponent<CanvasGroup>();
        // Starts at 1 for the panel; the root is not counted. Each later increment must match the
        // number of Box calls beside it.
        var elements = 1;

        var caption = Box(panel, "Caption", 0, 0, 1000, 100).AddComponent<Text>();
        caption.text = "Squad";
        caption.FontSize = 48;
        elements++;

        var close = Box(panel, "Close", 880, 10, 100, 80);
        close.AddComponent<Image>();
        close.AddComponent<ExtendedButton>();
        Box(panel, "ScrollBar", 986, 110, 10, 1780).AddComponent<Image>();
        var footer = Box(panel, "Footer", 0, 1830, 1000, 50).AddComponent<Text>();
        footer.text = "39 players";
        footer.FontSize = 28;
        elements += 3;

        for (var i = 0; i < kRows; i++)
        {
            // Rows sit 46 units apart, 44 of height and 2 of gap: row 0 starts at 110, row 1 at
            // 156.
            var row = Box(panel, $"Row {i}", 20, 110 + i * (kRowHeight + 2), 960, kRowHeight);
            row.AddComponent<Image>().Color = i % 2 == 0 ? new Color(1f, 1f, 1f) : new Color(0.9f, 0.94f, 0.88f);
            Box(row, "Badge", 4, 4, 36, 36).AddComponent<Image>().Color = new Color(0.2f, 0.5f, 0.25f);
            var name = Box(row, "Name", 50, 0, 520, kRowHeight).AddComponent<Text>();
            name.text = $"Player {i + 1}";
            name.FontSize = 30;
            var value = Box(row, "Value", 580, 0, 220, kRowHeight).AddComponent<Text>();
            // Runs from 12,500 to 487,500; the invariant culture keeps the comma separator on any
            // machine.
            value.text = ((i + 1) * 12_500).ToString("N0", CultureInfo.InvariantCulture);
            value.FontSize = 30;
            var button = Box(row, "Sell", 820, 2, 136, 40);
            button.AddComponent<Image>();
            button.AddComponent<ExtendedButton>();
            elements += 5;
        }
        window._elements = elements;
        return root;
    }

    /// <summary>
    /// Anchors on opposite corners with zero offsets make the rectangle follow its parent's size.
    /// </summary>
    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    // Placed from the parent's top-left corner, y growing down.
    private static SceneObject Box(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var node = new SceneObject(name, parent);
        var t = node.Transform;
        // Anchors and pivot share the top-left corner, (0, 1) with y pointing up, so y is negated
        // below: 110 down becomes -110.
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0, 1);
        t.SizeDelta = new Vector2(width, height);
        t.AnchoredPosition = new Vector2(x, -y);
        return node;
    }
}
