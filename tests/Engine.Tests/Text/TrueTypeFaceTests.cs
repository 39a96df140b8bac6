/*
 * Checks what TrueTypeFace reads from a real font, the regular face of Font.Default: header
 * metrics, advances and outlines. Characters go through GetGlyphIndex first, and the index is then
 * passed to GetAdvance or GetOutline. Values are in font units with Y pointing up, unlike the
 * pixel positions of a layout.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public class TrueTypeFaceTests
{
    private static readonly TrueTypeFace Regular = Font.Default.Regular;

    [Fact]
    public void ReadsTheHeaderMetrics()
    {
        Assert.Equal(1000, Regular.UnitsPerEm);
        Assert.True(Regular.Ascender > 900);
        Assert.True(Regular.Descender < -200);
        Assert.True(Regular.GlyphCount > 2000);
    }

    [Fact]
    public void ACompositeGlyphIsItsBaseLetterPlusTheAccent()
    {
        var e = Regular.GetOutline(Regular.GetGlyphIndex('e'));
        var eAcute = Regular.GetOutline(Regular.GetGlyphIndex('é'));

        // The accent adds one contour on top of the letter, so YMin stays equal while YMax rises
        // by over a tenth of the em.
        Assert.Equal(e.Contours.Count + 1, eAcute.Contours.Count);
        Assert.Equal(e.Bounds.YMin, eAcute.Bounds.YMin);
        Assert.True(eAcute.Bounds.YMax > e.Bounds.YMax + 100);
    }

    [Fact]
    public void BlanksHaveNoOutlineButAnAdvance()
    {
        var space = Regular.GetGlyphIndex(' ');

        Assert.True(Regular.GetOutline(space).IsEmpty);
        Assert.True(Regular.GetAdvance(space) > 0);
        Assert.Equal(Regular.GetAdvance(space), Regular.GetAdvance(Regular.GetGlyphIndex('\u00A0')));
    }

    [Fact]
    public void EveryQuadraticSegmentOfALetterStaysInsideItsBounds()
    {
        var outline = Regular.GetOutline(Regular.GetGlyphIndex('S'));
        var (x0, y0, x1, y1) = outline.Bounds;
        var segments = 0;

        outline.ForEachSegment((a, c, b) =>
        {
            segments++;
            // All three points are tested, so the control point has to lie within the bounds too,
            // not just the ends.
            foreach (var p in new[] { a, c, b })
                Assert.True(p.X >= x0 && p.X <= x1 && p.Y >= y0 && p.Y <= y1, $"{p} outside");
        });

        // Fails if the callback was never run, in which case the checks inside it would pass
        // unnoticed.
        Assert.True(segments > 8);
    }

    [Fact]
    public void OutOfRangeGlyphsAreEmpty()
    {
        Assert.Equal(0, Regular.GetAdvance(-1));
        // Valid indices end at GlyphCount - 1, so this is the first one past the end.
        Assert.Equal(0, Regular.GetAdvance(Regular.GlyphCount));
        Assert.True(Regular.GetOutline(Regular.GlyphCount + 5).IsEmpty);
    }

    [Fact]
    public void ARubbishFileIsRefusedWithAClearError()
    {
        var ex = Assert.Throws<InvalidDataException>(() => TrueTypeFace.FromBytes("junk", new byte[64]));

        Assert.Contains("junk", ex.Message);
    }
}
