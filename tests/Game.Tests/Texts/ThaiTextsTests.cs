/*
 * Checks the word end marks in the Thai texts, first by rule and then by laying the texts out.
 * WordEndProblems examines one string and yields a message for each fault. One test runs it over
 * the whole language file, and another feeds it broken samples to show that it notices them. The
 * last test wraps each text at three widths and looks at where the lines break. The tests that
 * read the file pass without checking anything when it does not exist.
 */
using Engine.Text;
using Orvalis.Localisation;

namespace Game.Tests.Texts;

/// <summary>
/// Thai writes no blanks between words: the Thai file marks every word end with a zero width space, so that its
/// texts wrap between words, and nowhere else.
/// </summary>
public class ThaiTextsTests
{
    private const char kWordEnd = '\u200B';
    private const int kBodySize = 36;

    // The longest stretch a text may run without a place to break: about a long Thai word.
    private const float kLongestUnbrokenRun = 300;

    private static bool HasFile => File.Exists(LanguageFiles.PathOf(LocalisationLanguageType.Thai));

    private static IEnumerable<(string Path, string Text)> Texts() => LanguageFiles.Texts(LocalisationLanguageType.Thai);

    private static TextSettings Body => TextSettings.Default with { Font = Font.Default, FontSize = kBodySize, WordWrap = true };

    /// <summary>
    /// The range takes in vowels, tone marks and digits as well as consonants. It only decides
    /// whether a run is Thai at all.
    /// </summary>
    private static bool IsThai(char c) => c is >= '\u0E01' and <= '\u0E5B';

    /// <summary>
    /// Vowels and tone marks that attach to the consonant before them, so a word cannot begin with
    /// one. In these patterns "and" binds tighter than "or", which keeps each range together.
    /// </summary>
    private static bool StartsNoWord(char c) =>
        c is '\u0E31' or >= '\u0E34' and <= '\u0E3A' or >= '\u0E47' and <= '\u0E4E' or '\u0E30' or '\u0E32' or '\u0E33' or '\u0E45';

    /// <summary>What is wrong with the word ends of one text; empty when nothing is.</summary>
    internal static IEnumerable<string> WordEndProblems(string text)
    {
        // Each mark gives at most one message, from the first rule that matches. The test for the
        // ends must come first, because the later ones read the characters on both sides. Of two
        // marks in a row only the first is called doubled.
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != kWordEnd) continue;
            if (i == 0 || i == text.Length - 1)
                yield return "a word end at the start or end";
            else if (text[i + 1] == kWordEnd)
                yield return "a doubled word end";
            else if (char.IsWhiteSpace(text[i - 1]) || char.IsWhiteSpace(text[i + 1]))
                yield return "a word end next to a blank or line break";
            else if (text[i - 1] is >= '\u0E40' and <= '\u0E44' || StartsNoWord(text[i + 1]))
                yield return $"a word end inside a cluster at {i}";
        }
        foreach (var run in text.Split(' ', '\n', kWordEnd))
        {
            // Empty runs and runs without Thai letters, such as a long Latin name, have no word
            // ends to miss.
            if (!run.Any(IsThai)) continue;
            var width = TextLayout.GetPreferredWidth(Body, run);
            if (width > kLongestUnbrokenRun) yield return $"\"{run}\" runs {width:0} wide with no word end";
        }
        if (text.Any(c => c is >= '\u0E50' and <= '\u0E59')) yield return "a Thai digit (the game writes 0-9)";
    }

    [Fact]
    public void Every_text_marks_its_word_ends()
    {
        if (!HasFile) return;
        var problems = Texts().SelectMany(t => WordEndProblems(t.Text).Select(p => $"Thai: {t.Path} has {p}")).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// The bar stands for the invisible mark so that the samples can be read; the test swaps it
    /// before checking.
    /// </summary>
    public static TheoryData<string, string> BadTexts => new()
    {
        { "|ทีม|ของ|คุณ", "start or end" },
        { "ทีม|ของ|คุณ|", "start or end" },
        { "ทีม||ของ", "doubled" },
        { "ทีม| ของ", "next to a blank" },
        { "ทีม|\nของ", "next to a blank" },
        { "ที|่ม", "inside a cluster" },
        { "ทีมเ|ก่ง", "inside a cluster" },
        { "ก|ามดี", "inside a cluster" },
        { "สิ่งอำนวยความสะดวกในการฝึกซ้อม", "no word end" },
        { "นัด|ที่|๑๒", "Thai digit" },
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void Misplaced_or_missing_word_ends_are_named(string text, string expected)
    {
        var problems = WordEndProblems(text.Replace('|', kWordEnd)).ToList();
        Assert.Contains(problems, p => p.Contains(expected));
        // A well marked text must give no message at all, otherwise a checker that complains about
        // everything would pass.
        Assert.Empty(WordEndProblems("สิ่ง|อำนวย|ความ|สะดวก ใน|สนาม".Replace('|', kWordEnd)));
    }

    [Theory]
    [InlineData(320f)]
    [InlineData(560f)]
    [InlineData(840f)]
    public void Texts_wrap_only_between_words(float width)
    {
        if (!HasFile) return;
        var problems = new List<string>();
        foreach (var (path, text) in Texts())
        {
            var layout = TextLayout.Layout(Body, text, width, 0);
            // The first line has no character before it, so the check starts at the second.
            foreach (var line in layout.Lines.Skip(1))
            {
                var before = text[line.Start - 1];
                if (before is not (' ' or '\n' or kWordEnd))
                    problems.Add($"Thai: {path} breaks inside a word at {width:0}: \"{text[..line.Start].Replace(kWordEnd, '|')}\"");
            }
            // The marks measure nothing: every line is as wide as its text without them.
            foreach (var line in layout.Lines)
            {
                // Trailing blanks and line breaks are cut because the line's width does not count
                // them.
                var shown = text[line.Start..line.End].Replace(kWordEnd.ToString(), "").TrimEnd(' ', '\n');
                var plain = TextLayout.GetPreferredWidth(Body, shown);
                if (Math.Abs(plain - line.Width) > 0.01f)
                    problems.Add($"Thai: {path} has a line {line.Width:0} wide whose text measures {plain:0}");
            }
            if (layout.Glyphs.Any(g => g.Codepoint == kWordEnd)) problems.Add($"Thai: {path} draws a word end");
        }
        // The message stops at twenty problems to stay readable, but the test fails on any number.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }
}
