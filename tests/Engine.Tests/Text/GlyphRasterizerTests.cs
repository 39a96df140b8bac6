/*
 * Checks the glyph rasterizer against the outlines it draws from, and the atlas that packs its
 * bitmaps into pages. A glyph is looked up through the font, then rasterized by face, glyph index
 * and pixel size into a bitmap of coverage bytes, where 255 is a fully covered pixel. Expected
 * values are computed independently where possible, so the tests hold for different fonts and
 * sizes without stored images.
 */
using System.Numerics;
using Engine.Text;

namespace Engine.Tests.Text;

public class GlyphRasterizerTests
{
    private static readonly Font Font = Font.Default;

    /// <summary>Outline area in square pixels, from a fine flattening of every curve (shoelace).</summary>
    private static float OutlineArea(TrueTypeFace face, int glyph, float size)
    {
        var scale = size / face.UnitsPerEm;
        var area = 0.0;
        // Each segment is a quadratic curve from a to b with control point c, cut here into 32
        // chords. The cross products of successive points add up to twice the signed area, so
        // holes, which run the opposite way, subtract themselves.
        face.GetOutline(glyph).ForEachSegment((a, c, b) =>
        {
            var previous = a;
            for (var i = 1; i <= 32; i++)
            {
                var t = i / 32f;
                var p = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * c + t * t * b;
                area += (double)previous.X * p.Y - (double)p.X * previous.Y;
                previous = p;
            }
        });
        // The sum is in font units squared, hence the scale is applied twice. Abs removes the sign
        // that depends on the contours' direction.
        return (float)Math.Abs(area / 2) * scale * scale;
    }

    [Theory]
    [InlineData('l', 40f)]
    [InlineData('o', 40f)]
    [InlineData('S', 72f)]
    [InlineData(0x0416, 36f)]   // Zhe
    [InlineData(0x0E01, 44f)]   // ko kai
    [InlineData(0xFEDC, 40f)]   // kaf medial: joins at both edges of its box
    public void InkMatchesTheOutlinesArea(int codepoint, float size)
    {
        var g = Font.GetGlyph(codepoint, FontStyle.Normal);
        var bitmap = GlyphRasterizer.Rasterize(g.Face, g.GlyphIndex, size);

        // A partly covered pixel counts for its share, so the sum is an area in pixels. It may
        // differ from the outline's by two percent.
        var ink = bitmap.Coverage.Sum(c => c / 255f);

        Assert.Equal(OutlineArea(g.Face, g.GlyphIndex, size), ink, OutlineArea(g.Face, g.GlyphIndex, size) * 0.02f);
    }

    [Fact]
    public void TheStemOfAnLIsSolidAndItsSurroundingsEmpty()
    {
        var g = Font.GetGlyph('l', FontStyle.Normal);
        var bitmap = GlyphRasterizer.Rasterize(g.Face, g.GlyphIndex, 100f);

        var mid = bitmap.Height / 2;
        // The middle row crosses the stem, so it must hold at least one fully covered pixel and
        // end in an empty one.
        var row = bitmap.Coverage.AsSpan(mid * bitmap.Width, bitmap.Width).ToArray();
        Assert.Contains((byte)255, row);
        Assert.Equal(0, row[^1]);
        // Top is negative above the baseline: at 100 pixels the letter begins between 60 and 80
        // pixels up.
        Assert.True(bitmap.Top < -60 && bitmap.Top > -80);
    }

    [Fact]
    public void NoFaceLeaksCoverageOutsideItsGlyphs()
    {
        // The bitmaps keep one spare row and column past the ink; coverage there means an edge went astray.
        foreach (var face in Font.Faces)
        {
            foreach (var size in new[] { 13f, 37.5f })
            {
                for (var glyph = 0; glyph < face.GlyphCount; glyph++)
                {
                    var b = GlyphRasterizer.Rasterize(face, glyph, size);
                    // An empty bitmap has no last row to slice.
                    if (b.IsEmpty) continue;
                    var lastRow = b.Coverage.AsSpan((b.Height - 1) * b.Width, b.Width);
                    Assert.True(lastRow.IndexOfAnyExcept((byte)0) < 0, $"{face.Name} glyph {glyph} at {size}");
                }
            }
        }
    }

