using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// A text laid out in its rect with our own glyph layout, so it wraps exactly as <see cref="TextLayout"/>
/// measures. Subclasses may override <see cref="text"/>: a localised text sets its size first, a
/// right-to-left one shapes what it is given.
/// </summary>
public class Text : Graphic
{
    [Stored] private string _text = "";
    [Stored] private Font? _font;
    [Stored] private int _fontSize = 36;
    [Stored] private FontStyle _fontStyle = FontStyle.Normal;
    [Stored] private TextAlignment _alignment = TextAlignment.UpperLeft;
    [Stored] private bool _wordWrap = true;
    [Stored] private float _lineSpacing = 1f;
    [Stored] private bool _richText = true;
    private TextSettings? _settings;
    private readonly TextBlock _block = new();

    // Lower case because a member cannot share its class's name; this is the property subclasses override.
    public virtual string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Null draws with the default family.</summary>
    public Font? Font
    {
        get => _font;
        set
        {
            _font = value;
            _settings = null;
        }
    }

    public int FontSize
    {
        get => _fontSize;
        set
        {
            _fontSize = Math.Max(0, value);
            _settings = null;
        }
    }

    public FontStyle FontStyle
    {
        get => _fontStyle;
        set
        {
            _fontStyle = value;
            _settings = null;
        }
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set
        {
            _alignment = value;
            _settings = null;
        }
    }

    public bool WordWrap
    {
        get => _wordWrap;
        set
        {
            _wordWrap = value;
            _settings = null;
        }
    }

    /// <summary>Multiplies the font's natural line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set
        {
            _lineSpacing = value;
            _settings = null;
        }
    }

    /// <summary>Whether colour tags are read as tags (on) or shown as typed (off).</summary>
    public bool RichText
    {
        get => _richText;
        set
        {
            _richText = value;
            _settings = null;
        }
    }

    public override Color Color
    {
        get => base.Color;
        set
        {
            base.Color = value;
            _settings = null;
        }
    }

    /// <summary>Everything that decides the layout, as the text engine takes it.</summary>
    public TextSettings Settings => _settings ??= new TextSettings
    {
        Font = _font,
        FontSize = _fontSize,
        FontStyle = _fontStyle,
        Alignment = _alignment,
        LineSpacing = _lineSpacing,
        WordWrap = _wordWrap,
        Color = base.Color,
        RichText = _richText,
    };

    /// <summary>The width of the widest line with nothing wrapped.</summary>
    public float PreferredWidth => TextLayout.GetPreferredWidth(Settings, text);

    /// <summary>The height of the text wrapped at the rect's width.</summary>
    public float PreferredHeight => TextLayout.GetPreferredHeight(Settings, text, Transform.Width);

    /// <summary>The text as laid out in the current rect.</summary>
    public TextLayoutResult GetLayout()
    {
        var rect = Transform.Rect;
        return _block.GetLayout(Settings, text, rect.Width, rect.Height);
    }

    /// <summary>
    /// The top of the line of the cursor before each character index (0..length), laid out with word wrap at
    /// <paramref name="width"/> in this element's font, size and style.
    /// </summary>
    public float[] GetCursorTops(string? forText, float width) => TextLayout.GetCursorTops(Settings with { WordWrap = true }, forText, width);

    /// <summary>The same measurement for a font, size and style with no element.</summary>
    public static float[] MeasureCursorTops(string? forText, Font? font, int fontSize, FontStyle fontStyle, float width) =>
        TextLayout.GetCursorTops(TextSettings.Default with { Font = font, FontSize = fontSize, FontStyle = fontStyle, WordWrap = true }, forText, width);

    protected internal override void Draw(UiDrawContext context) => _block.Draw(context, Settings, text, context.LocalRect, this);
}

/// <summary>One corner of a glyph quad: its place in the text's own space (y up) and its colour.</summary>
public struct TextVertex
{
    public Vector2 Position;
    public Color Color;
}

/// <summary>
/// The glyph quads of a laid-out text as an effect sees them before drawing: four vertices a glyph (top left,
/// top right, bottom right, bottom left), each coloured first with its glyph's own colour. Effects change the
/// colours; the canvas group's alpha multiplies in afterwards.
/// </summary>
public sealed class TextMesh
{
    private TextVertex[] _vertices = new TextVertex[64];
    private int _count;

    public int VertexCount => _count;

    public Span<TextVertex> Vertices => _vertices.AsSpan(0, _count);

    public void Clear() => _count = 0;

