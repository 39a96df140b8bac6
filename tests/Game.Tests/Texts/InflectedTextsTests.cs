using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Orvalis.Localisation;

namespace Game.Tests.Texts;

/// <summary>
/// Turkish and Russian bend a word by its ending, and the game puts names, numbers and durations into their texts
/// as they are: so no ending may join a placeholder. Turkish capitals are written with the right i, never made in
/// code, so a text in capitals must be all capitals. Russian is all Cyrillic, and keeps one address and one spelling.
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

    [GeneratedRegex(@"[\p{L}\p{M}]+")]
    private static partial Regex Word();

    // A Latin "o" or "c" looks like the Cyrillic one and is not: the word is then misspelt for search and speech.
    internal static List<string> MixedScriptWords(string text) =>
        Word().Matches(text).Select(m => m.Value).Where(w => w.Any(IsCyrillic) && w.Any(IsLatin)).ToList();

    private static bool IsCyrillic(char c) => c is >= '\u0400' and <= '\u04FF';

    private static bool IsLatin(char c) => c is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or (>= '\u00C0' and <= '\u024F');

    // The player is addressed as "вы", and "е" stands for "ё" everywhere.
    [GeneratedRegex(@"(?<!\p{L})(?:ты|тебя|тебе|тобой|твой|твоя|твое|твои|твоего|твоей|твоих|твоим)(?!\p{L})|ё", RegexOptions.IgnoreCase)]
    private static partial Regex OtherRussianChoice();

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

    [Fact]
    public void Russian_words_never_mix_Cyrillic_and_Latin_letters()
    {
        AssertNone(Texts(LocalisationLanguageType.Russian).SelectMany(t => MixedScriptWords(t.Text)
            .Select(w => $"RussianTextsConfig.json: {t.Path} mixes Cyrillic and Latin letters in \"{w}\"")));
    }

    [Fact]
    public void Russian_keeps_one_form_of_address_and_one_spelling_of_yo()
    {
        AssertNone(Texts(LocalisationLanguageType.Russian).SelectMany(t => OtherRussianChoice().Matches(t.Text)
            .Select(m => $"RussianTextsConfig.json: {t.Path} has \"{m.Value}\" in \"{t.Text}\"; the file says \"вы\" and writes е for ё")));
    }

    [Theory]
    [MemberData(nameof(LanguageFiles.All), MemberType = typeof(LanguageFiles))]
    public void Form_letters_are_the_letters_of_the_table_heads(LocalisationLanguageType language)
    {
        var texts = LanguageFiles.Load(language);
        var results = texts.MatchResultShortName;
        Assert.Equal(
            [texts.LeagueScreen.TotalWinsCaption, texts.LeagueScreen.TotalDrawsCaption, texts.LeagueScreen.TotalLossesCaption],
            [results[Grenlow.Enums.MatchResultType.Win], results[Grenlow.Enums.MatchResultType.Draw], results[Grenlow.Enums.MatchResultType.Loss]]);
    }

    // A format that adds its own word for league to a division name that already has one reads "Лига Лига A".
    [Theory]
    [MemberData(nameof(LanguageFiles.All), MemberType = typeof(LanguageFiles))]
    public void Division_captions_never_say_a_word_twice(LocalisationLanguageType language)
    {
        var texts = LanguageFiles.Load(language);
        var shown = Enum.GetValues<Grenlow.Enums.DivisionType>().SelectMany(d => new[]
        {
            Grenlow.Configs.PlaceTexts.GetLeagueTrophyText(texts, d, 2017),
            Grenlow.Configs.PlaceTexts.GetDivisionText(texts, d, 3, language),
            string.Format(System.Globalization.CultureInfo.InvariantCulture, texts.LeagueScreen.LadderCaptionFormat, texts.DivisionNameByType[d]),
        });
        AssertNone(shown.Where(SaysAWordTwice)
            .Select(t => $"{LanguageFiles.Name(language)}.json: \"{t.Replace("\n", "\\n")}\" says a word twice"));
    }

    private static bool SaysAWordTwice(string text)
    {
        var words = Word().Matches(text).Select(m => m.Value.ToLowerInvariant()).ToList();
        return words.Zip(words.Skip(1)).Any(pair => pair.First == pair.Second);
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
    [InlineData("Соперник: {0}", new string[0])]
    [InlineData("ФК Redmoor, VIP-клуб, болид Ф1", new string[0])]
    [InlineData("Сoперник", new[] { "Сoперник" })]
    [InlineData("Счет матча: cчет", new[] { "cчет" })]
    public void A_word_of_two_scripts_is_found(string text, string[] expected) =>
        Assert.Equal(expected, MixedScriptWords(text));

    [Theory]
    [InlineData("Нажмите на экран", false)]
    [InlineData("Твой клуб", true)]
    [InlineData("Еще", false)]
    [InlineData("Ещё", true)]
    [InlineData("Мосты и тыквы", false)]
    public void Another_address_or_yo_is_found(string text, bool found) =>
        Assert.Equal(found, OtherRussianChoice().IsMatch(text));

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
