/*
 * Builds the greeting window's object tree in code: a stretched root with the controller, a 900 by
 * 600 panel, and a caption filling that panel.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Framework.Tests.UI.Windows.GreetingWindow;

public partial class GreetingWindowController
{
    /// <summary>Where the prefab factory looks for this class's template.</summary>
    public const string kTemplatePath = "Windows/GreetingWindow";

    [Template(kTemplatePath)]
    private static SceneObject BuildTemplate()
    {
        var root = new SceneObject("GreetingWindow");
        Stretch(root.Transform);
        var window = root.AddComponent<GreetingWindowController>();

        var panel = new SceneObject("Panel", root);
        panel.Transform.SizeDelta = new Vector2(900, 600);
        // Being a member of the same partial class, the builder can set the private fields; Panel
        // and Caption would return null if these assignments were dropped.
        window._panel = panel.AddComponent<CanvasGroup>();
        panel.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 1f);

        var caption = new SceneObject("Caption", panel);
        Stretch(caption.Transform);
        window._caption = caption.AddComponent<Text>();
        window._caption.FontSize = 48;
        return root;
    }

    /// <summary>
    /// Pins the corners to the parent's corners with no margin, so the rectangle follows the
    /// parent's size.
    /// </summary>
    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }
}