    /// <summary>Adds a glyph's quad, its four corners in the one colour.</summary>
    public void AddQuad(float left, float top, float right, float bottom, Color color)
    {
        var n = _count;
        if (n + 4 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        var quad = _vertices.AsSpan(n, 4);
        quad[0] = new TextVertex { Position = new Vector2(left, top), Color = color };
        quad[1] = new TextVertex { Position = new Vector2(right, top), Color = color };
        quad[2] = new TextVertex { Position = new Vector2(right, bottom), Color = color };
        quad[3] = new TextVertex { Position = new Vector2(left, bottom), Color = color };
        _count = n + 4;
    }

    internal TextVertex this[int index] => _vertices[index];

    // Room for the given number of vertices, emptied: the engine writes its quads straight in, then sets the count.
    internal Span<TextVertex> Reset(int capacity)
    {
        if (_vertices.Length < capacity) _vertices = new TextVertex[Math.Max(capacity, _vertices.Length * 2)];
        _count = 0;
        return _vertices;
    }

    internal void SetCount(int count) => _count = count;
}

/// <summary>A component beside a <see cref="Text"/> that changes the colours of its glyph quads before they are drawn.</summary>
public interface ITextMeshEffect
{
    void ModifyMesh(TextMesh mesh);
}

/// <summary>A laid-out text and its atlas glyphs, kept while nothing that decides them changes.</summary>
internal sealed class TextBlock
{
    private TextSettings? _settings;
    private string? _text;
    private float _width = float.NaN, _height = float.NaN;
    private TextLayoutResult? _layout;
    private AtlasGlyph[]? _atlasGlyphs;
    private float _rasterScale;

    public TextLayoutResult GetLayout(TextSettings settings, string? text, float width, float height)
    {
        text ??= "";
        if (_layout != null && ReferenceEquals(settings, _settings) && string.Equals(text, _text, StringComparison.Ordinal) && width == _width && height == _height)
            return _layout;
        _layout = TextLayout.Layout(settings, text, width, height);
        _settings = settings;
        _text = text;
        _width = width;
        _height = height;
        _atlasGlyphs = null;
        return _layout;
    }

    private TextMesh? _mesh;
    private int[] _quadGlyphs = [];
    private readonly List<ITextMeshEffect> _effects = new();

    public void Draw(UiDrawContext context, TextSettings settings, string? text, Rect local, Component? owner = null)
    {
        if (string.IsNullOrEmpty(text)) return;
        var layout = GetLayout(settings, text, local.Width, local.Height);
        var glyphs = layout.GlyphArray;
        if (glyphs.Length == 0) return;
        var renderer = context.Renderer;
        // Glyphs are rasterised for the canvas and the window, not for the object's own scale, so a text that
        // grows in an animation reuses its glyphs instead of filling the atlas with every step.
        var rasterScale = MathF.Max(0.05f, context.CanvasScale * renderer.PixelScale);
        if (_atlasGlyphs == null || _rasterScale != rasterScale)
        {
            _rasterScale = rasterScale;
            _atlasGlyphs = new AtlasGlyph[glyphs.Length];
            for (var i = 0; i < glyphs.Length; i++)
            {
                ref readonly var g = ref glyphs[i];
                _atlasGlyphs[i] = GlyphPages.Atlas.Get(g.Face, g.GlyphIndex, g.Size * rasterScale);
            }
        }
        var world = context.World;
        var f = context.Scale.Y / rasterScale;
        var alpha = context.Alpha;
        var screenHeight = Screen.Height;
        if (owner != null && FindEffects(owner))
        {
            DrawWithEffects(context, glyphs, local, rasterScale);
            return;
        }
        var atlasGlyphs = _atlasGlyphs;
        for (var i = 0; i < glyphs.Length; i++)
        {
            ref readonly var ag = ref atlasGlyphs[i];
            if (ag.IsEmpty) continue;
            ref readonly var g = ref glyphs[i];
            var color = g.Color;
            if (alpha < 1f) color = color with { A = color.A * alpha };
            if (color.A <= 0f) continue;
            var origin = Vector3.Transform(new Vector3(local.X + g.Position.X, local.YMax - g.Position.Y, 0f), world);
            var x = origin.X + ag.Left * f;
            var y = screenHeight - origin.Y + ag.Top * f;
            renderer.DrawMaskRegion(GlyphPages.Mask(ag.Page), new Rect(ag.X, ag.Y, ag.Width, ag.Height), new Rect(x, y, ag.Width * f, ag.Height * f), color);
        }
    }

    private bool FindEffects(Component owner)
    {
        _effects.Clear();
        var components = owner.SceneObject._components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ITextMeshEffect effect && components[i].IsAlive && components[i].EnabledSelf) _effects.Add(effect);
        return _effects.Count > 0;
    }

    // The quads are laid in the text's own space, handed to the effects, then drawn with a colour per corner.
    // One pass over the glyphs notes which of them have a quad, so drawing walks the quads alone.
    private void DrawWithEffects(UiDrawContext context, PositionedGlyph[] glyphs, Rect local, float rasterScale)
    {
        var mesh = _mesh ??= new TextMesh();
        var quads = BuildMesh(mesh, glyphs, local, rasterScale);
        if (quads == 0) return;
        RunEffects(mesh);
        DrawMesh(context, mesh, glyphs, quads, local, rasterScale);
    }

