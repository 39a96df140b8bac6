using System.Buffers;
using System.Globalization;
using System.Numerics;

namespace Engine.Text;

/// <summary>
/// Lays text out glyph by glyph, the same way headless and in the window. Wrapping breaks after blanks and at
/// zero width spaces (how Thai marks its word ends); a word longer than the line breaks between characters.
/// Right-to-left text arrives already in visual order and is laid out left to right as given.
/// </summary>
public static class TextLayout
{
    private const float FitTolerance = 0.01f;

    private enum Kind : byte
    {
        Glyph,
        Blank,      // breakable space: hangs at the end of a line
        Hard,       // no-break space: as wide as a space, never a break
        LineBreak,
        Invisible,
        WordEnd,    // zero width space: a break opportunity of no width, never drawn
    }

    private struct Unit
    {
        public int Source;
        public int SourceLength;
        public int Codepoint;
        public Kind Kind;
        public bool IsMark;
        public float Advance;
        public GlyphRef Glyph;
        public Color Color;
    }

    /// <summary>Lays <paramref name="text"/> out in a rectangle of the given size at (0, 0).</summary>
    public static TextLayoutResult Layout(TextSettings settings, string? text, float width, float height)
    {
        text ??= "";
        var font = settings.ResolvedFont;
        var size = settings.FontSize;
        var units = ArrayPool<Unit>.Shared.Rent(text.Length + 1);
        try
        {
            var count = Parse(settings, font, text, units);
            var lineHeight = font.GetLineHeight(size) * settings.LineSpacing;
            var breaks = BreakLines(units, count, settings.WordWrap ? width : float.PositiveInfinity);
            return Place(settings, font, text, units, count, breaks, width, height, lineHeight);
        }
        finally
        {
            ArrayPool<Unit>.Shared.Return(units);
        }
    }

    /// <summary>The width of the widest line when nothing wraps.</summary>
    public static float GetPreferredWidth(TextSettings settings, string? text) =>
        Layout(settings with { WordWrap = false }, text, 0, 0).Width;

    /// <summary>The height of the text laid out at <paramref name="width"/>.</summary>
    public static float GetPreferredHeight(TextSettings settings, string? text, float width) =>
        Layout(settings, text, width, 0).Height;

