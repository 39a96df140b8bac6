using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;

namespace Grenlow.UI.Components;

/// <summary>The colours of the game's chrome, as the style guide names them.</summary>
public static class GamePalette
{
    public static readonly Color Deep900 = Hex("0C2416");
    public static readonly Color Deep800 = Hex("133322");
    public static readonly Color Deep700 = Hex("1C4A30");
    public static readonly Color Grass600 = Hex("2F9448");
    public static readonly Color GrassLip = Hex("17592A");
    public static readonly Color Paper = Hex("FFFFFF");
    public static readonly Color PaperLip = Hex("C9D5C1");
    public static readonly Color Mist = Hex("EEF3EA");
    public static readonly Color Mist2 = Hex("E1E9DB");
    public static readonly Color Mist3 = Hex("D3DDCB");
    public static readonly Color Ink900 = Hex("17212B");
    public static readonly Color Ink600 = Hex("555B6C");
    public static readonly Color Ink400 = Hex("8A92A0");
    public static readonly Color GreenTop = Hex("7CBA3A");
    public static readonly Color GreenBottom = Hex("5A8F27");
    public static readonly Color GreenLip = Hex("3E6B19");
    public static readonly Color ProgressFill = Hex("70B234");
    public static readonly Color Violet = Hex("8E44C9");
    public static readonly Color VioletLip = Hex("60298F");
    public static readonly Color Blue = Hex("2F7BE0");
    public static readonly Color BlueLip = Hex("1F56A3");
    public static readonly Color Slate = Hex("5B6B7C");
    public static readonly Color SlateLip = Hex("3B4653");
    public static readonly Color Red = Hex("D8432E");
    public static readonly Color RedLip = Hex("9C2A1C");
    public static readonly Color Orange = Hex("FF9900");
    public static readonly Color Badge = Hex("E04A3A");
    public static readonly Color StarPill = Hex("24303C");
    public static readonly Color Scrim = Hex("06100B") with { A = 0.66f };

    public static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.Black;
}

