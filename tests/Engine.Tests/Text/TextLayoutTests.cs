/*
 * Checks how TextLayout turns a string into lines and positioned glyphs: wrapping, line breaks,
 * colour tags, alignment, spacing, and Thai and Arabic text. Wrap widths often come from WidthOf
 * plus a small margin, so break points follow the font's own metrics instead of fixed pixel
 * counts. LineTexts and Drawn reduce a layout to strings: the first shows which characters each
 * line owns, the second which ones get a glyph. Layout and GetCursorTops are also compared with
 * each other, because both must break a text at the same indices. The tests share only Body and
 * constants, so their order does not matter.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public class TextLayoutTests
{
    /// <summary>
    /// Tests vary this through "with", which copies it and leaves the shared instance unchanged.
    /// They rely on the defaults for the rest: word wrap and rich text are on, and the tests that
    /// need them off say so.
    /// </summary>
    private static readonly TextSettings Body = new() { FontSize = 40f, Color = Color.Black };

    private static float WidthOf(string text, TextSettings? settings = null) =>
        TextLayout.GetPreferredWidth(settings ?? Body, text);

    /// <summary>
    /// Start and End index the text as typed, with End exclusive, so a slice also holds what is not
    /// drawn: hanging blanks, line breaks, tags and zero width spaces.
    /// </summary>
    private static string[] LineTexts(TextLayoutResult layout) =>
        layout.Lines.Select(l => layout.Text[l.Start..l.End]).ToArray();

    /// <summary>
    /// Blanks and line breaks yield no glyph, so expected strings must leave them out: "ab cd"
    /// comes back as "abcd".
    /// </summary>
    private static string Drawn(TextLayoutResult layout) =>
        string.Concat(layout.Glyphs.Select(g => char.ConvertFromUtf32(g.Codepoint)));

    [Fact]
    public void GlyphAdvancesAreTheFontsHorizontalMetricsAtTheSize()
    {
        var face = Font.Default.Regular;
        var layout = TextLayout.Layout(Body with { FontSize = 100f }, "AVo", 1000, 200);

        // Rebuilds the pen position from plain advances. A and V are a pair that kerning would
        // pull together, so equality here also shows that no kerning is applied.
        var x = 0f;
        foreach (var (glyph, ch) in layout.Glyphs.Zip("AVo"))
        {
            Assert.Equal(x, glyph.Position.X, 3);
            x += face.GetAdvance(face.GetGlyphIndex(ch)) / (float)face.UnitsPerEm * 100f;
        }
        Assert.Equal(x, layout.Width, 3);
        // At size 100 with 1000 units per em the scale is 100 / 1000, hence the division by 10.
        Assert.Equal(face.GetAdvance(face.GetGlyphIndex('A')) / 10f, layout.Glyphs[1].Position.X, 3);
    }

    [Fact]
    public void WrapsAfterTheLastBlankThatFitsAndLetsBlanksHang()
    {
        var width = WidthOf("alpha beta") + 1f;
        var layout = TextLayout.Layout(Body, "alpha beta  gamma", width, 500);

        // The words fill indices 0 to 9, the blanks are 10 and 11, and gamma starts at 12. Both
        // blanks belong to the first line although they pass the wrap width, and its Width leaves
        // them out.
        Assert.Equal(["alpha beta  ", "gamma"], LineTexts(layout));
        Assert.Equal(WidthOf("alpha beta"), layout.Lines[0].Width, 3);
        Assert.Equal(layout.LineHeight, layout.Lines[1].Top, 3);
        Assert.Equal(2 * layout.LineHeight, layout.Height, 3);
        Assert.All(layout.Glyphs.Where(g => g.CharIndex >= 12), g => Assert.Equal(1, g.Line));
        Assert.Equal(0f, layout.Glyphs.First(g => g.CharIndex == 12).Position.X, 3);
    }

    [Fact]
    public void AWordLongerThanTheLineBreaksBetweenCharacters()
    {
        var width = WidthOf("abcd") + 0.5f;

        var layout = TextLayout.Layout(Body, "ab abcdefghij", width, 500);

        // The long word first moves to a fresh line instead of filling the space after "ab ", and
        // only then is it cut wherever the next character no longer fits.
        Assert.Equal(["ab ", "abcd", "efgh", "ij"], LineTexts(layout));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-10f)]
    public void ANonPositiveWidthPutsEveryCharacterOnItsOwnLine(float width)
    {
        // A line takes at least one character even when nothing fits; without that rule the
        // wrapping could not advance.
        var layout = TextLayout.Layout(Body, "abc", width, 500);

        Assert.Equal(["a", "b", "c"], LineTexts(layout));
    }

    [Fact]
    public void WithoutWordWrapOnlyLineBreaksStartLines()
    {
        var layout = TextLayout.Layout(Body with { WordWrap = false }, "a long line of text\nnext", 10, 500);

        // The width of 10 is ignored here. The line break stays in the range of the line it ends
        // but adds nothing to the width.
        Assert.Equal(["a long line of text\n", "next"], LineTexts(layout));
        Assert.Equal(WidthOf("a long line of text"), layout.Width, 3);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void EmptyTextHasOneEmptyLineAndNoGlyphs(string? text)
    {
        var layout = TextLayout.Layout(Body, text, 300, 100);

        var line = Assert.Single(layout.Lines);
        Assert.Equal((0, 0), (line.Start, line.End));
        Assert.Empty(layout.Glyphs);
        Assert.Equal(0f, layout.Width);
        Assert.Equal(layout.LineHeight, layout.Height, 3);
        // Tops hold one entry per character plus one for the cursor after the last, so empty text
        // still yields a single 0.
        Assert.Equal([0f], TextLayout.GetCursorTops(Body, text, 300));
    }

    [Fact]
    public void LineBreaksEndLinesAndATrailingOneOpensAnEmptyLine()
    {
        var layout = TextLayout.Layout(Body, "a\n\nb\r\n", 300, 500);

        // "\r\n" counts as one break, and the break at the very end opens a fourth, empty line
        // that adds to the height.
        Assert.Equal(["a\n", "\n", "b\r\n", ""], LineTexts(layout));
        Assert.Equal("ab", Drawn(layout));
        Assert.Equal(4 * layout.LineHeight, layout.Height, 3);
    }

    [Fact]
    public void ANoBreakSpaceIsAsWideAsASpaceButNeverBreaks()
    {
        Assert.Equal(WidthOf("10 000"), WidthOf("10\u00A0000"), 3);

        // "ab cd" alone would fit this width, but the no-break space ties cd to ef, so the only
        // place to break is after "ab ".
        var layout = TextLayout.Layout(Body, "ab cd\u00A0ef", WidthOf("ab cd") + 1f, 500);

        Assert.Equal(["ab ", "cd\u00A0ef"], LineTexts(layout));
        Assert.Equal("abcdef", Drawn(layout));
    }

    /// <summary>
    /// Expected colours are RRGGBBAA, one per glyph. An unclosed tag colours up to the end of the
    /// text, a closing tag returns to the enclosing colour, quotes around the value are accepted,
    /// and a closing tag with nothing open is dropped.
    /// </summary>
    public static TheoryData<string, string, string[]> ColourCases => new()
    {
        { "<color=#FF0000>ab</color>c", "abc", ["FF0000FF", "FF0000FF", "000000FF"] },
        { "a<color=#00FF0080>b", "ab", ["000000FF", "00FF0080"] },
        { "<color=#FF0000>a<color=#0000FF>b</color>c</color>d", "abcd", ["FF0000FF", "0000FFFF", "FF0000FF", "000000FF"] },
        { "<color=\"#FFFFFF\">a</color>", "a", ["FFFFFFFF"] },
        { "a</color>b", "ab", ["000000FF", "000000FF"] },
    };

    [Theory]
    [MemberData(nameof(ColourCases))]
    public void ColourTagsAreStrippedAndColourTheirGlyphs(string text, string drawn, string[] colours)
    {
        var layout = TextLayout.Layout(Body, text, 2000, 100);

        Assert.Equal(drawn, Drawn(layout));
        Assert.Equal(colours, layout.Glyphs.Select(g => Hex(g.Color)).ToArray());
    }

    /// <summary>
    /// The cases cover a colour name, five digits, digits that are not hex, a missing closing
    /// bracket and a different tag. A tag that fails to parse keeps all its characters and changes
    /// no colour.
    /// </summary>
    [Theory]
    [InlineData("<color=red>a")]
    [InlineData("<color=#12345>a")]
    [InlineData("<color=#GG0000>a")]
    [InlineData("<color=#FF0000")]
    [InlineData("<b>a</b>")]
    public void AnythingButAWellFormedColourTagIsDrawnAsTyped(string text)
    {
        var layout = TextLayout.Layout(Body, text, 5000, 100);

        Assert.Equal(text, Drawn(layout));
        Assert.All(layout.Glyphs, g => Assert.Equal(Body.Color, g.Color));
    }

    [Fact]
    public void TagsTakeNoWidthAndTheTextColoursAlphaFadesTaggedGlyphs()
    {
        var faded = Body with { Color = new Color(0f, 0f, 0f, 0.5f) };
        var layout = TextLayout.Layout(faded, "<color=#FF0000FF>abc</color>", 500, 100);

        Assert.Equal(WidthOf("abc"), layout.Width, 3);
        // The tag replaces red, green and blue, while its alpha is multiplied by that of the text:
        // FF is 1, and 1 * 0.5 gives 0.5. Fading a whole text therefore fades its tagged parts
        // too.
        Assert.All(layout.Glyphs, g => Assert.Equal(new Color(1f, 0f, 0f, 0.5f), g.Color));
    }

    [Fact]
    public void WithoutRichTextTagsAreOrdinaryCharacters()
    {
        var layout = TextLayout.Layout(Body with { RichText = false }, "<color=#FF0000>a</color>", 2000, 100);

        Assert.Equal("<color=#FF0000>a</color>", Drawn(layout));
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0, 0)]
    [InlineData(TextAlignment.UpperCenter, 1, 0)]
    [InlineData(TextAlignment.UpperRight, 2, 0)]
    [InlineData(TextAlignment.MiddleLeft, 0, 1)]
    [InlineData(TextAlignment.MiddleCenter, 1, 1)]
    [InlineData(TextAlignment.MiddleRight, 2, 1)]
    [InlineData(TextAlignment.LowerLeft, 0, 2)]
    [InlineData(TextAlignment.LowerCenter, 1, 2)]
    [InlineData(TextAlignment.LowerRight, 2, 2)]
    public void AlignmentPlacesEachLineInTheRectangle(TextAlignment alignment, int column, int row)
    {
        const float width = 400f, height = 300f;
        var layout = TextLayout.Layout(Body with { Alignment = alignment }, "Wide line\nab", width, height);

        var spare = height - layout.Height;
        Assert.Equal(row * spare / 2f, layout.Lines[0].Top, 3);
        // Each line is aligned by its own width, so the two lines start at different X unless they
        // are left aligned.
        foreach (var line in layout.Lines)
            Assert.Equal(column * (width - line.Width) / 2f, line.X, 3);
        // Single needs exactly one 'b' in the text; keep that in mind when changing the sample.
        var b = layout.Glyphs.Single(g => g.Codepoint == 'b');
        Assert.Equal(layout.Lines[1].X + WidthOf("a"), b.Position.X, 3);
        Assert.Equal(layout.Lines[1].Baseline, b.Position.Y, 3);
    }

    [Fact]
    public void LineSpacingWidensTheLinesAndKeepsGlyphsCentredInThem()
    {
        var single = TextLayout.Layout(Body, "a\nb", 300, 300);
        var doubled = TextLayout.Layout(Body with { LineSpacing = 2f }, "a\nb", 300, 300);

        Assert.Equal(2 * single.LineHeight, doubled.Lines[1].Top, 3);
        // Doubling the spacing adds one LineHeight to each line, split evenly above and below the
        // glyphs, so the first baseline drops by half a LineHeight.
        Assert.Equal(single.Lines[0].Baseline + single.LineHeight / 2f, doubled.Lines[0].Baseline, 3);
    }

    [Fact]
    public void CursorTopsStepDownAtTheFirstCharacterOfEachWrappedLine()
    {
        const string text = "one two three";
        var width = WidthOf("one two") + 1f;

        var tops = TextLayout.GetCursorTops(Body, text, width);

        var line = Font.Default.GetLineHeight(Body.FontSize);
        Assert.Equal(text.Length + 1, tops.Length);
        // "one two " takes indices 0 to 7, so the blank before the break still has the first
        // line's top, and the t of "three" at index 8 is the first to step down.
        Assert.All(tops[..8], t => Assert.Equal(0f, t));
        Assert.All(tops[8..], t => Assert.Equal(line, t, 3));
    }

    [Fact]
    public void CursorTopsCountTagCharactersAndPutAnOpeningTagWithItsWord()
    {
        const string text = "one <color=#FF0000>two</color>";
        var width = WidthOf("one") + 1f;

        var tops = TextLayout.GetCursorTops(Body, text, width);

        Assert.Equal(text.Length + 1, tops.Length);
        // Index 4 is the '<' of the opening tag. The tag moves down with the word it precedes, and
        // its characters have entries of their own.
        Assert.Equal(4, Array.FindIndex(tops, t => t > 0));
    }

    /// <summary>
    /// Tops are measured from the first line, so alignment must not shift them, and a spacing of
    /// zero or below must not stop them from increasing. At width 1, "a b" wraps before index 2.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.LowerRight, 1f)]
    [InlineData(TextAlignment.MiddleCenter, 0f)]
    [InlineData(TextAlignment.UpperLeft, -1f)]
    public void CursorTopsStartAtZeroAndStillStepWhateverTheAlignmentAndSpacing(TextAlignment alignment, float spacing)
    {
        var tops = TextLayout.GetCursorTops(Body with { Alignment = alignment, LineSpacing = spacing }, "a b", 1);

        Assert.Equal(0f, tops[0]);
        Assert.True(tops[2] > tops[1]);
    }

    private const string Thai = "ภาษาไทยที่นี่ไม่มีช่องว่างระหว่างคำน้ำปี่";
    private const string ThaiWords = "สวัสดี ครับ ยินดี ต้อนรับ สู่ ทีม";
    /// <summary>
    /// These are presentation forms, letters already shaped for their place in the word, so the
    /// layout has no joining to do.
    /// </summary>
    private const string Arabic = "\uFEE3\uFEAE\uFEA3\uFE92\uFE8E \uFE8F\uFEDC\uFEE2 \uFEFB \uFDF2 \uFE8D\uFEDF\uFED4\uFEAE\uFBFF\uFED6";

    public static TheoryData<string, float> WrapCases => new()
    {
        { "The quick brown fox jumps over the lazy dog.", 180f },
        { "Straße, Überraschung, żółć, Ğüşİ, Жёлтый дом", 150f },
        { "a <color=#FF0000>coloured</color> word\nand a break", 120f },
        { Thai, 120f },
        { ThaiWords, 160f },
        { Arabic, 90f },
        { "\u05E9\u05DC\u05D5\u05DD \u05E2\u05D5\u05DC\u05DD", 60f },
        { "สวัสดี\u200Bยินดี\u200Bต้อนรับ\u200Bสู่\u200Bทีม", 160f },
    };

    [Theory]
    [MemberData(nameof(WrapCases))]
    public void MeasuredLinesAreTheLinesDrawn(string text, float width)
    {
        var layout = TextLayout.Layout(Body, text, width, 1000);
        var tops = TextLayout.GetCursorTops(Body, text, width);

        // A line start is any index whose top is greater than the one before it. The range runs up
        // to text.Length, so the final cursor position is checked as well.
        var starts = Enumerable.Range(1, text.Length).Where(i => tops[i] > tops[i - 1]).ToArray();
        Assert.Equal(layout.Lines.Skip(1).Select(l => l.Start), starts);
        // Without a wrap both lists above would be empty and equal, and the comparison would prove
        // nothing.
        Assert.True(layout.Lines.Count > 1);
        foreach (var line in layout.Lines)
        {
            // Counts base characters only. A single one, with its marks, may be wider than the
            // line because it cannot be split, so the width limit applies from two upwards.
            var clusters = layout.Glyphs.Count(g => g.CharIndex >= line.Start && g.CharIndex < line.End
                && !char.IsSurrogate(text[g.CharIndex]) && char.GetUnicodeCategory(text[g.CharIndex]) != System.Globalization.UnicodeCategory.NonSpacingMark);
            if (clusters > 1) Assert.True(line.Width <= width + 0.01f, $"line '{text[line.Start..line.End]}' is {line.Width}");
        }
    }

    [Theory]
    [InlineData(Thai, 100f)]
    [InlineData(Thai, 61f)]
    [InlineData("เกมฟุตบอลแมเนเจอร์ไทยเล่นง่ายและสนุกมากๆโปรดเลือกทีมของคุณ", 90f)]
    [InlineData("เกมฟุตบอลแมเนเจอร์ไทยเล่นง่ายและสนุกมากๆโปรดเลือกทีมของคุณ", 47f)]
    public void ThaiWithoutBlanksBreaksBetweenLettersButKeepsVowelsAndMarksWithTheirConsonant(string text, float width)
    {
        var layout = TextLayout.Layout(Body, text, width, 1000);

        Assert.True(layout.Lines.Count > 2);
        // The first line is skipped since nothing precedes it; for the others, the characters on
        // both sides of the break are examined.
        foreach (var line in layout.Lines.Skip(1))
        {
            var first = text[line.Start];
            var last = text[line.Start - 1];
            Assert.NotEqual(System.Globalization.UnicodeCategory.NonSpacingMark, char.GetUnicodeCategory(first));
            // These vowels and the repetition sign follow a consonant, so none of them may open a
            // line. The range tested next holds the vowels written before their consonant, which
            // may not end one.
            Assert.DoesNotContain(first, "\u0E30\u0E32\u0E33\u0E45\u0E46");
            Assert.False(last is >= '\u0E40' and <= '\u0E44', $"line before {line.Start} ends with a leading vowel");
        }
        // One glyph per character: nothing is lost at a break, and sara am is not split into two
        // glyphs.
        Assert.Equal(text.Length, layout.Glyphs.Count);
        Assert.All(layout.Glyphs, g => Assert.Equal("NotoSansThaiUI-Regular", g.Face.Name));
    }

    // '|' stands for a zero width space; each case is laid out in the width of its fit text.
    public static TheoryData<string, string, string[]> WordEndCases => new()
    {
        { "ab|cd|ef", "abcd", ["ab|cd|", "ef"] },
        { "ab|cd ef", "abc", ["ab|", "cd ", "ef"] },
        { "ab|cdefgh", "abcd", ["ab|", "cdef", "gh"] },
        { "|ab|cd", "ab", ["|ab|", "cd"] },
        { "ab||cd", "abc", ["ab||", "cd"] },
        { "ฟุตบอล|ไทย|สนุก", "ฟุตบอลไทย", ["ฟุตบอล|ไทย|", "สนุก"] },
        { "ทีม|ของ|คุณ|ชนะ", "ทีมของ", ["ทีม|ของ|", "คุณ|", "ชนะ"] },
        // Typed inside a cluster, it is no break: the mark, the following vowel, the leading vowel stay put.
        { "นั|้น|ดี", "นั้", ["นั|้", "น|", "ดี"] },
        { "ทำ|นา|ข|้าว", "ทำนา", ["ทำ|นา|", "ข|้าว"] },
        { "ก|ามดี", "ก", ["ก|า", "ม", "ดี"] },
        { "ดีเ|กม", "ดีเ", ["ดี", "เ|ก", "ม"] },
    };

    /// <summary>
    /// In "ab|cdefgh" with room for "abcd", the break comes after "ab|", then the word that is
    /// still too long is cut into "cdef" and "gh". A zero width space stays at the end of the line
    /// it closes.
    /// </summary>
    [Theory]
    [MemberData(nameof(WordEndCases))]
    public void AZeroWidthSpaceIsABreakOfNoWidthThatKeepsClustersWhole(string text, string fit, string[] expected)
    {
        var typed = text.Replace('|', '\u200B');
        var width = WidthOf(fit) + 0.5f;

        var layout = TextLayout.Layout(Body, typed, width, 1000);

        Assert.Equal(expected, LineTexts(layout).Select(l => l.Replace('\u200B', '|')).ToArray());
        // The cursor measurement has to find the same breaks, including where a typed zero width
        // space is not allowed to break.
        var tops = TextLayout.GetCursorTops(Body, typed, width);
        var starts = Enumerable.Range(1, typed.Length).Where(i => tops[i] > tops[i - 1]);
        Assert.Equal(layout.Lines.Skip(1).Select(l => l.Start), starts);
    }

    [Theory]
    [InlineData("ฟุตบอล|ไทย|สนุก|มาก")]
    [InlineData("ab|cd|")]
    [InlineData("|นี่|คือ|")]
    [InlineData("น้ำ|ใจ <color=#FF0000>ดี|มาก</color>")]
    public void AZeroWidthSpaceIsNeverDrawnAndMeasuresNothing(string text)
    {
        var typed = text.Replace('|', '\u200B');
        var plain = text.Replace("|", "");

        var layout = TextLayout.Layout(Body, typed, 5000, 100);

        Assert.Equal(WidthOf(plain), layout.Width, 3);
        // CharIndex is left out of the comparison because removing the zero width spaces shifts
        // the indices. Codepoints and positions must match exactly.
        Assert.Equal(TextLayout.Layout(Body, plain, 5000, 100).Glyphs.Select(g => (g.Codepoint, g.Position)),
            layout.Glyphs.Select(g => (g.Codepoint, g.Position)));
        Assert.DoesNotContain(layout.Glyphs, g => g.Codepoint == 0x200B);
    }

    [Fact]
    public void AZeroWidthSpaceAtALineEndAddsNoWidthAndAWordNeverBreaksInsideWhenItFits()
    {
        const string words = "ผู้\u200Bจัด\u200Bการ\u200Bทีม\u200Bฟุตบอล\u200Bอาชีพ\u200Bของ\u200Bเรา";
        foreach (var width in new[] { 200f, 260f, 330f, 420f })
        {
            var layout = TextLayout.Layout(Body, words, width, 1000);

            Assert.True(layout.Lines.Count > 1);
            // Each of these widths can hold the longest word, so a line may only start straight
            // after a zero width space.
            foreach (var line in layout.Lines.Skip(1))
                Assert.True(words[line.Start - 1] == '\u200B', $"{width}: {string.Join(" / ", LineTexts(layout))}");
            foreach (var line in layout.Lines)
            {
                var shown = words[line.Start..line.End].Replace("\u200B", "");
                // Measuring the line without its zero width spaces must give the same width, which
                // shows that the one at the line end adds nothing.
                Assert.Equal(WidthOf(shown), line.Width, 3);
                Assert.True(line.Width <= width + 0.01f);
            }
        }
    }

    /// <summary>
    /// Finds the glyph of one mark in a text laid out on a single line. Single throws unless the
    /// codepoint occurs exactly once.
    /// </summary>
    private static PositionedGlyph Mark(string text, int codepoint) =>
        TextLayout.Layout(Body, text, 1000, 100).Glyphs.Single(g => g.Codepoint == codepoint);

    [Fact]
    public void AToneMarkClimbsOverAnUpperVowelAndOverTheRingOfSaraAm()
    {
        var alone = Mark("\u0E17\u0E48", 0x0E48);        // tho thahan, mai ek
        var overVowel = Mark("\u0E17\u0E35\u0E48", 0x0E48); // with sara ii between
        var overAm = Mark("\u0E19\u0E49\u0E33", 0x0E49);    // nam: mai tho before sara am
        var beforeAm = Mark("\u0E19\u0E49", 0x0E49);

        // Y grows downwards, so a smaller Y is higher up. The margin of 4 is a tenth of the font
        // size, enough to tell a real lift from rounding.
        Assert.True(overVowel.Position.Y < alone.Position.Y - 4f);
        Assert.True(overAm.Position.Y < beforeAm.Position.Y - 4f);
    }

    [Fact]
    public void MarksMoveClearOfTallStemsAndTails()
    {
        var overTall = Mark("\u0E1B\u0E35", 0x0E35);    // po pla has a tall stem on the right
        var overPlain = Mark("\u0E1A\u0E35", 0x0E35);   // bo baimai has none
        var underTail = Mark("\u0E0E\u0E38", 0x0E38);   // do chada has a tail below
        var underPlain = Mark("\u0E01\u0E38", 0x0E38);

        var face = overTall.Face;
        // Scales with the face that drew the mark, since the Thai glyphs come from another face
        // than the Latin ones.
        float Advance(int cp) => face.GetAdvance(face.GetGlyphIndex(cp)) / (float)face.UnitsPerEm * Body.FontSize;
        // A mark normally sits at the pen position after its consonant, which is the consonant's
        // advance, as the plain case shows. A tall stem pulls it left of that, and a tail pushes a
        // lower mark further down.
        Assert.True(overTall.Position.X < Advance(0x0E1B) - 4f);
        Assert.Equal(Advance(0x0E1A), overPlain.Position.X, 3);
        Assert.True(underTail.Position.Y > underPlain.Position.Y + 4f);
    }

    [Fact]
    public void ShapedArabicIsLaidOutLeftToRightAsGiven()
    {
        var layout = TextLayout.Layout(Body with { Alignment = TextAlignment.UpperRight }, Arabic, 2000, 100);

        Assert.Equal(Arabic.Replace(" ", ""), Drawn(layout));
        // X must rise from each glyph to the next, so the given order is also the order on screen
        // and nothing is reversed.
        Assert.All(layout.Glyphs.Zip(layout.Glyphs.Skip(1)), p => Assert.True(p.First.Position.X < p.Second.Position.X));
        Assert.Equal(2000f, layout.Lines[0].X + layout.Lines[0].Width, 3);
        Assert.All(layout.Glyphs, g => Assert.False(Font.Default.GetGlyph(g.Codepoint, FontStyle.Normal).IsMissing));
    }

    [Fact]
    public void ACharacterOutsideTheBasicPlaneIsOneGlyphAtItsFirstIndex()
    {
        var layout = TextLayout.Layout(Body, "a\U0001F600b", 1000, 100);

        // The emoji takes two UTF-16 units, 1 and 2, so b has index 3. The tops still cover both
        // units: four plus the end makes 5.
        Assert.Equal([0, 1, 3], layout.Glyphs.Select(g => g.CharIndex).ToArray());
        Assert.Equal(0x1F600, layout.Glyphs[1].Codepoint);
        // No face has this character, so it falls back to glyph 0 of the regular face but keeps
        // its codepoint.
        Assert.True(layout.Glyphs[1].Face.Name == "NotoSans-Regular" && layout.Glyphs[1].GlyphIndex == 0);
        Assert.Equal(5, TextLayout.GetCursorTops(Body, "a\U0001F600b", 1000).Length);
    }

    [Fact]
    public void BoldIsWiderThanRegular()
    {
        Assert.True(WidthOf("Football Manager", Body with { FontStyle = FontStyle.Bold }) > WidthOf("Football Manager"));
    }

    /// <summary>
    /// Two digits per channel with alpha last, the form used in ColourCases.
    /// </summary>
    private static string Hex(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return $"{r:X2}{g:X2}{b:X2}{a:X2}";
    }
}
