/*
 * Assembles a simple modal window from bare scene objects and hands back the pieces its builder
 * needs. Build makes a stretched root with a scrim and a fixed-size panel, then hangs the header,
 * the body text and the button row on the panel. The private helpers create labels and buttons and
 * set anchors; no state is kept between calls. Sizes come from the constants, and the button
 * widths from how many names are passed.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;

namespace Grenlow.UI.Components;

/// <summary>What <see cref="PlainWindowTemplate.Build"/> made, for the window's builder to wire up.</summary>
public sealed class PlainWindowParts
{
    /// <summary>
    /// Parent of both scrim and panel; Build gives it no canvas and no window component.
    /// </summary>
    public required SceneObject Root { get; init; }

    /// <summary>The panel that fades or scales; it takes every tap on it.</summary>
    public required CanvasGroup Panel { get; init; }

    public required Text Caption { get; init; }

    /// <summary>
    /// Empty until the window sets it.
    /// </summary>
    public required Text Body { get; init; }

    /// <summary>The buttons in the order asked for, each object named after its button.</summary>
    public required IReadOnlyList<TextedButton> Buttons { get; init; }
}

/// <summary>
/// The template of a simple window: a scrim over the screen, a centred panel with a header band and its
/// caption, a text and a row of buttons at the bottom, the last one the primary action.
/// </summary>
public static class PlainWindowTemplate
{
    public const float kPanelWidth = 936f;
    public const float kPanelHeight = 900f;
    private const float kHeaderHeight = 144f;
    private const float kPadding = 48f;
    private const float kButtonHeight = 128f;
    private const float kButtonGap = 32f;
    /// <summary>
    /// Only a lone button reaches this limit, since two already have to share the row at 404 each.
    /// </summary>
    private const float kMaxButtonWidth = 520f;

    private static readonly Color Scrim = Hex(0x06100B, 0.66f);
    private static readonly Color Paper = Hex(0xFFFFFF);
    private static readonly Color Grass = Hex(0x2F9448);
    private static readonly Color Ink600 = Hex(0x555B6C);
    private static readonly Color Ink900 = Hex(0x17212B);
    private static readonly Color Primary = Hex(0x5A8F27);
    private static readonly Color Secondary = Hex(0xEEF3EA);

    /// <param name="name">The root object's name, usually the window's class name.</param>
    /// <param name="buttons">Object names of the buttons; each shows its name until the window sets its text.</param>
    public static PlainWindowParts Build(string name, string caption, params string[] buttons)
    {
        var root = new SceneObject(name);
        Stretch(root.Transform);
        var scrim = new SceneObject("Scrim", root);
        Stretch(scrim.Transform);
        scrim.AddComponent<Image>().Color = Scrim;

        var panel = new SceneObject("Panel", root);
        // Only the size is set, so the centring rests on the default anchors and pivot.
        panel.Transform.SizeDelta = new Vector2(kPanelWidth, kPanelHeight);
        panel.AddComponent<Image>().Color = Paper;
        // The group sits on the panel, not the root, so fading it leaves the scrim as it is.
        var group = panel.AddComponent<CanvasGroup>();

        var header = new SceneObject("Header", panel);
        TopBand(header.Transform, 0f, kHeaderHeight);
        header.AddComponent<Image>().Color = Grass;
        var title = Label(header, "Caption", caption, 52, FontStyle.Bold, Paper);
        Stretch(title.Transform);

        var body = Label(panel, "Text", "", 36, FontStyle.Normal, Ink600);
        var bodyRect = body.Transform;
        bodyRect.AnchorMin = Vector2.Zero;
        bodyRect.AnchorMax = Vector2.One;
        // Keeps 224 free at the bottom: the 128 high button row with 48 below and above it. With
        // 192 kept at the top, the text gets 840 by 484. The room stays reserved even without
        // buttons.
        bodyRect.OffsetMin = new Vector2(kPadding, kPadding * 2 + kButtonHeight);
        bodyRect.OffsetMax = new Vector2(-kPadding, -(kHeaderHeight + kPadding));

        var made = new List<TextedButton>(buttons.Length);
        // Without names the returned list is empty, not null.
        if (buttons.Length > 0)
        {
            // The panel's inner width is 840. One button would get all of it and is cut to 520;
            // two get (840 - 32) / 2 = 404, three about 259.
            var width = Math.Min(kMaxButtonWidth, (kPanelWidth - 2 * kPadding - (buttons.Length - 1) * kButtonGap) / buttons.Length);
            var rowWidth = buttons.Length * width + (buttons.Length - 1) * kButtonGap;
            for (var i = 0; i < buttons.Length; i++)
            {
                // A single button is the last one too, and so primary.
                var primary = i == buttons.Length - 1;
                // Centre of button i, measured from the panel's middle, with the row centred as a
                // whole. Two buttons of 404 make a row of 840 and land at -218 and 218; a lone one
                // lands at 0.
                var x = -rowWidth / 2f + width / 2f + i * (width + kButtonGap);
                // The height is also a centre: -450 + 48 + 64 = -338, which puts the lower edge 48
                // above the panel's bottom.
                made.Add(Button(panel, buttons[i], new Vector2(x, -kPanelHeight / 2f + kPadding + kButtonHeight / 2f), width, primary));
            }
        }
        return new PlainWindowParts { Root = root, Panel = group, Caption = title, Body = body, Buttons = made };
    }

    private static TextedButton Button(SceneObject parent, string name, Vector2 position, float width, bool primary)
    {
        var node = new SceneObject(name, parent);
        node.Transform.SizeDelta = new Vector2(width, kButtonHeight);
        node.Transform.AnchoredPosition = position;
        node.AddComponent<Image>().Color = primary ? Primary : Secondary;
        var button = node.AddComponent<ExtendedButton>();
        var label = Label(node, "Label", name, 44, FontStyle.Bold, primary ? Paper : Ink900);
        Stretch(label.Transform);
        // Ties the button and its label together, so both have to exist by now.
        var texted = node.AddComponent<TextedButton>();
        texted.Component = button;
        texted.Text = label;
        return texted;
    }

    private static Text Label(SceneObject parent, string name, string value, int size, FontStyle style, Color color)
    {
        var node = new SceneObject(name, parent);
        var text = node.AddComponent<Text>();
        text.FontSize = size;
        text.FontStyle = style;
        text.Alignment = TextAlignment.MiddleCenter;
        text.Color = color;
        text.text = value;
        // A label must not catch the tap meant for the button under it.
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Anchors in the parent's corners with zero offsets make the rectangle follow the parent at
    /// any size.
    /// </summary>
    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    /// <summary>
    /// Hangs a full-width band from the parent's upper edge. The zero in SizeDelta adds nothing to
    /// the stretched width, and top is negated because y grows upwards.
    /// </summary>
    private static void TopBand(RectTransform rect, float top, float height)
    {
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, height);
        rect.AnchoredPosition = new Vector2(0, -top);
    }

    /// <summary>
    /// Takes red, green and blue from the low 24 bits and ignores higher ones; alpha comes
    /// separately. 0x2F9448 gives 47, 148 and 72, each divided by 255.
    /// </summary>
    private static Color Hex(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