/// <summary>Pieces the templates of views and windows are built from, placed from the parent's top-left corner.</summary>
public static class ViewParts
{
    /// <summary>A child placed from its parent's top-left corner, in canvas units with y growing down.</summary>
    public static SceneObject Node(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var node = new SceneObject(name, parent);
        var t = node.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0, 1);
        t.SizeDelta = new Vector2(width, height);
        t.AnchoredPosition = new Vector2(x, -y);
        return node;
    }

    /// <summary>The root of a template: placed by its top-left corner wherever it is put.</summary>
    public static SceneObject Root(string name, float width, float height)
    {
        var node = new SceneObject(name);
        var t = node.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0, 1);
        t.SizeDelta = new Vector2(width, height);
        return node;
    }

    /// <summary>The root of a window's template, filling the canvas it is put under.</summary>
    public static SceneObject WindowRoot(string name)
    {
        var node = new SceneObject(name);
        Stretch(node.Transform);
        return node;
    }

    /// <summary>A disc of a colour with a glyph in it, as cards show at their trailing edge.</summary>
    public static SceneObject Disc(SceneObject parent, string name, float x, float y, float size, Color color, string glyph)
    {
        var disc = Node(parent, name, x, y, size, size);
        Panel(disc, color, size / 2);
        var glyphSize = size * 0.6f;
        Image(disc, "Glyph", (size - glyphSize) / 2, (size - glyphSize) / 2, glyphSize, glyphSize, glyph);
        return disc;
    }

    /// <summary>A slider: a rounded track and a fill image the slider shows its value with.</summary>
    public static CustomSliderController Bar(SceneObject parent, string name, float x, float y, float width, float height, Color track, Color fill)
    {
        var node = Node(parent, name, x, y, width, height);
        Panel(node, track, height / 2);
        var fillNode = Node(node, "Fill", 0, 0, width, height);
        var fillImage = fillNode.AddComponent<Image>();
        // The image keeps the share the slider sets; the bar fill draws it with round ends.
        fillImage.Color = Color.Clear;
        fillImage.RaycastTarget = false;
        var bar = Node(node, "Bar", 0, 0, width, height).AddComponent<BarFill>();
        bar.Color = fill;
        bar.Source = fillImage;
        bar.RaycastTarget = false;
        var slider = node.AddComponent<CustomSliderController>();
        slider.FillImage = fillImage;
        return slider;
    }

    /// <summary>A button with a label on a coloured face standing on its lip.</summary>
    public static ExtendedButton TextButton(SceneObject parent, string name, float x, float y, float width, float height,
        Color face, Color lip, Color labelColor, out Engine.UI.Text label)
    {
        const float lipHeight = 10;
        var node = Node(parent, name, x, y, width, height);
        node.AddComponent<Image>().Color = Color.Clear;
        var lipPanel = Panel(node, "Lip", 0, lipHeight, width, height - lipHeight, lip, 28);
        var faceNode = Node(node, "Face", 0, 0, width, height - lipHeight);
        var facePanel = Panel(faceNode, face, 28);
        Panel(faceNode, "Shine", 16, 4, width - 32, 4, Color.White with { A = 0.22f }, 2);
        label = LocalText(faceNode, "Label", 0, 0, width, height - lipHeight, "", 44, FontStyle.Bold, labelColor, TextAlignment.MiddleCenter);
        var button = node.AddComponent<ExtendedButton>();
        button.Face = facePanel;
        button.Lip = lipPanel;
        button.PressOffset = lipHeight;
        return button;
    }

    /// <summary>
    /// The frame of an overlay window under the top panel: the animated part on the mist ground, a grass header
    /// with the caption and a primary button at the bottom.
    /// </summary>
    public static CanvasGroup OverlayFrame(SceneObject root, out Engine.UI.Text caption, out ExtendedButton button, out Engine.UI.Text buttonLabel)
    {
        const float topPanelHeight = 176;
        var window = new SceneObject("Window", root);
        Stretch(window.Transform);
        window.Transform.OffsetMax = new Vector2(0, -topPanelHeight);
        // It takes every tap, so nothing under the window is pressed through it.
        window.AddComponent<Image>().Color = GamePalette.Mist;
        var group = window.AddComponent<CanvasGroup>();
        var header = Node(window, "Header", 0, 0, 1080, 152);
        Panel(header, "Lip", 0, 144, 1080, 8, GamePalette.GrassLip, 0);
        Panel(header, "Band", 0, 0, 1080, 144, GamePalette.Grass600, 0);
        caption = LocalText(header, "Caption", 150, 0, 780, 144, "", 52, FontStyle.Bold, Color.White, TextAlignment.MiddleCenter);
        var footer = new SceneObject("Footer", window);
        var t = footer.Transform;
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = new Vector2(1, 0);
        t.Pivot = new Vector2(0.5f, 0);
        t.SizeDelta = new Vector2(0, 128 + 72);
        button = TextButton(footer, "OkButton", 280, 0, 520, 128, GamePalette.GreenTop, GamePalette.GreenLip, Color.White, out buttonLabel);
        return group;
    }

    /// <summary>A child that fills its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name)
    {
        var node = new SceneObject(name, parent);
        Stretch(node.Transform);
        return node;
    }

    public static void Stretch(RectTransform t)
    {
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.One;
        t.OffsetMin = Vector2.Zero;
        t.OffsetMax = Vector2.Zero;
    }

    public static Panel Panel(SceneObject node, Color color, float radius)
    {
        var panel = node.AddComponent<Panel>();
        panel.Color = color;
        panel.CornerRadius = radius;
        panel.RaycastTarget = false;
        return panel;
    }

    public static Panel Panel(SceneObject parent, string name, float x, float y, float width, float height, Color color, float radius) =>
        Panel(Node(parent, name, x, y, width, height), color, radius);

    /// <summary>A white card standing on its lip.</summary>
    public static SceneObject Card(SceneObject parent, string name, float x, float y, float width, float height)
    {
        Panel(parent, name + "Lip", x, y + 8, width, height, GamePalette.PaperLip, 28);
        var card = Node(parent, name, x, y, width, height);
        Panel(card, GamePalette.Paper, 28);
        return card;
    }

    public static Image Image(SceneObject parent, string name, float x, float y, float width, float height, string? sprite)
    {
        var image = Node(parent, name, x, y, width, height).AddComponent<Image>();
        image.RaycastTarget = false;
        image.SpriteName = sprite;
        return image;
    }

    public static T Text<T>(SceneObject parent, string name, float x, float y, float width, float height, string text, int size,
        FontStyle style, Color color, TextAlignment alignment) where T : Engine.UI.Text, new()
    {
        var label = Node(parent, name, x, y, width, height).AddComponent<T>();
        label.FontSize = size;
        label.FontStyle = style;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        label.text = text;
        return label;
    }

    public static Engine.UI.Text Text(SceneObject parent, string name, float x, float y, float width, float height, string text, int size,
        FontStyle style, Color color, TextAlignment alignment) =>
        Text<Engine.UI.Text>(parent, name, x, y, width, height, text, size, style, color, alignment);

    /// <summary>A one-line text that shapes Hebrew and Arabic for right-to-left reading: for texts from the texts config.</summary>
    public static Engine.UI.Text LocalText(SceneObject parent, string name, float x, float y, float width, float height, string text, int size,
        FontStyle style, Color color, TextAlignment alignment)
    {
        var label = Text<LocalisedTextWithRTLSupport>(parent, name, x, y, width, height, text, size, style, color, alignment);
        label.DisableWrapping = true;
        return label;
    }

    /// <summary>A coloured 96 × 88 button on its lip with a glyph; the face moves down onto the lip when pressed.</summary>
    public static ExtendedButton IconButton(SceneObject parent, string name, float x, float y, Color face, Color lip, string glyph, out Image glyphImage)
    {
        var node = Node(parent, name, x, y, 96, 96);
        node.AddComponent<Image>().Color = Color.Clear;
        var lipPanel = Panel(node, "Lip", 0, 8, 96, 88, lip, 26);
        var faceNode = Node(node, "Face", 0, 0, 96, 88);
        var facePanel = Panel(faceNode, face, 26);
        Panel(faceNode, "Shine", 8, 4, 80, 4, Color.White with { A = 0.22f }, 2);
        glyphImage = Image(faceNode, "Glyph", 19, 15, 58, 58, glyph);
        var button = node.AddComponent<ExtendedButton>();
        button.Face = facePanel;
        button.Lip = lipPanel;
        button.Icon = glyphImage;
        button.PressOffset = 8;
        return button;
    }
}