    /// <summary>
    /// For every index 0..text.Length of <paramref name="text"/>, the top of the line that holds the cursor
    /// standing before that character, measured downwards from the first line's top, when laid out at
    /// <paramref name="width"/> (wrapping as <paramref name="settings"/> say). A character that starts a
    /// wrapped line is the first index with the larger value; blanks and a "\n" stay on the line they end.
    /// </summary>
    public static float[] GetCursorTops(TextSettings settings, string? text, float width)
    {
        text ??= "";
        // Lines squeezed onto one another would hide every break from the caller.
        var spacing = settings.LineSpacing > 0f ? settings.LineSpacing : 1f;
        var layout = Layout(settings with { Alignment = TextAlignment.UpperLeft, LineSpacing = spacing }, text, width, 0);
        var tops = new float[text.Length + 1];
        var lines = layout.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var end = l + 1 < lines.Count ? lines[l + 1].Start : tops.Length;
            for (var i = lines[l].Start; i < end; i++) tops[i] = lines[l].Top;
        }
        return tops;
    }

    private static int Parse(TextSettings settings, Font font, string text, Unit[] units)
    {
        var style = settings.FontStyle;
        var size = settings.FontSize;
        var baseColor = settings.Color;
        Color[]? stack = null;
        var depth = 0;
        var count = 0;
        for (var i = 0; i < text.Length;)
        {
            var ch = text[i];
            if (ch == '<' && settings.RichText)
            {
                var tag = ReadTag(text, i, out var tagColor);
                if (tag > 0)
                {
                    if (tagColor is { } c)
                    {
                        stack ??= new Color[4];
                        if (depth == stack.Length) Array.Resize(ref stack, depth * 2);
                        stack[depth++] = c;
                    }
                    else if (depth > 0)
                    {
                        depth--;
                    }
                    i += tag;
                    continue;
                }
            }

            int cp, length = 1;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(ch, text[i + 1]);
                length = 2;
            }
            else
            {
                cp = char.IsSurrogate(ch) ? 0xFFFD : ch;
            }

            ref var u = ref units[count++];
            u.Source = i;
            u.SourceLength = length;
            u.Codepoint = cp;
            u.Color = depth > 0 ? stack![depth - 1] with { A = stack[depth - 1].A * baseColor.A } : baseColor;
            u.Kind = Classify(cp);
            u.IsMark = false;
            u.Glyph = default;
            u.Advance = 0;
            if (u.Kind is Kind.Glyph or Kind.Blank or Kind.Hard)
            {
                // No-break and other fixed spaces take the plain space's width.
                var glyph = font.GetGlyph(u.Kind == Kind.Glyph ? cp : ' ', style);
                u.Glyph = glyph;
                u.Advance = glyph.Advance * size;
                u.IsMark = u.Kind == Kind.Glyph && IsMark(cp);
            }
            i += length;
        }
        return count;
    }

    private static Kind Classify(int cp) => cp switch
    {
        '\n' => Kind.LineBreak,
        ' ' or '\t' or 0x1680 or (>= 0x2000 and <= 0x2006) or (>= 0x2008 and <= 0x200A) or 0x205F or 0x3000 => Kind.Blank,
        0x00A0 or 0x2007 or 0x202F => Kind.Hard,
        0x200B => Kind.WordEnd,
        < 0x20 or (>= 0x7F and < 0xA0) or 0x00AD or (>= 0x200B and <= 0x200F) or (>= 0x202A and <= 0x202E)
            or (>= 0x2060 and <= 0x206F) or 0xFEFF => Kind.Invisible,
        _ => Kind.Glyph,
    };

    private static bool IsMark(int cp)
    {
        var category = CharUnicodeInfo.GetUnicodeCategory(cp);
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;
    }

    /// <summary>Length of a colour tag at <paramref name="at"/> (0 when there is none); null colour for a closing tag.</summary>
    private static int ReadTag(string text, int at, out Color? color)
    {
        color = null;
        const string close = "</color>";
        if (string.CompareOrdinal(text, at, close, 0, close.Length) == 0) return close.Length;
        const string open = "<color=";
        if (string.CompareOrdinal(text, at, open, 0, open.Length) != 0) return 0;
        var end = text.IndexOf('>', at + open.Length);
        if (end < 0 || end - at > 24) return 0;
        var value = text.AsSpan(at + open.Length, end - at - open.Length);
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
        if (value.Length == 0 || value[0] != '#') return 0;
        if (!Color.TryParseHex(value.ToString(), out var c)) return 0;
        color = c;
        return end - at + 1;
    }

    /// <summary>Start unit of every line after the first, plus the unit count at the end.</summary>
    private static List<int> BreakLines(Unit[] units, int count, float maxWidth)
    {
        var starts = new List<int>();
        var lineStart = 0;
        var width = 0f;           // line width so far, hanging blanks included
        var breakAt = -1;         // first unit after the last blank run on this line
        var widthSinceBreak = 0f;
        for (var i = 0; i < count; i++)
        {
            ref var u = ref units[i];
            switch (u.Kind)
            {
                case Kind.LineBreak:
                    starts.Add(i + 1);
                    lineStart = i + 1;
                    width = 0;
                    breakAt = -1;
                    continue;
                case Kind.Blank:
                    width += u.Advance;
                    breakAt = i + 1;
                    widthSinceBreak = 0;
                    continue;
                case Kind.Invisible:
                    continue;
                case Kind.WordEnd:
                    // Never splits a cluster, however the text was typed, nor leaves a line with nothing on it.
                    if (i > lineStart && !TearsCluster(units, count, i))
                    {
                        breakAt = i + 1;
                        widthSinceBreak = 0;
                    }
                    continue;
            }

            // A mark never starts a line: it stays with its letter even when it sticks out.
            while (width + u.Advance > maxWidth + FitTolerance && i > lineStart && !u.IsMark)
            {
                if (breakAt > lineStart && breakAt <= i)
                {
                    lineStart = breakAt;
                    width = widthSinceBreak;
                }
                else
                {
                    var at = StartOfCluster(units, lineStart, i);
                    // A cluster wider than the line sticks out rather than being torn apart.
                    if (at < 0) break;
                    lineStart = at;
                    width = 0;
                    for (var k = lineStart; k < i; k++) width += units[k].Advance;
                }
                starts.Add(lineStart);
                breakAt = -1;
                widthSinceBreak = width;
            }
            width += u.Advance;
            widthSinceBreak += u.Advance;
        }
        starts.Add(count);
        return starts;
    }

    /// <summary>
    /// Where to break a word before unit <paramref name="i"/>: back over invisible units so that a character and
    /// the format controls before it travel together, and never between a Thai leading vowel and its consonant
    /// or before a following vowel; -1 when the line has no such place.
    /// </summary>
    private static int StartOfCluster(Unit[] units, int lineStart, int i)
    {
        for (var k = i; k > lineStart; k--)
        {
            var before = units[k - 1];
            if (before.Kind is Kind.Invisible or Kind.WordEnd || IsThaiLeadingVowel(before.Codepoint)) continue;
            var next = k;
            while (units[next].Kind is Kind.Invisible or Kind.WordEnd) next++;
            if (units[next].IsMark || IsThaiFollowingVowel(units[next].Codepoint)) continue;
            return k;
        }
        return -1;
    }

    /// <summary>
    /// Whether breaking at the zero width space <paramref name="at"/> would tear a cluster: the last character
    /// before it is a Thai leading vowel, or the next one is a mark or a following vowel.
    /// </summary>
    private static bool TearsCluster(Unit[] units, int count, int at)
    {
        for (var k = at - 1; k >= 0; k--)
        {
            if (units[k].Kind is Kind.Invisible or Kind.WordEnd) continue;
            if (IsThaiLeadingVowel(units[k].Codepoint)) return true;
            break;
        }
        for (var k = at + 1; k < count; k++)
        {
            if (units[k].Kind is Kind.Invisible or Kind.WordEnd) continue;
            return units[k].IsMark || IsThaiFollowingVowel(units[k].Codepoint);
        }
        return false;
    }

    private static bool IsThaiLeadingVowel(int cp) => cp is >= 0x0E40 and <= 0x0E44;

    private static bool IsThaiFollowingVowel(int cp) => cp is 0x0E30 or 0x0E32 or 0x0E33 or 0x0E45 or 0x0E46;

    private static TextLayoutResult Place(
        TextSettings settings,
        Font font,
        string text,
        Unit[] units,
        int count,
        List<int> ends,
        float width,
        float height,
        float lineHeight)
    {
        var size = settings.FontSize;
        var lines = new TextLine[ends.Count];
        var visible = 0;
        for (var k = 0; k < count; k++)
            if (units[k].Kind == Kind.Glyph) visible++;
        var glyphs = visible == 0 ? [] : new PositionedGlyph[visible];
        var g = 0;
        var blockHeight = lines.Length * lineHeight;
        var offsetY = settings.Vertical switch
        {
            0 => 0f,
            1 => (height - blockHeight) * 0.5f,
            _ => height - blockHeight,
        };
        // Glyphs sit centred in their line box, so extra spacing is shared above and below.
        var baselineOffset = (lineHeight + (font.Ascent - font.Descent) * size) * 0.5f;

        var first = 0;
        for (var l = 0; l < ends.Count; l++)
        {
            var end = ends[l];
            var contentEnd = end;
            while (contentEnd > first && units[contentEnd - 1].Kind is Kind.Blank or Kind.LineBreak or Kind.Invisible or Kind.WordEnd)
                contentEnd--;
            var lineWidth = 0f;
            for (var k = first; k < contentEnd; k++) lineWidth += units[k].Advance;
            var x = settings.Horizontal switch
            {
                0 => 0f,
                1 => (width - lineWidth) * 0.5f,
                _ => width - lineWidth,
            };
            var top = offsetY + l * lineHeight;
            var baseline = top + baselineOffset;
            var start = l == 0 ? 0 : units[first - 1].Source + units[first - 1].SourceLength;
            var stop = l == ends.Count - 1 ? text.Length : units[end - 1].Source + units[end - 1].SourceLength;
            lines[l] = new TextLine(start, stop, x, top, baseline, lineWidth);

            var pen = x;
            var marks = new ThaiMarks();
            for (var k = first; k < end; k++)
            {
                ref var u = ref units[k];
                if (u.Kind == Kind.Glyph)
                {
                    var offset = Vector2.Zero;
                    if (ThaiMarks.IsThaiMark(u.Codepoint))
                        offset = marks.Place(u.Glyph, u.Codepoint, k + 1 < end ? units[k + 1].Codepoint : 0) * size;
                    else if (!u.IsMark)
                        marks.SetBase(u.Glyph);
                    glyphs[g++] = new PositionedGlyph(
                        u.Codepoint,
                        u.Glyph.Face,
                        u.Glyph.GlyphIndex,
                        new Vector2(pen + offset.X, baseline - offset.Y),
                        size,
                        u.Color,
                        u.Source,
                        l);
                }
                else if (u.Kind is not (Kind.Invisible or Kind.WordEnd))
                {
                    marks.SetBase(default);
                }
                pen += u.Advance;
            }
            first = end;
        }
        return new TextLayoutResult(text, settings, width, height, lineHeight, lines, glyphs);
    }
}
