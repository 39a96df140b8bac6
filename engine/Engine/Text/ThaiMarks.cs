using System.Numerics;

namespace Engine.Text;

/// <summary>
/// Places Thai vowel and tone marks over and under their letter without a shaping engine: a tone mark climbs
/// over an upper vowel (or the ring of SARA AM), marks move left of the tall stems of PO PLA, FO FA, FO FAN
/// and LO CHULA, and lower vowels drop under letters that have a tail.
/// </summary>
internal struct ThaiMarks
{
    private const int SaraAm = 0x0E33;
    private const float Gap = 0.04f;
    private const float TallShift = -0.15f;

    private GlyphRef _baseGlyph;
    private Bounds? _base;
    private float? _stackTop;

    public static bool IsThaiMark(int cp) => cp == 0x0E31 || cp is >= 0x0E34 and <= 0x0E3A || cp is >= 0x0E47 and <= 0x0E4E;

    private static bool IsBelow(int cp) => cp is >= 0x0E38 and <= 0x0E3A;

    private static bool IsTone(int cp) => cp is >= 0x0E48 and <= 0x0E4C;

    public void SetBase(GlyphRef glyph)
    {
        // Bounds are read only when a mark needs them: most text has no Thai.
        _baseGlyph = glyph;
        _base = null;
        _stackTop = null;
    }

    /// <summary>The mark's offset from its natural place, as a fraction of the font size (Y up).</summary>
    public Vector2 Place(GlyphRef mark, int cp, int next)
    {
        if (_baseGlyph.Face == null) return Vector2.Zero;
        var b = _base ??= Bounds.Of(_baseGlyph);
        var m = Bounds.Of(mark);
        if (m.Empty) return Vector2.Zero;
        if (IsBelow(cp))
        {
            // A letter's tail reaches below the baseline; the vowel goes under the tail.
            var dy = b.YMin < -0.05f ? MathF.Min(0f, b.YMin - Gap - m.YMax) : 0f;
            return new Vector2(0f, dy);
        }

        var dx = b.YMax > 0.6f ? TallShift : 0f;
        var raise = 0f;
        if (_stackTop is { } top)
        {
            raise = MathF.Max(0f, top + Gap - m.YMin);
        }
        else if (IsTone(cp) && next == SaraAm)
        {
            var ring = Bounds.Of(mark.Face, mark.Face.GetGlyphIndex(SaraAm));
            if (!ring.Empty) raise = MathF.Max(0f, ring.YMax + Gap - m.YMin);
        }
        _stackTop = m.YMax + raise;
        return new Vector2(dx, raise);
    }

    private readonly record struct Bounds(float YMin, float YMax, bool Empty)
    {
        public static Bounds Of(GlyphRef glyph) => Of(glyph.Face, glyph.GlyphIndex);

        public static Bounds Of(TrueTypeFace face, int glyph)
        {
            var outline = face.GetOutline(glyph);
            if (outline.IsEmpty) return new Bounds(0, 0, true);
            var em = (float)face.UnitsPerEm;
            return new Bounds(outline.Bounds.YMin / em, outline.Bounds.YMax / em, false);
        }
    }
}
