/*
 * Checks where RTL.ConvertWordWrap breaks lines and how it orders the words on them. Conversion
 * asks the static RTL.TextMeasurer for the vertical cursor position at each character and starts a
 * new line where that position changes. Most tests install FixedAdvanceMeasurer, whose ten-wide
 * characters let breaks be worked out by hand and whose Calls list shows what was asked of it.
 * Others install a throwing measurer or the engine's own one. Each test gets a new class instance,
 * and Dispose puts the earlier measurer back.
 */
using Engine.Text;
using RTLService;
using static RTLService.RTL;

namespace Framework.Tests.Localisation;

/// <summary>Lays text out like a simple text element: every character 10 wide, lines broken between words.</summary>
internal sealed class FixedAdvanceMeasurer : ITextCursorMeasurer
{
    public const float Advance = 10;

    public List<(string Text, TextSettings Style, bool WordWrap, Engine.Rect Rect)> Calls { get; } = [];

    /// <summary>
    /// Returns one entry per character plus one for the cursor after the last. The values are line
    /// numbers, not heights. For "abc defgh" at width 50 the first four entries are 0; the second
    /// word would end at 90, so it and the end cursor get 1.
    /// </summary>
    public IReadOnlyList<float> GetCursorY(string text, TextSettings style, Engine.Rect layoutRect)
    {
        Calls.Add((text, style, style.WordWrap, layoutRect));
        var y = new float[text.Length + 1];
        var line = 0;
        var x = 0f;
        var i = 0;
        while (i < text.Length)
        {
            var end = i;
            while (end < text.Length && text[end] != ' ') end++;
            // The x > 0 test lets a word wider than the layout stay on the line it starts. Without
            // it, width 0 would put an empty line before the first word. A word that ends exactly
            // at the width still fits.
            if (style.WordWrap && x > 0 && x + (end - i) * Advance > layoutRect.Width)
            {
                line++;
                x = 0;
            }
            for (var k = i; k < end; k++) y[k] = line;
            x += (end - i) * Advance;
            i = end;
            if (i < text.Length)
            {
                // The blank between two words stays at the end of the upper line.
                y[i] = line;
                // The blank uses up width as well, so the next word is tested from behind it.
                x += Advance;
                i++;
            }
        }
        y[text.Length] = line;
        return y;
    }
}

