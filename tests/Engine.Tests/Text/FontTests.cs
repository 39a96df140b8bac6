/*
 * Checks how a font family picks a face for a codepoint and style, and what it gives when no face
 * has the character. Most tests use the shared Font.Default and ask GetGlyph, whose result names
 * the face, the glyph index and the advance. The threading test loads a second family from the
 * packaged fonts and uses the default one as its reference.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public class FontTests
{
    private static readonly Font Font = Font.Default;

    /// <summary>
    /// Hebrew, Thai and Arabic expect their regular face for bold too, while Latin and Cyrillic
    /// switch to the bold one.
    /// </summary>
    [Theory]
    [InlineData('A', FontStyle.Normal, "NotoSans-Regular")]
    [InlineData('A', FontStyle.Bold, "NotoSans-Bold")]
    [InlineData(0x0416, FontStyle.Normal, "NotoSans-Regular")]   // Cyrillic
    [InlineData(0x011F, FontStyle.Bold, "NotoSans-Bold")]        // Turkish g with breve
    [InlineData(0x00F8, FontStyle.Normal, "NotoSans-Regular")]   // Danish and Norwegian o with stroke
    [InlineData(0x05D0, FontStyle.Normal, "NotoSansHebrew-Regular")]
    [InlineData(0x05D0, FontStyle.Bold, "NotoSansHebrew-Regular")]
    [InlineData(0x0E01, FontStyle.Bold, "NotoSansThaiUI-Regular")]
    [InlineData(0x0E48, FontStyle.Normal, "NotoSansThaiUI-Regular")]
    [InlineData(0x0627, FontStyle.Normal, "NotoSansArabicUI-Regular")]
    [InlineData(0xFB8A, FontStyle.Normal, "NotoSansArabicUI-Regular")] // presentation forms A
    [InlineData(0xFDF2, FontStyle.Bold, "NotoSansArabicUI-Regular")]   // the Allah ligature
    [InlineData(0xFEFB, FontStyle.Normal, "NotoSansArabicUI-Regular")] // presentation forms B, lam-alef
    [InlineData(0xFE8E, FontStyle.Bold, "NotoSansArabicUI-Regular")]
    public void EachScriptComesFromItsFace(int codepoint, FontStyle style, string face)
    {
        var glyph = Font.GetGlyph(codepoint, style);

        Assert.Equal(face, glyph.Face.Name);
        Assert.False(glyph.IsMissing);
    }

    [Fact]
    public void EveryArabicPresentationFormTheShaperEmitsHasAGlyph()
    {
        // The joining tables produce these ranges; any gap would draw a box in an Arabic window.
        int[] shaped = [.. Enumerable.Range(0xFE80, 0xFEFC - 0xFE80 + 1), 0xFDF2, 0xFEF5, 0xFEF7, 0xFEF9, 0xFEFB];
        var missing = shaped.Where(cp => Font.GetGlyph(cp, FontStyle.Normal).IsMissing).Select(cp => cp.ToString("X4"));

        Assert.Empty(missing);
    }

    [Fact]
    public void ACodepointNoFaceHasGivesTheMainFacesBox()
    {
        // A Chinese character, which none of the loaded faces covers. Glyph 0 is the one TrueType
        // reserves for missing characters; it needs an outline and a positive advance, so that the
        // box is visible and takes up room.
        var glyph = Font.GetGlyph(0x4E2D, FontStyle.Bold);

        Assert.True(glyph.IsMissing);
        Assert.Same(Font.Bold, glyph.Face);
        Assert.True(glyph.Advance > 0);
        Assert.False(glyph.Face.GetOutline(0).IsEmpty);
    }

    /// <summary>
    /// Unicode ends at 0x10FFFF, so 0x110000 is the first value past it. These inputs must not
    /// throw or index outside a table.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(0x110000)]
    [InlineData(int.MaxValue)]
    public void OutOfRangeCodepointsDrawTheReplacementCharacter(int codepoint) =>
        Assert.Equal(Font.GetGlyph(0xFFFD, FontStyle.Normal), Font.GetGlyph(codepoint, FontStyle.Normal));

    [Fact]
    public void CachedLookupsFromManyThreadsAgreeWithAFreshFamily()
    {
        // Loaded here, so the parallel lookups below are the first this family serves.
        var fresh = Font.LoadFamily(Path.Combine(AppPaths.PackagedFolder, "fonts"));
        // Covers 0x20 to 0x61F and 0xFE70 to 0xFEFF, 1,680 codepoints that fall to several faces.
        var codepoints = Enumerable.Range(0x20, 0x600).Concat(Enumerable.Range(0xFE70, 0x90)).ToArray();
        var results = new GlyphRef[8][];

        // Each task writes its own slot of the results, so the font is the one object they share.
        // Odd and even tasks ask for different styles.
        Parallel.For(0, results.Length, t =>
            results[t] = codepoints.Select(cp => fresh.GetGlyph(cp, (FontStyle)(t % 2))).ToArray());

        for (var t = 0; t < results.Length; t++)
        {
            var style = (FontStyle)(t % 2);
            for (var i = 0; i < codepoints.Length; i++)
            {
                var expected = Font.GetGlyph(codepoints[i], style);
                // The two families hold separate face objects, so names and glyph indexes are
                // compared instead of references.
                Assert.Equal(expected.Face.Name, results[t][i].Face.Name);
                Assert.Equal(expected.GlyphIndex, results[t][i].GlyphIndex);
            }
        }
    }

    /// <summary>
    /// The name does not select anything: null and unknown names give the same instance as Default.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Arial")]
    [InlineData("Noto Sans")]
    public void AnyNameFindsTheGamesFamily(string? name) => Assert.Same(Font.Default, Font.Find(name));

    [Fact]
    public void LineHeightFollowsTheRegularFacesMetrics()
    {
        var face = Font.Regular;
        // The descender is negative below the baseline, so subtracting it adds its depth. Dividing
        // by the units per em and multiplying by 50 scales the sum to a font size of 50.
        var expected = (face.Ascender - face.Descender + face.LineGap) / (float)face.UnitsPerEm * 50f;

        Assert.Equal(expected, Font.GetLineHeight(50f), 3);
    }
}
