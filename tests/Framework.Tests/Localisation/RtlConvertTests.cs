/*
 * Pins the strings RTL.Convert returns for Hebrew, Arabic and mixed text. Inputs are in typing
 * order and the expected strings in drawn order, so the first character of an expected string is
 * the leftmost one on screen. The second argument chooses how digits are written, and the third
 * says whether the line sits in a left-to-right context. ConvertWordWrap appears here just for its
 * answer to null. The tests share a collection with the other RTL tests, which keeps them from
 * running in parallel with the ones that swap the static text measurer.
 */
using Engine.Text;
using RTLService;
using static RTLService.RTL;

namespace Framework.Tests.Localisation;

[Collection(RtlCollection.Name)]
public class RtlConvertTests
{
    // Expected texts are as drawn, left to right.
    [Theory]
    [InlineData("", "")]
    [InlineData("שלום", "םולש")]
    [InlineData("שלום עולם", "םלוע םולש")]
    [InlineData("שלום world", "world םולש")]
    [InlineData("שלום big world", "big world םולש")]
    [InlineData("hello שלום", "םולש hello")]
    [InlineData("יש 3 שחקנים", "םינקחש 3 שי")]
    [InlineData("יש 25 שחקנים", "םינקחש 25 שי")]
    [InlineData("שחק FIFA 2024 עכשיו", "וישכע FIFA 2024 קחש")]
    [InlineData("ניצחון 3-1", "3-1 ןוחצינ")]
    [InlineData("התוצאה 2+3", "2+3 האצותה")]
    [InlineData("מחיר: 50", "50 :ריחמ")]
    [InlineData("שלום!", "!םולש")]
    [InlineData("שלום, עולם.", ".םלוע ,םולש")]
    [InlineData("מה שלומך?", "?ךמולש המ")]
    public void Hebrew_lines_read_right_to_left_with_embedded_left_to_right_kept(string text, string expected)
    {
        // Words come out in reverse order and Hebrew letters are reversed, but a run of
        // left-to-right words and numbers moves as one block. With "שחק FIFA 2024 עכשיו" the block
        // "FIFA 2024" stays intact between the two swapped Hebrew words. A mark after a Hebrew
        // word goes to its left, while the signs inside "3-1" and "2+3" stay put.
        Assert.Equal(expected, RTL.Convert(text, NumberFormat.Context, false));
    }

    [Fact]
    public void Hebrew_points_travel_with_the_reversed_letters()
    {
        const string text = "\u05E9\u05B8\u05C1\u05DC\u05D5\u05B9\u05DD";
        // The reversal goes by single characters, so in the result each point stands before its
        // letter: the seven characters end with U+05C1, U+05B8, U+05E9.
        Assert.Equal(new string(text.Reverse().ToArray()), RTL.Convert(text, NumberFormat.Context, false));
    }

    [Theory]
    [InlineData("(שלום)", "(םולש)")] // nothing read after it: brackets swapped
    [InlineData("עולם (שלום)", "(םולש) םלוע")]
    [InlineData("(שלום) עולם", "םלוע )םולש(")] // a right-to-left word read next keeps them as they are
    [InlineData("«שלום»", "«םולש»")]
    [InlineData("[שלום]", "[םולש]")]
    [InlineData("<שלום>", "<םולש>")]
    [InlineData("{שלום}", "{םולש}")]
    [InlineData("שלום (hello)", "(hello) םולש")] // left-to-right words are only turned back, never mirrored
    [InlineData("שלום [ok] עולם", "םלוע [ok] םולש")]
    public void Brackets_around_words_are_placed_for_right_to_left_reading(string text, string expected)
    {
        // A plain reversal of "(שלום)" would begin with ")", so an expected text that begins with
        // "(" shows that each bracket was exchanged for its partner. In "(שלום) עולם" the plain
        // reversal is what is expected.
        Assert.Equal(expected, RTL.Convert(text, NumberFormat.Context, false));
    }

    [Theory]
    [InlineData("\u0627\u0644\u0644\u0647")]
    [InlineData("\u0644\u0644\u0647")]
    [InlineData("\u0627\u0644\u0644\u0629")]
    [InlineData("\u0623\u0644\u0644\u0647")]
    [InlineData("\u0672\u0644\u0644\u0647")]
    [InlineData("\uFE8D\u0644\u0644\u0647")]
    [InlineData("\uFE83\u0644\u0644\u0647")]
    public void The_word_allah_becomes_its_ligature(string word)
    {
        Assert.Equal("\uFDF2", RTL.Convert(word, NumberFormat.Arabic, false));
        // The second check puts an isolated beh in front, so the ligature must also be found when
        // the word is not the whole text. The beh is read first and therefore ends up on the
        // right.
        Assert.Equal("\uFDF2 \uFE8F", RTL.Convert("\u0628 " + word, NumberFormat.Arabic, false));
    }

