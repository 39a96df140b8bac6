using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.Windows;

/// <summary>
/// The pieces the overlay windows of the new-game flow share: a window under the top strip on the mist
/// ground, its grass header band with the caption, green buttons on their lip, and captioned text fields.
/// </summary>
internal static class OverlayWindowParts
{
    public const float kTopStrip = 176;
    public const float kWidth = 1080;
    public const float kHeader = 144;
    public const float kMargin = 48;
    public const float kButtonHeight = 128;

    /// <summary>The window's root, filling its canvas.</summary>
    public static SceneObject Root(string name)
    {
        var root = new SceneObject(name);
        ViewParts.Stretch(root.Transform);
        return root;
    }

    /// <summary>The part that fades: everything below the top strip, with the header band and its caption.</summary>
    public static CanvasGroup Window(SceneObject root, out Text caption)
    {
        var node = new SceneObject("Window", root);
        var t = node.Transform;
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.One;
        t.OffsetMin = Vector2.Zero;
        t.OffsetMax = new Vector2(0, -kTopStrip);
        // The ground takes every tap, so nothing under the window is reached.
        var ground = node.AddComponent<Panel>();
        ground.Color = GamePalette.Mist;
        var group = node.AddComponent<CanvasGroup>();
        ViewParts.Panel(node, "HeaderLip", 0, 0, kWidth, kHeader + 8, GamePalette.GrassLip, 0);
        var header = ViewParts.Node(node, "Header", 0, 0, kWidth, kHeader);
        ViewParts.Panel(header, GamePalette.Grass600, 0);
        caption = ViewParts.Text(header, "Caption", 150, 0, 780, kHeader, "", 52, FontStyle.Bold, Color.White, TextAlignment.MiddleCenter);
        return group;
    }

    /// <summary>A green button standing on its lip, its label in the middle.</summary>
    public static TextedButton Button(SceneObject parent, string name, float x, float y, float width, string label)
    {
        var node = ViewParts.Node(parent, name, x, y, width, kButtonHeight + 10);
        node.AddComponent<Image>().Color = Color.Clear;
        var lip = ViewParts.Panel(node, "Lip", 0, 10, width, kButtonHeight, GamePalette.GreenLip, 28);
        var faceNode = ViewParts.Node(node, "Face", 0, 0, width, kButtonHeight);
        var face = ViewParts.Panel(faceNode, GamePalette.GreenBottom, 28);
        ViewParts.Panel(faceNode, "Shine", 16, 4, width - 32, 4, Color.White with { A = 0.22f }, 2);
        var text = ViewParts.Text(faceNode, "Label", 0, 0, width, kButtonHeight, label, 44, FontStyle.Bold, Color.White, TextAlignment.MiddleCenter);
        var button = node.AddComponent<ExtendedButton>();
        button.Face = face;
        button.Lip = lip;
        button.PressOffset = 10;
        var texted = node.AddComponent<TextedButton>();
        texted.Component = button;
        texted.Text = text;
        return texted;
    }

    /// <summary>The button at the bottom of a window, centred, 72 above the edge.</summary>
    public static TextedButton BottomButton(SceneObject window, string name, string label)
    {
        const float width = 520;
        var node = Button(window, name, (kWidth - width) / 2, 0, width, label).SceneObject;
        var t = node.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0.5f, 0);
        t.AnchoredPosition = new Vector2(0, 72);
        return node.GetComponent<TextedButton>()!;
    }

    /// <summary>A caption above a white box that is the text field.</summary>
    public static ExtendedInputField Field(SceneObject parent, string name, float y, float x, float width, out Text caption)
    {
        caption = ViewParts.Text(parent, name + "Caption", x + 8, y, width - 8, 44, "", 34, FontStyle.Bold, GamePalette.Ink600,
            TextAlignment.MiddleLeft);
        ViewParts.Panel(parent, name + "Lip", x, y + 60 + 8, width, 112, GamePalette.PaperLip, 28);
        var box = ViewParts.Node(parent, name, x, y + 60, width, 112);
        var card = box.AddComponent<Panel>();
        card.Color = GamePalette.Paper;
        card.CornerRadius = 28;
        var text = ViewParts.Text(box, "Text", 32, 0, width - 64, 112, "", 44, FontStyle.Bold, GamePalette.Ink900, TextAlignment.MiddleLeft);
        var field = box.AddComponent<ExtendedInputField>();
        field.TextComponent = text;
        return field;
    }
}