    // Returns the number of quads; which glyph each came from is kept for drawing.
    private int BuildMesh(TextMesh mesh, PositionedGlyph[] glyphs, Rect local, float rasterScale)
    {
        var atlasGlyphs = _atlasGlyphs!;
        var count = Math.Min(atlasGlyphs.Length, glyphs.Length);
        var buffer = mesh.Reset(count * 4);
        if (_quadGlyphs.Length < count) _quadGlyphs = new int[count];
        var quadGlyphs = _quadGlyphs;
        var quads = 0;
        var fl = 1f / rasterScale;
        var x0 = local.X;
        var y0 = local.YMax;
        for (var i = 0; i < count; i++)
        {
            ref readonly var ag = ref atlasGlyphs[i];
            if (ag.IsEmpty) continue;
            ref readonly var g = ref glyphs[i];
            var left = x0 + g.Position.X + ag.Left * fl;
            var top = y0 - g.Position.Y - ag.Top * fl;
            var right = left + ag.Width * fl;
            var bottom = top - ag.Height * fl;
            var color = g.Color;
            var quad = buffer.Slice(quads * 4, 4);
            quad[0] = new TextVertex { Position = new Vector2(left, top), Color = color };
            quad[1] = new TextVertex { Position = new Vector2(right, top), Color = color };
            quad[2] = new TextVertex { Position = new Vector2(right, bottom), Color = color };
            quad[3] = new TextVertex { Position = new Vector2(left, bottom), Color = color };
            quadGlyphs[quads++] = i;
        }
        mesh.SetCount(quads * 4);
        return quads;
    }

    // Kept apart so the exception handler does not weigh on the drawing loops' code.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RunEffects(TextMesh mesh)
    {
        foreach (var effect in _effects)
        {
            try
            {
                effect.ModifyMesh(mesh);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"{effect.GetType().Name}.ModifyMesh");
            }
        }
    }

    private void DrawMesh(UiDrawContext context, TextMesh mesh, PositionedGlyph[] glyphs, int quads, Rect local, float rasterScale)
    {
        var atlasGlyphs = _atlasGlyphs!;
        var quadGlyphs = _quadGlyphs;
        var renderer = context.Renderer;
        var world = context.World;
        var f = context.Scale.Y / rasterScale;
        var alpha = context.Alpha;
        var screenHeight = Screen.Height;
        var x0 = local.X;
        var y0 = local.YMax;
        var vertices = mesh.Vertices;
        for (var q = 0; q < quads; q++)
        {
            var quad = vertices.Slice(q * 4, 4);
            Color tl = quad[0].Color, tr = quad[1].Color, br = quad[2].Color, bl = quad[3].Color;
            if (alpha < 1f)
            {
                tl = Faded(tl, alpha);
                tr = Faded(tr, alpha);
                br = Faded(br, alpha);
                bl = Faded(bl, alpha);
            }
            if (tl.A <= 0f && tr.A <= 0f && br.A <= 0f && bl.A <= 0f) continue;
            var i = quadGlyphs[q];
            ref readonly var ag = ref atlasGlyphs[i];
            ref readonly var g = ref glyphs[i];
            var origin = Vector3.Transform(new Vector3(x0 + g.Position.X, y0 - g.Position.Y, 0f), world);
            var x = origin.X + ag.Left * f;
            var y = screenHeight - origin.Y + ag.Top * f;
            renderer.DrawMaskRegion(GlyphPages.Mask(ag.Page), new Rect(ag.X, ag.Y, ag.Width, ag.Height), new Rect(x, y, ag.Width * f, ag.Height * f), tl, tr, br, bl);
        }
    }

    private static Color Faded(Color color, float alpha) => alpha < 1f ? color with { A = color.A * alpha } : color;
}

/// <summary>The one glyph atlas the UI draws text from, with its pages as masks the renderer uploads.</summary>
internal static class GlyphPages
{
    public static readonly GlyphAtlas Atlas = new(1024);
    private static readonly List<(AtlasPage Page, AlphaMask Mask)> Masks = new();

    public static AlphaMask Mask(int page)
    {
        if (page >= Masks.Count)
        {
            var pages = Atlas.Pages;
            while (Masks.Count <= page && Masks.Count < pages.Count)
            {
                var p = pages[Masks.Count];
                Masks.Add((p, new AlphaMask(p.Size, p.Size, p.Pixels)));
            }
        }
        var (atlasPage, mask) = Masks[page];
        mask.Version = atlasPage.Version;
        return mask;
    }
}
