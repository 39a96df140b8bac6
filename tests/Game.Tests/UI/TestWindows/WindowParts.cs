/*
 * Builds the nodes that the window templates are put together from. Each builder creates a node,
 * sizes it, adds its components and returns the part its caller goes on with.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Grenlow.UI.Components;

namespace Game.Tests.UI.TestWindows;

/// <summary>The pieces the test windows' templates share: a full-screen root, a titled panel, a button.</summary>
internal static class WindowParts
{
    /// <summary>
    /// With the anchors on the parent's corners and zero offsets, the rect keeps matching its
    /// parent when the parent is resized.
    /// </summary>
    public static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    public static SceneObject Root(string name)
    {
        var root = new SceneObject(name);
        Stretch(root.Transform);
        return root;
    }

    /// <summary>A centred panel that takes every tap on it, with its caption.</summary>
    public static CanvasGroup Panel(SceneObject parent, string caption, Vector2 size)
    {
        var panel = new SceneObject("Panel", parent);
        panel.Transform.SizeDelta = size;
        panel.AddComponent<Image>();
        var group = panel.AddComponent<CanvasGroup>();
        var title = new SceneObject("Caption", panel);
        // Anchored along the panel's whole top edge, so a width delta of 0 means the panel's full
        // width; with the pivot on that edge too, the strip reaches 120 units down.
        title.Transform.AnchorMin = new Vector2(0, 1);
        title.Transform.AnchorMax = Vector2.One;
        title.Transform.Pivot = new Vector2(0.5f, 1);
        title.Transform.SizeDelta = new Vector2(0, 120);
        var text = title.AddComponent<Text>();
        text.FontSize = 48;
        text.text = caption;
        return group;
    }

    /// <summary>
    /// The name goes to the node only; no caption text is added here.
    /// </summary>
    public static ExtendedButton Button(SceneObject parent, string name, Vector2 position)
    {
        var node = new SceneObject(name, parent);
        node.Transform.SizeDelta = new Vector2(300, 120);
        node.Transform.AnchoredPosition = position;
        node.AddComponent<Image>();
        return node.AddComponent<ExtendedButton>();
    }
}