    [Fact]
    public void AFractionalShiftMovesTheInk()
    {
        var g = Font.GetGlyph('l', FontStyle.Normal);
        // The coverage-weighted mean column. Left is added because a shift may change the bitmap's
        // origin as well as its coverage, and 0.5 takes the middle of each pixel.
        static float Centre(GlyphBitmap b)
        {
            float sum = 0, weighted = 0;
            for (var i = 0; i < b.Coverage.Length; i++)
            {
                sum += b.Coverage[i];
                weighted += b.Coverage[i] * (i % b.Width + b.Left + 0.5f);
            }
            return weighted / sum;
        }

        var plain = GlyphRasterizer.Rasterize(g.Face, g.GlyphIndex, 30f);
        var shifted = GlyphRasterizer.Rasterize(g.Face, g.GlyphIndex, 30f, 0.5f);

        Assert.Equal(Centre(plain) + 0.5f, Centre(shifted), 1);
    }

    /// <summary>
    /// A space has no outline. NaN is listed because comparisons with it are false, so a plain
    /// "smaller than" check would let it through.
    /// </summary>
    [Theory]
    [InlineData(' ', 40f)]
    [InlineData('a', 0f)]
    [InlineData('a', -3f)]
    [InlineData('a', float.NaN)]
    public void BlanksAndSizesBelowAPixelGiveAnEmptyBitmap(char ch, float size)
    {
        var g = Font.GetGlyph(ch, FontStyle.Normal);

        Assert.True(GlyphRasterizer.Rasterize(g.Face, g.GlyphIndex, size).IsEmpty);
    }

    [Fact]
    public void TheAtlasPacksEachGlyphOnceWithoutOverlap()
    {
        // Pages of 64 pixels are too small for this text at size 30, which forces the atlas to
        // open more than one.
        var atlas = new GlyphAtlas(64);
        var layout = TextLayout.Layout(new TextSettings { FontSize = 30f }, "Grenlow Football Club 2026 ภาษา", 5000, 100);

        var placed = layout.Glyphs.Select(atlas.Get).ToArray();

        Assert.True(atlas.Pages.Count > 1);
        Assert.Equal(placed[1], atlas.Get(layout.Glyphs[1]));
        // Repeated letters share one entry, so duplicates are dropped before comparing pairs.
        // Blanks take no space and are left out.
        var distinct = placed.Distinct().Where(p => !p.IsEmpty).ToArray();
        foreach (var a in distinct)
        {
            Assert.True(a.X + a.Width <= 64 && a.Y + a.Height <= 64);
            foreach (var b in distinct)
            {
                if (a == b || a.Page != b.Page) continue;
                // The comparisons are strict, so two entries may touch along an edge without
                // counting as overlapping.
                var overlap = a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
                Assert.False(overlap, $"{a} overlaps {b}");
            }
        }
    }

    [Fact]
    public void TheAtlasHoldsTheRasterisedCoverage()
    {
        var atlas = new GlyphAtlas(256);
        var g = Font.GetGlyph('W', FontStyle.Bold);
        var entry = atlas.Get(g.Face, g.GlyphIndex, 40f);
        var bitmap = GlyphRasterizer.Rasterize(g.Face, g.GlyphIndex, 40f);

        var page = atlas.Pages[entry.Page];
        Assert.Equal((bitmap.Left, bitmap.Top, bitmap.Width, bitmap.Height), (entry.Left, entry.Top, entry.Width, entry.Height));
        // Compared row by row because the bitmap's rows are packed at its own width, while the
        // page's rows are page.Size apart.
        for (var y = 0; y < bitmap.Height; y++)
            Assert.Equal(bitmap.Coverage.AsSpan(y * bitmap.Width, bitmap.Width).ToArray(),
                page.Pixels.AsSpan((entry.Y + y) * page.Size + entry.X, bitmap.Width).ToArray());
        Assert.True(page.Version > 0);
    }
}
