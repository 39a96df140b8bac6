using System.Numerics;

namespace Engine.Text;

/// <summary>
/// One laid-out line. <see cref="Start"/> and <see cref="End"/> are indices into the given text (colour tags
/// included); the range holds the line's trailing blanks and its closing "\n".
/// </summary>
public readonly record struct TextLine(int Start, int End, float X, float Top, float Baseline, float Width);

/// <summary>
/// A glyph to draw: <see cref="Position"/> is its origin on the baseline, in the layout rectangle's
/// coordinates (Y down). <see cref="CharIndex"/> is the index of its character in the given text.
/// </summary>
public readonly record struct PositionedGlyph(
    int Codepoint,
    TrueTypeFace Face,
    int GlyphIndex,
    Vector2 Position,
    float Size,
    Color Color,
    int CharIndex,
    int Line);

/// <summary>A text laid out in a rectangle whose top-left corner is (0, 0).</summary>
public sealed class TextLayoutResult
{
    internal TextLayoutResult(
        string text,
        TextSettings settings,
        float layoutWidth,
        float layoutHeight,
        float lineHeight,
        TextLine[] lines,
        PositionedGlyph[] glyphs)
    {
        Text = text;
        Settings = settings;
        LayoutWidth = layoutWidth;
        LayoutHeight = layoutHeight;
        LineHeight = lineHeight;
        Lines = lines;
        Glyphs = glyphs;
        GlyphArray = glyphs;
        var left = float.MaxValue;
        foreach (var line in lines)
        {
            Width = MathF.Max(Width, line.Width);
            left = MathF.Min(left, line.X);
        }
        Height = lines.Length * lineHeight;
        var top = lines.Length > 0 ? lines[0].Top : 0f;
        if (lines.Length == 0) left = 0f;
        Bounds = new Rect(left, top, Width, Height);
    }

    public string Text { get; }

    public TextSettings Settings { get; }

    public float LayoutWidth { get; }

    public float LayoutHeight { get; }

    /// <summary>Distance between line tops, line spacing included.</summary>
    public float LineHeight { get; }

    /// <summary>Always at least one line, so an empty text still has a place for a caret.</summary>
    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>Visible glyphs only: blanks, line breaks and tags have none.</summary>
    public IReadOnlyList<PositionedGlyph> Glyphs { get; }

    // The same glyphs for the engine's drawing loops, read in place rather than copied out through the list.
    internal PositionedGlyph[] GlyphArray { get; }

    /// <summary>The widest line, trailing blanks left out.</summary>
    public float Width { get; }

    /// <summary>Line count times line height.</summary>
    public float Height { get; }

    /// <summary>The aligned block of lines inside the rectangle.</summary>
    public Rect Bounds { get; }

    /// <summary>The line that holds the cursor standing before character <paramref name="index"/>.</summary>
    public int GetLineIndex(int index)
    {
        int lo = 0, hi = Lines.Count - 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) >> 1;
            if (Lines[mid].Start <= index) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    /// <summary>Top of the line holding the cursor at <paramref name="index"/>, in rectangle coordinates.</summary>
    public float GetCursorTop(int index) => Lines[GetLineIndex(index)].Top;
}
