/*
 * Draws text, boxes, buttons, tab strips and text fields directly from calls, holding no control
 * objects between frames. A pass runs from BeginPass, through the control calls, to EndPass;
 * pointer state, typed text and backspaces have to arrive before the controls that read them.
 * Controls are known only by the order of their calls, and the static press and focus state refers
 * to those numbers, so a press or focus carries over between passes only while the order holds.
 * Each control fits its rect, reads the input, then paints its ground and its text through the UI
 * system's renderer. GuiStyle supplies the colours, sizes and cached text settings.
 */
using System.Numerics;
using System.Text;
using Engine.Text;

namespace Engine.UI;

/// <summary>How an immediate-mode control draws its text and ground.</summary>
public sealed class GuiStyle
{
    private Color _textColor = Color.White;
    private TextAlignment _alignment = TextAlignment.UpperLeft;
    private int _fontSize = 24;
    private FontStyle _fontStyle = FontStyle.Normal;
    private Font? _font;
    private bool _wordWrap;
    /// <summary>
    /// Built on first use by Settings; setters of values copied into it must null it, or text keeps
    /// drawing with the old values.
    /// </summary>
    private TextSettings? _settings;

    public GuiStyle()
    {
    }

    /// <summary>
    /// The cached settings are left out, so the copy builds its own and later changes to either
    /// style don't reach the other.
    /// </summary>
    public GuiStyle(GuiStyle other)
    {
        _textColor = other._textColor;
        _alignment = other._alignment;
        _fontSize = other._fontSize;
        _fontStyle = other._fontStyle;
        _font = other._font;
        _wordWrap = other._wordWrap;
        FixedWidth = other.FixedWidth;
        FixedHeight = other.FixedHeight;
        Background = other.Background;
        Padding = other.Padding;
    }

    public Color TextColor { get => _textColor; set { _textColor = value; _settings = null; } }

    public TextAlignment Alignment { get => _alignment; set { _alignment = value; _settings = null; } }

    public int FontSize { get => _fontSize; set { _fontSize = Math.Max(1, value); _settings = null; } }

    public FontStyle FontStyle { get => _fontStyle; set { _fontStyle = value; _settings = null; } }

    public Font? Font { get => _font; set { _font = value; _settings = null; } }

    public bool WordWrap { get => _wordWrap; set { _wordWrap = value; _settings = null; } }

    /// <summary>Above 0, the control is this wide whatever its rect says.</summary>
    public float FixedWidth { get; set; }

    /// <summary>Above 0, the control is this high whatever its rect says.</summary>
    public float FixedHeight { get; set; }

    /// <summary>The ground behind the text; clear draws none.</summary>
    public Color Background { get; set; } = Color.Clear;

    public float Padding { get; set; }

    internal TextSettings Settings => _settings ??= new TextSettings
    {
        Font = _font,
        FontSize = _fontSize,
        FontStyle = _fontStyle,
        Alignment = _alignment,
        WordWrap = _wordWrap,
        Color = _textColor,
        RichText = false,
    };
}

/// <summary>
/// The immediate-mode GUI for debug overlays: call these from a component's HandleGui. Rectangles are in
/// screen pixels from the top-left corner, y growing down; everything is drawn above the canvases. A button
/// reports a click on the frame the pointer is released over it after being pressed on it.
/// </summary>
public static class Gui
{
    /// <summary>
    /// Text blocks reused by position from pass to pass; the list grows to the largest number of
    /// texts drawn in one pass.
    /// </summary>
    private static readonly List<TextBlock> Blocks = new();
    /// <summary>
    /// Number the next button or text field takes; labels and boxes take none.
    /// </summary>
    private static int _control;
    private static int _block;
    /// <summary>
    /// Control numbers start at 0, so -1 means that nothing is pressed, and likewise nothing
    /// focused.
    /// </summary>
    private static int _pressed = -1;
    private static int _focus = -1;
    private static Vector2 _pointer;
    /// <summary>
    /// A press is down now but not at the end of the last pass; a release is the reverse.
    /// </summary>
    private static bool _down, _wasDown;
    private static readonly StringBuilder Typed = new();
    private static int _backspaces;
    private static UiDrawContext? _context;