    [Theory]
    [InlineData("\u0622\u0644\u0644\u0647")] // alef with madda is not one of the forms
    [InlineData("\u0627\u0644\u0644\u0647\u0627")]
    [InlineData("\u0628\u0644\u0644\u0647")]
    public void Words_that_only_look_like_allah_stay_shaped(string word)
    {
        // Just the absence of the ligature is checked; the exact shaped letters are left open, so
        // a change in shaping does not break this test.
        Assert.DoesNotContain('\uFDF2', RTL.Convert(word, NumberFormat.Arabic, false));
    }

    /// <summary>
    /// Read each expected string from its end to follow the input. Lam and alef fuse into one
    /// character, so the six letters of the last word in the "5" sentence become five. Digits keep
    /// their order: 25 becomes U+0662 U+0665 under Arabic and stays "25" under Context.
    /// </summary>
    public static TheoryData<string, NumberFormat, string> ArabicSentences => new()
    {
        // marhaba bikum
        {
            "\u0645\u0631\u062D\u0628\u0627 \u0628\u0643\u0645", NumberFormat.Arabic,
            "\uFEE2\uFEDC\uFE91 \uFE8E\uFE92\uFEA3\uFEAE\uFEE3"
        },
        // ladayk 5 la'ibin
        {
            "\u0644\u062F\u064A\u0643 5 \u0644\u0627\u0639\u0628\u064A\u0646", NumberFormat.Arabic,
            "\uFEE6\uFEF4\uFE92\uFECB\uFEFB \u0665 \uFEDA\uFEF3\uFEAA\uFEDF"
        },
        {
            "\u0644\u062F\u064A\u0643 25 \u0644\u0627\u0639\u0628\u064A\u0646", NumberFormat.Arabic,
            "\uFEE6\uFEF4\uFE92\uFECB\uFEFB \u0662\u0665 \uFEDA\uFEF3\uFEAA\uFEDF"
        },
        {
            "\u0644\u062F\u064A\u0643 25 \u0644\u0627\u0639\u0628\u064A\u0646", NumberFormat.Context,
            "\uFEE6\uFEF4\uFE92\uFECB\uFEFB 25 \uFEDA\uFEF3\uFEAA\uFEDF"
        },
        // marhaba! (the mark stays at the end of the sentence, on the left)
        { "\u0645\u0631\u062D\u0628\u0627!", NumberFormat.Arabic, "!\uFE8E\uFE92\uFEA3\uFEAE\uFEE3" },
        // salam, with an Arabic question mark
        { "\u0633\u0644\u0627\u0645\u061F", NumberFormat.Arabic, "\u061F\uFEE1\uFEFC\uFEB3" },
        // a formula in an Arabic line keeps its reading order
        { "\u0628 2+3", NumberFormat.Arabic, "\u0662+\u0663 \uFE8F" },
        { "\u0628 2+3", NumberFormat.English, "2+3 \uFE8F" },
    };

    [Theory]
    [MemberData(nameof(ArabicSentences))]
    public void Arabic_sentences_come_out_shaped_and_reordered(string text, NumberFormat format, string expected)
    {
        Assert.Equal(expected, RTL.Convert(text, format, false));
    }

    [Theory]
    [InlineData("שלום\nעולם", "םולש\nםלוע")]
    [InlineData("שלום\r\nעולם", "םולש\nםלוע")]
    [InlineData("שלום\n\nעולם", "םולש\n\nםלוע")]
    [InlineData("שלום\n", "םולש\n")]
    public void Each_line_is_converted_on_its_own(string text, string expected)
    {
        // Lines keep their order from top to bottom and only their contents are reversed. "\r\n"
        // comes out as "\n", and empty lines and a final break survive.
        Assert.Equal(expected, RTL.Convert(text, NumberFormat.Context, false));
    }

    [Theory]
    [InlineData(" שלום", "םולש")]
    [InlineData("שלום ", " םולש")]
    [InlineData("שלום  עולם", "םלוע  םולש")]
    [InlineData("hello  ", "hello  ")]
    [InlineData("  hello", "  hello")]
    public void A_line_gets_a_trailing_blank_only_when_it_ended_with_one(string text, string expected)
    {
        // A blank typed after Hebrew text moves to the far left, while one typed before it
        // disappears. Double blanks between words stay, and pure left-to-right text keeps its
        // blanks at both ends.
        Assert.Equal(expected, RTL.Convert(text, NumberFormat.Context, false));
    }

    [Theory]
    [InlineData("Hello שלום עולם", "Hello םלוע םולש")]
    [InlineData("Hello world", "Hello world")]
    [InlineData("Score 3-1 שלום", "Score 3-1 םולש")]
    public void In_a_left_to_right_context_left_to_right_words_lead(string text, string expected)
    {
        // With the flag set, "Hello" stays leftmost and the Hebrew words after it are reversed as
        // one group. With the flag off, the same kind of line puts the Hebrew word on the left, as
        // "hello שלום" shows above.
        Assert.Equal(expected, RTL.Convert(text, NumberFormat.Context, true));
    }

    [Fact]
    public void A_missing_text_gives_the_empty_text()
    {
        Assert.Equal("", RTL.Convert(null!, NumberFormat.Arabic, false));
        Assert.Equal("", RTL.ConvertWordWrap(null!, 100, TextSettings.Default, NumberFormat.Arabic, false));
    }
}
