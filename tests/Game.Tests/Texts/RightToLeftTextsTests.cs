using System.Globalization;
using System.Text.RegularExpressions;
using Engine;
using Engine.Text;
using Orvalis.Localisation;
using RTLService;

namespace Game.Tests.Texts;

/// <summary>The shaper keeps its state in static fields: the test classes that call it run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class ShaperCollection
{
    public const string Name = "Shaper";
}

/// <summary>
/// The Arabic and Hebrew files hold text as typed, in reading order, and the game's shaper turns every one of
/// them into something drawable: never empty, nothing logged, the values put into it kept.
/// </summary>
[Collection(ShaperCollection.Name)]
public class RightToLeftTextsTests
{
    public static TheoryData<LocalisationLanguageType> RightToLeft => new(
        new[] { LocalisationLanguageType.Arabic, LocalisationLanguageType.Hebrew }.Where(l => File.Exists(LanguageFiles.PathOf(l))));

    // Values as the windows put them in: a club or player name in Latin letters, and a sum of money.
    private const string kName = "Redmoor";
    private const string kNumber = "48,250";

    private const float kPopUpTextWidth = 840;
    private const int kBodySize = 36;

    private static RTL.NumberFormat FormatOf(LocalisationLanguageType language) =>
        language == LocalisationLanguageType.Arabic ? RTL.NumberFormat.Arabic : RTL.NumberFormat.Context;

    private static string Fill(string text) =>
        string.Format(CultureInfo.InvariantCulture, text, kName, kNumber, kName, kNumber);

    /// <summary>The digits of <paramref name="number"/> as the shaper writes them for the language.</summary>
    private static string DigitsAsShown(string number, RTL.NumberFormat format) =>
        new(number.Where(char.IsAsciiDigit).Select(d => format == RTL.NumberFormat.Arabic ? (char)('\u0660' + (d - '0')) : d).ToArray());

    [Theory]
    [MemberData(nameof(RightToLeft))]
    public void Files_hold_plain_text_in_reading_order(LocalisationLanguageType language)
    {
        var problems = new List<string>();
        foreach (var (path, text) in LanguageFiles.Texts(language))
        {
            foreach (var c in text)
            {
                var why = c switch
                {
                    >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF' => "a presentation form (the shaper makes those)",
                    '\u200E' or '\u200F' or '\u061C' or >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069' => "a direction control",
                    >= '\u0660' and <= '\u0669' or >= '\u06F0' and <= '\u06F9' => "an Arabic-Indic digit (the shaper writes those from 0-9)",
                    '\u200B' => "a zero width space",
                    _ => null,
                };
                if (why != null) problems.Add($"{language}: {path} has U+{(int)c:X4}, {why}");
            }
            if (language == LocalisationLanguageType.Hebrew) problems.AddRange(HebrewWordProblems(path, text));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    // A Hebrew word typed backwards starts with a final letter, or ends with the letter's ordinary form.
    private static IEnumerable<string> HebrewWordProblems(string path, string text)
    {
        const string finals = "ךםןףץ";
        const string ordinaries = "כמנפצ";
        // An abbreviation (its letters before a geresh or gershayim) keeps the ordinary form.
        var words = Regex.Matches(text, "(?<![\u05D0-\u05EA])[\u05D0-\u05EA]{2,}(?![\u05D0-\u05EA\u05F3\u05F4'\"])").Select(m => m.Value);
        foreach (var word in words)
        {
            if (finals.Contains(word[0])) yield return $"Hebrew: {path} has \"{word}\", starting with a final letter (typed backwards?)";
            if (ordinaries.Contains(word[^1])) yield return $"Hebrew: {path} has \"{word}\", ending without its final letter";
        }
    }

    [Fact]
    public void The_word_check_sees_a_word_typed_backwards()
    {
        Assert.Empty(HebrewWordProblems("x", "שלום לכם, 5 ק״מ, 3 ימ׳"));
        Assert.Single(HebrewWordProblems("x", "םולש"));
        Assert.Single(HebrewWordProblems("x", "שלומ"));
    }

    [Theory]
    [MemberData(nameof(RightToLeft))]
    public void Every_text_comes_through_the_shaper_whole(LocalisationLanguageType language)
    {
        var format = FormatOf(language);
        var style = TextSettings.Default with { Font = Font.Default, FontSize = kBodySize, WordWrap = true };
        var logged = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (message.Contains("RTL.")) logged.Add(message);
        }

        var problems = new List<string>();
        EngineLog.MessageLogged += Listen;
        try
        {
            foreach (var (path, raw) in LanguageFiles.Texts(language))
            {
                var text = Fill(raw);
                var line = RTL.Convert(text, format, false);
                var wrapped = RTL.ConvertWordWrap(text, kPopUpTextWidth, Font.Default, kBodySize, FontStyle.Normal, format, false);
                foreach (var (how, shaped) in new[] { ("shaped", line), ("wrapped", wrapped) })
                {
                    if (text.Trim().Length > 0 && shaped.Trim().Length == 0)
                    {
                        problems.Add($"{language}: {path} comes back empty when {how}");
                        continue;
                    }
                    if (raw.Contains("{0}") && !shaped.Contains(kName))
                        problems.Add($"{language}: {path} loses or turns the name put into it when {how}: \"{shaped}\"");
                    if (raw.Contains("{1}") && !shaped.Contains(DigitsAsShown(kNumber, format)[..2]))
                        problems.Add($"{language}: {path} loses the number put into it when {how}: \"{shaped}\"");
                    // Every Arabic letter leaves the shaper in the form it takes in its word.
                    if (shaped.Any(c => c is >= '\u0621' and <= '\u064A' and not '\u0640'))
                        problems.Add($"{language}: {path} keeps an unjoined Arabic letter when {how}: \"{shaped}\"");
                    foreach (var c in shaped.Where(c => !char.IsWhiteSpace(c) && !char.IsControl(c)).Distinct())
                        if (Font.Default.GetGlyph(c, FontStyle.Normal).IsMissing)
                            problems.Add($"{language}: {path} shapes to U+{(int)c:X4}, which no packaged font draws");
                }
                foreach (var piece in wrapped.Split('\n'))
                {
                    var width = TextLayout.GetPreferredWidth(style, piece);
                    if (width > kPopUpTextWidth + 0.01f)
                        problems.Add($"{language}: {path} wraps to a line {width:0} wide in {kPopUpTextWidth:0}: \"{piece}\"");
                }
            }
        }
        finally
        {
            EngineLog.MessageLogged -= Listen;
        }
        problems.AddRange(logged.Select(m => $"{language}: the shaper logged \"{m}\""));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