    public static int ScreenWidth => Screen.Width;

    public static int ScreenHeight => Screen.Height;

    public static GuiStyle DefaultLabel { get; } = new() { TextColor = Color.White, WordWrap = true };

    public static GuiStyle DefaultButton { get; } = new()
    {
        TextColor = Color.White,
        Alignment = TextAlignment.MiddleCenter,
        Background = new Color(0.2f, 0.24f, 0.3f, 0.9f),
        Padding = 6,
    };

    public static GuiStyle DefaultBox { get; } = new()
    {
        TextColor = Color.White,
        Alignment = TextAlignment.UpperCenter,
        Background = new Color(0.05f, 0.08f, 0.1f, 0.8f),
        Padding = 6,
    };

    public static GuiStyle DefaultTextField { get; } = new()
    {
        TextColor = Color.Black,
        Alignment = TextAlignment.MiddleLeft,
        Background = new Color(0.95f, 0.95f, 0.95f, 0.95f),
        Padding = 6,
    };

    /// <summary>The pointer as the GUI sees it, from the top-left corner of the screen; the host feeds it every frame.</summary>
    public static void SetPointer(Vector2 topDownPosition, bool isDown)
    {
        // Only the current state is stored here; EndPass moves it into the previous one, so a
        // press or release lasts until the pass ends.
        _pointer = topDownPosition;
        _down = isDown;
    }

    /// <summary>Characters typed this frame, for the focused text field.</summary>
    public static void AddTypedText(string text) => Typed.Append(text);

    public static void PressBackspace() => _backspaces++;

    public static Vector2 PointerPosition => _pointer;

    public static void Label(Rect rect, string? text, GuiStyle? style = null)
    {
        style ??= DefaultLabel;
        var r = Fit(rect, style);
        Ground(r, style.Background);
        DrawText(r, text, style);
    }

    /// <summary>A box with its title at the top.</summary>
    public static void Box(Rect rect, string? title, GuiStyle? style = null)
    {
        style ??= DefaultBox;
        var r = Fit(rect, style);
        Ground(r, style.Background);
        DrawText(r, title, style);
    }

    public static bool Button(Rect rect, string? text, GuiStyle? style = null)
    {
        style ??= DefaultButton;
        var id = _control++;
        var r = Fit(rect, style);
        var over = r.Contains(_pointer.X, _pointer.Y);
        // Where buttons overlap, the one called last overwrites the others and keeps the press,
        // matching what is drawn on top.
        if (over && _down && !_wasDown) _pressed = id;
        // On release _pressed still holds the number, as EndPass clears it only after the controls
        // have run. Releasing outside the rect gives no click.
        var clicked = _pressed == id && !_down && _wasDown && over;
        var ground = style.Background;
        if (_pressed == id && _down && over) ground = Darker(ground);
        Ground(r, ground);
        DrawText(r, text, style);
        return clicked;
    }

    /// <summary>A tab strip: returns the selected tab, changed when another one is clicked.</summary>
    public static int Toolbar(Rect rect, int selected, IReadOnlyList<string> labels, GuiStyle? style = null)
    {
        style ??= DefaultButton;
        // Leaves before the division by the label count.
        if (labels.Count == 0) return selected;
        var width = rect.Width / labels.Count;
        var result = selected;
        for (var i = 0; i < labels.Count; i++)
        {
            // A strip 300 wide with three labels gives tabs 100 wide at offsets 0, 100 and 200.
            // Each tab is a Button and takes a control number, so changing the number of labels
            // shifts those of later controls.
            var tab = new Rect(rect.X + i * width, rect.Y, width, rect.Height);
            if (i == selected) Ground(tab, Lighter(style.Background));
            if (Button(tab, labels[i], style)) result = i;
        }
        return result;
    }