[Collection(RtlCollection.Name)]
public sealed class RtlWordWrapTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the measurer that was in
    /// place before the constructor replaced it.
    /// </summary>
    private readonly ITextCursorMeasurer _previous = RTL.TextMeasurer;
    private readonly FixedAdvanceMeasurer _measurer = new();

    public RtlWordWrapTests()
    {
        RTL.TextMeasurer = _measurer;
    }

    public void Dispose() => RTL.TextMeasurer = _previous;

    private static readonly string NL = Environment.NewLine;

    private static string Wrap(string text, float width, bool ltr = false) =>
        RTL.ConvertWordWrap(text, width, TextSettings.Default, NumberFormat.Context, ltr);

    /// <summary>
    /// The sixteen letters and three blanks take 190. Width 194 leaves exactly that, while 193
    /// leaves 189 and pushes the last word down. Width 104 leaves 100: two words and two blanks
    /// fill it, so the third word starts a line. The blank at the end of an upper line is drawn at
    /// its left, hence the leading blanks.
    /// </summary>
    public static TheoryData<float, string> WidthsOfOneTwoThreeFour => new()
    {
        // "one two three four": words of 3, 5, 4 and 4 letters; the layout is 4 narrower than the element.
        { 1000, "עברא שולש םייתש דחא" },
        { 194, "עברא שולש םייתש דחא" },
        { 193, " שולש םייתש דחא" + NL + "עברא" },
        { 104, " םייתש דחא" + NL + "עברא שולש" },
        { 54, " דחא" + NL + " םייתש" + NL + " שולש" + NL + "עברא" },
        { 2, " דחא" + NL + " םייתש" + NL + " שולש" + NL + "עברא" },
    };

    [Theory]
    [MemberData(nameof(WidthsOfOneTwoThreeFour))]
    public void Lines_break_where_the_layout_breaks_them_in_reading_order(float width, string expected)
    {
        Assert.Equal(expected, Wrap("אחד שתיים שלוש ארבע", width));
    }

    [Fact]
    public void Layout_is_measured_in_reading_order_with_word_wrap_on_then_off()
    {
        // Word wrap is off in the style passed in, so the check for true below proves that the
        // conversion switches it on for measuring. The font size must pass through unchanged.
        var style = TextSettings.Default with { WordWrap = false, FontSize = 20 };
        RTL.ConvertWordWrap("אחד שתיים", 100, style, NumberFormat.Context, false);

        var call = Assert.Single(_measurer.Calls);
        // The measured text has its letters reversed already but its words still in reading order,
        // first word first. That is what lets the break fall after the words that are read first;
        // the drawn line would be "םייתש דחא".
        Assert.Equal("דחא םייתש", call.Text);
        Assert.True(call.WordWrap);
        Assert.Equal(20, call.Style.FontSize);
        Assert.Equal(new Engine.Rect(0, 0, 96, 300), call.Rect);
    }

    [Theory]
    [InlineData(3.9f)]
    [InlineData(0f)]
    [InlineData(-20f)]
    public void Width_below_four_lays_out_at_width_zero(float width)
    {
        // Taking 4 from these widths gives a negative number, for example 3.9 becomes -0.1, and
        // the layout must get 0 instead.
        Wrap("אחד שתיים", width);
        Assert.Equal(0, Assert.Single(_measurer.Calls).Rect.Width);
    }

    [Fact]
    public void Each_given_line_is_wrapped_on_its_own()
    {
        // Width 1000 forces no break, so the break in the result is the given one, written as the
        // platform's line break. The measurer is called once for each given line.
        Assert.Equal("םייתש דחא" + NL + "עברא שולש", Wrap("אחד שתיים\nשלוש ארבע", 1000));
        Assert.Equal(2, _measurer.Calls.Count);
    }

    [Fact]
    public void A_text_ending_in_a_line_break_keeps_it()
    {
        Assert.Equal("דחא" + NL + NL, Wrap("אחד\n", 1000));
    }

    [Fact]
    public void A_fitting_text_stays_one_line_without_a_line_break()
    {
        Assert.Equal("דחא", Wrap("אחד", 1000));
        Assert.Equal("", Wrap("", 1000));
    }

    [Fact]
    public void Font_overload_builds_the_style_and_falls_back_to_the_default_font()
    {
        var font = Font.Default;
        RTL.ConvertWordWrap("אחד", 100, null, 32, FontStyle.Normal, NumberFormat.Context, false);
        RTL.ConvertWordWrap("אחד", 100, font, 20, FontStyle.Bold, NumberFormat.Context, false);

        // Calls keeps the order of the conversions: entry 0 had no font and must show Arial, entry
        // 1 must show the font it was given. Size and font style have to arrive unchanged in both.
        Assert.Equal((Font.Find("Arial"), 32f, FontStyle.Normal),
            (_measurer.Calls[0].Style.Font, _measurer.Calls[0].Style.FontSize, _measurer.Calls[0].Style.FontStyle));
        Assert.Equal((font, 20f, FontStyle.Bold),
            (_measurer.Calls[1].Style.Font, _measurer.Calls[1].Style.FontSize, _measurer.Calls[1].Style.FontStyle));
    }

    [Fact]
    public void A_missing_style_is_replaced_by_the_default()
    {
        // Width 54 leaves 50. The first word and its blank take 40, so the five-letter second word
        // has to wrap even though no style was given.
        Assert.Equal(" דחא" + NL + "םייתש", RTL.ConvertWordWrap("אחד שתיים", 54, null, NumberFormat.Context, false));
    }

    [Fact]
    public void Arabic_wraps_after_shaping()
    {
        // marhaba bikum, narrower than both words together
        var wrapped = RTL.ConvertWordWrap("\u0645\u0631\u062D\u0628\u0627 \u0628\u0643\u0645", 64,
            TextSettings.Default, NumberFormat.Arabic, false);
        // The layout is 60 wide. The first word and the blank fill it, so the three letters of the
        // second word go below.
        Assert.Equal(" \uFE8E\uFE92\uFEA3\uFEAE\uFEE3" + NL + "\uFEE2\uFEDC\uFE91", wrapped);
    }

    [Fact]
    public void Left_to_right_context_wraps_the_line_as_converted()
    {
        // The layout is 56 wide, so no two of these words share a line. Nothing is reversed here,
        // and the blanks stay at the right end of the upper lines.
        Assert.Equal("Hello " + NL + "big " + NL + "world", Wrap("Hello big world", 60, ltr: true));
    }

    [Fact]
    public void A_failing_measurer_gives_the_empty_text_and_is_logged()
    {
        RTL.TextMeasurer = new ThrowingMeasurer();
        var logged = new List<string>();
        void Log(Engine.LogLevel level, string message)
        {
            if (level == Engine.LogLevel.Error && message.StartsWith("RTL.", StringComparison.Ordinal)) logged.Add(message);
        }
        Engine.EngineLog.MessageLogged += Log;
        try
        {
            // The measurer's exception must not reach the caller; it shows up as an empty result
            // and an error in the log.
            Assert.Equal("", Wrap("אחד שתיים", 100));
        }
        finally
        {
            Engine.EngineLog.MessageLogged -= Log;
        }
        Assert.Contains(logged, m => m.Contains("measurer broke", StringComparison.Ordinal));
    }

    public static TheoryData<string, NumberFormat, float> EngineWrapCases => new()
    {
        { "אחד שתיים שלוש ארבע חמש שש שבע שמונה תשע עשר", NumberFormat.Context, 200 },
        { "יש 25 שחקנים בקבוצה FIFA שלך היום", NumberFormat.Context, 150 },
        {
            "\u0645\u0631\u062D\u0628\u0627 \u0628\u0643\u0645 \u0644\u062F\u064A\u0643 25 \u0644\u0627\u0639\u0628\u064A\u0646 \u0627\u0644\u064A\u0648\u0645",
            NumberFormat.Arabic, 180
        },
    };

    // With the engine's own layout every wrapped line is one line when the text element lays it out again.
    [Theory]
    [MemberData(nameof(EngineWrapCases))]
    public void Engine_measured_lines_each_fit_the_element(string text, NumberFormat format, float width)
    {
        RTL.TextMeasurer = new EngineTextCursorMeasurer();
        var settings = TextSettings.Default with { FontSize = 24 };

        var lines = RTL.ConvertWordWrap(text, width, settings, format, false).Split(NL);

        // Makes sure the text really wrapped; otherwise the loop below would prove little.
        Assert.True(lines.Length > 1);
        foreach (var line in lines)
        {
            // Lays the line out at the width the conversion used, 4 less than the element. Trim
            // removes the blank left by the break, which could otherwise push the line over.
            Assert.Single(TextLayout.Layout(settings, line.Trim(), width - 4, 0).Lines);
        }
        // Wrapping changes the order of words across lines, so both sides are sorted. This shows
        // that no word was lost, repeated or cut in two.
        Assert.Equal(
            RTL.Convert(text, format, false).Split(' ').Where(w => w.Length > 0).Order(),
            lines.SelectMany(l => l.Split(' ')).Where(w => w.Length > 0).Order());
    }

    private sealed class ThrowingMeasurer : ITextCursorMeasurer
    {
        public IReadOnlyList<float> GetCursorY(string text, TextSettings style, Engine.Rect layoutRect) =>
            throw new InvalidOperationException("measurer broke");
    }
}
