using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Orvalis.Localisation;

namespace Game.Tests.Texts;

/// <summary>
/// Turkish and Russian bend a word by its ending, and the game puts names, numbers and durations into their texts
/// as they are: so no ending may join a placeholder. Turkish capitals are written with the right i, never made in
/// code, so a text in capitals must be all capitals.
/// </summary>
public partial class InflectedTextsTests
{
    private static readonly LocalisationLanguageType[] Inflecting = [LocalisationLanguageType.Turkish, LocalisationLanguageType.Russian];

    public static TheoryData<LocalisationLanguageType> InflectingPresent =>
        new(Inflecting.Where(l => File.Exists(LanguageFiles.PathOf(l))));

    [GeneratedRegex(@"\{\d+(?:,-?\d+)?(?::[^{}]*)?\}")]
    private static partial Regex Placeholder();

    // A letter straight after a placeholder, or after an apostrophe or hyphen there: "{0}'e", "{0}а", "{0}-й".
    [GeneratedRegex(@"\{\d+(?:,-?\d+)?(?::[^{}]*)?\}['’\-]?\p{L}")]
    private static partial Regex GluedEnding();

    internal static List<string> GluedEndings(string text) => GluedEnding().Matches(text).Select(m => m.Value).ToList();

    // Two letters or more, all capitals; a lone capital is a label (a division or form letter) that a language may
    // write as a word.
    internal static bool IsInCapitals(string text)
    {
        var letters = Placeholder().Replace(text, "").Where(char.IsLetter).ToList();
        return letters.Count >= 2 && letters.All(char.IsUpper);
    }

    internal static bool HasLowercase(string text) => Placeholder().Replace(text, "").Any(char.IsLower);

    /// <summary>Every text of a language file with its English counterpart, by path; news actors left out.</summary>
    internal static IEnumerable<(string Path, string English, string Text)> Texts(LocalisationLanguageType language)
    {
        var english = LanguageFileCheck.Parse(File.ReadAllText(LanguageFiles.PathOf(LocalisationLanguageType.English)));
        var file = LanguageFileCheck.Parse(File.ReadAllText(LanguageFiles.PathOf(language)));
        foreach (var value in file.SelectTokens("$..*").OfType<JValue>().Where(v => v.Type == JTokenType.String))
        {
            if (value.Parent is JProperty { Name: "Key" or "$id" }) continue;
            yield return (value.Path, (string)english.SelectToken(value.Path)!, (string)value!);
        }
    }

    private static void AssertNone(IEnumerable<string> problems)
    {
        var list = problems.ToList();
        Assert.True(list.Count == 0, string.Join("\n", list));
    }

    [Theory]
    [MemberData(nameof(InflectingPresent))]
    public void No_ending_joins_a_placeholder(LocalisationLanguageType language)
    {
        var file = Path.GetFileName(LanguageFiles.PathOf(language));
        AssertNone(Texts(language).SelectMany(t => GluedEndings(t.Text).Select(g => $"{file}: {t.Path} has \"{g}\" in \"{t.Text}\"")));
    }

    [Fact]
    public void Turkish_texts_in_capitals_stay_all_capitals()
    {
        AssertNone(Texts(LocalisationLanguageType.Turkish)
            .Where(t => IsInCapitals(t.English) && HasLowercase(t.Text))
            .Select(t => $"TurkishTextsConfig.json: {t.Path} \"{t.Text}\" has a lowercase letter; English \"{t.English}\" is in capitals"));
    }

    [Theory]
    [MemberData(nameof(LanguageFiles.All), MemberType = typeof(LanguageFiles))]
    public void Form_letters_are_the_letters_of_the_table_heads(LocalisationLanguageType language)
    {
        var texts = Grenlow.Configs.TextsConfig.Load(Orvalis.Data.StorageType.StreamingAssets, LanguageFiles.Name(language));
        var results = texts.MatchResultShortName;
        Assert.Equal(
            [texts.LeagueScreen.TotalWinsCaption, texts.LeagueScreen.TotalDrawsCaption, texts.LeagueScreen.TotalLossesCaption],
            [results[Grenlow.Enums.MatchResultType.Win], results[Grenlow.Enums.MatchResultType.Draw], results[Grenlow.Enums.MatchResultType.Loss]]);
    }

    public static TheoryData<string, string[]> Endings => new()
    {
        { "Rakip: {0}", [] },
        { "{0}. Sıra", [] },
        { "%{0}", [] },
        { "${0}/\n{1}", [] },
        { "Ветер {0} км/ч", [] },
        { "Maç {0}'e karşı", ["{0}'e"] },
        { "Матч с {0}ом", ["{0}о"] },
        { "{1}-е место", ["{1}-е"] },
        { "Ayşe{0:N0}'ya {1}’ye", ["{0:N0}'y", "{1}’y"] },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void An_ending_on_a_placeholder_is_found(string text, string[] expected) =>
        Assert.Equal(expected, GluedEndings(text));

    [Theory]
    [InlineData("İPTAL", true, false)]
    [InlineData("İPTAl", false, true)]
    [InlineData("GERi", false, true)]
    [InlineData("{0} EMEKLİ OLDU", true, false)]
    [InlineData("ŞAMPİYON!", true, false)]
    [InlineData("A", false, false)]
    [InlineData("Geri", false, true)]
    public void Capitals_are_told_from_a_lowercase_letter(string text, bool inCapitals, bool hasLowercase)
    {
        Assert.Equal(inCapitals, IsInCapitals(text));
        Assert.Equal(hasLowercase, HasLowercase(text));
    }
}