    /// <summary>A one-line text field: click it to type into it; returns the text as edited this frame.</summary>
    public static string TextField(Rect rect, string? text, GuiStyle? style = null, int maxLength = 0)
    {
        style ??= DefaultTextField;
        text ??= "";
        var id = _control++;
        var r = Fit(rect, style);
        // A press inside takes the focus; one outside drops it only if this field holds it. Moving
        // from field 0 to field 1, field 0 sets -1 and field 1 then takes it; moving back, field 1
        // leaves field 0's new focus alone.
        if (_down && !_wasDown) _focus = r.Contains(_pointer.X, _pointer.Y) ? id : _focus == id ? -1 : _focus;
        if (_focus == id)
        {
            // Backspaces are applied before the typed characters, whatever order they came in.
            for (var i = 0; i < _backspaces && text.Length > 0; i++) text = text[..^1];
            foreach (var ch in Typed.ToString())
                if (!char.IsControl(ch) && (maxLength <= 0 || text.Length < maxLength)) text += ch;
        }
        Ground(r, style.Background);
        // The bar marking the focus is only drawn, never part of the returned text.
        DrawText(r, _focus == id ? text + "|" : text, style);
        return text;
    }

    internal static void Reset()
    {
        Blocks.Clear();
        _control = _block = 0;
        _pressed = _focus = -1;
        _down = _wasDown = false;
        Typed.Clear();
        _backspaces = 0;
        _context = null;
    }

    internal static void BeginPass()
    {
        _control = 0;
        _block = 0;
    }

    internal static void EndPass()
    {
        // Must follow the controls, which need the old press and _wasDown to recognise a release.
        if (!_down) _pressed = -1;
        _wasDown = _down;
        // Input is dropped even when no field had the focus, so it can't turn up in one focused
        // later.
        Typed.Clear();
        _backspaces = 0;
    }

    /// <summary>
    /// The top-left corner stays put. Buttons and text fields hit-test the fitted rect, so a fixed
    /// size changes the clickable area too.
    /// </summary>
    private static Rect Fit(Rect rect, GuiStyle style) => new(
        rect.X,
        rect.Y,
        style.FixedWidth > 0 ? style.FixedWidth : rect.Width,
        style.FixedHeight > 0 ? style.FixedHeight : rect.Height);

    private static void Ground(Rect r, Color color)
    {
        if (color.A <= 0f) return;
        Renderer()?.FillRect(r, color);
    }

    private static void DrawText(Rect r, string? text, GuiStyle style)
    {
        var renderer = Renderer();
        if (renderer == null || string.IsNullOrEmpty(text)) return;
        // The world matrix is the identity because the rects are already in screen pixels.
        if (_context == null || _context.Renderer != renderer) _context = new UiDrawContext(renderer) { World = Matrix4x4.Identity };
        if (_block == Blocks.Count) Blocks.Add(new TextBlock());
        var block = Blocks[_block++];
        var p = style.Padding;
        // Turns the rect to y growing up, from its bottom edge. On a screen 1920 high, Y 100,
        // height 50 and padding 6 give 1920 - 150 + 6 = 1776 and a height of 38.
        var inner = new Rect(r.X + p, Screen.Height - r.YMax + p, Math.Max(0, r.Width - 2 * p), Math.Max(0, r.Height - 2 * p));
        block.Draw(_context, style.Settings, text, inner);
    }

    /// <summary>
    /// Null outside drawing: controls then paint nothing but still take their numbers and handle
    /// input.
    /// </summary>
    private static Rendering.IRenderer? Renderer()
    {
        var ui = UiSystem.Current;
        return ui != null && ui.IsDrawing ? ui.Renderer : null;
    }

    private static Color Darker(Color c) => new(c.R * 0.8f, c.G * 0.8f, c.B * 0.8f, c.A);

    /// <summary>
    /// Blends a quarter of the way to white, so 0.2 becomes 0.4, and puts back the alpha the blend
    /// would also have moved.
    /// </summary>
    private static Color Lighter(Color c) => Color.Lerp(c, Color.White, 0.25f) with { A = c.A };
}
