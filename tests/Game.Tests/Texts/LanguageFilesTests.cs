/*
 * Locates and reads the packaged texts files, and tests both those files and the checker that
 * judges them. LanguageFiles turns a language into a name, path, loaded config or list of texts,
 * and supplies the table of languages whose file exists. The first tests run once per such
 * language: they load the file as the game does, then pass it to LanguageFileCheck for content and
 * layout. The later tests leave the disk alone and feed LanguageFileCheck a small English sample,
 * spoiled in one way at a time, to show that each fault is named.
 */
using Grenlow.Configs;
using Grenlow.States;
using Newtonsoft.Json.Linq;
using Orvalis.Data;
using Orvalis.Localisation;

namespace Game.Tests.Texts;

/// <summary>The packaged texts files: one per language, English first, each only where it has been written.</summary>
internal static class LanguageFiles
{
    /// <summary>
    /// The name has no extension: Only_language_members_name_texts_files compares it with file
    /// names stripped of theirs.
    /// </summary>
    public static string Name(LocalisationLanguageType language) => TextsFiles.FileName(language);

    public static string PathOf(LocalisationLanguageType language) => TextsFiles.PackagedPath(language);

    /// <summary>The language's file read as the game reads it.</summary>
    public static TextsConfig Load(LocalisationLanguageType language) =>
        TextsConfig.Load(StorageType.StreamingAssets, Name(language));

    /// <summary>Every text of the language's file by its path; keys and reference ids left out.</summary>
    public static IEnumerable<(string Path, string Text)> Texts(LocalisationLanguageType language)
    {
        // "$..*" yields containers as well as leaves, so OfType<JValue> narrows it to single
        // values, and the type check then drops numbers, booleans and nulls.
        var json = LanguageFileCheck.Parse(File.ReadAllText(PathOf(language)));
        return json.SelectTokens("$..*").OfType<JValue>()
            .Where(v => v.Type == JTokenType.String && !v.Path.EndsWith(".Key") && !v.Path.EndsWith("$id"))
            .Select(v => (v.Path, (string)v!));
    }

    /// <summary>
    /// Checks the disk each time it is enumerated. A language without a file is passed over
    /// silently and gets no test row.
    /// </summary>
    public static IEnumerable<LocalisationLanguageType> Present =>
        Enum.GetValues<LocalisationLanguageType>().Where(l => File.Exists(PathOf(l)));

    // English always takes part, so the tables never run empty while the other files are being written.
    public static TheoryData<LocalisationLanguageType> All => new(Present);
}

/// <summary>
/// A new language file is picked up by the theories below as soon as it exists under the expected
/// name; no list here needs editing.
/// </summary>
public class LanguageFilesTests
{
    private static string EnglishText => File.ReadAllText(LanguageFiles.PathOf(LocalisationLanguageType.English));

    /// <summary>
    /// Puts every problem in the failure message, so one run shows all that has to be mended in a
    /// file.
    /// </summary>
    private static void AssertNone(List<string> problems) =>
        Assert.True(problems.Count == 0, string.Join("\n", problems));

    /// <summary>
    /// Checks the result of real loading, which the JSON comparison below does not touch.
    /// MemberType is needed because the table belongs to LanguageFiles, not to this class.
    /// </summary>
    [Theory]
    [MemberData(nameof(LanguageFiles.All), MemberType = typeof(LanguageFiles))]
    public void File_loads_through_the_game_texts_loading(LocalisationLanguageType language)
    {
        var texts = LanguageFiles.Load(language);
        // A fresh config holds the built-in texts, which serve as the measure for the keys and
        // counts expected after loading.
        var english = new TextsConfig();
        // Whole tables, not merged ones: a file's table replaces the built-in one.
        Assert.Equal(english.LuxuryItemNames.Keys, texts.LuxuryItemNames.Keys);
        Assert.Equal(english.NewsTexts.Keys, texts.NewsTexts.Keys);
        // Slides have no keys and their words differ by language, so only their number can be
        // compared.
        Assert.Equal(english.StorySlidesWindows.StorySlidesText.Count, texts.StorySlidesWindows.StorySlidesText.Count);
        Assert.False(string.IsNullOrWhiteSpace(texts.MainScreen.TeamButton));
    }

    /// <summary>
    /// English is also compared with itself. Its members then match trivially, but the checks for
    /// stray braces and for formatting in CompareTexts still apply to it.
    /// </summary>
    [Theory]
    [MemberData(nameof(LanguageFiles.All), MemberType = typeof(LanguageFiles))]
    public void File_keeps_in_step_with_English(LocalisationLanguageType language)
    {
        var name = Path.GetFileName(LanguageFiles.PathOf(language));
        AssertNone(LanguageFileCheck.Problems(EnglishText, File.ReadAllText(LanguageFiles.PathOf(language)), name));
    }

    /// <summary>
    /// Reads bytes, not text: File.ReadAllText would drop a byte order mark and replace invalid
    /// bytes, and both faults would go unseen.
    /// </summary>
    [Theory]
    [MemberData(nameof(LanguageFiles.All), MemberType = typeof(LanguageFiles))]
    public void File_is_in_the_packaged_layout(LocalisationLanguageType language)
    {
        var name = Path.GetFileName(LanguageFiles.PathOf(language));
        AssertNone(LanguageFileCheck.LayoutProblems(File.ReadAllBytes(LanguageFiles.PathOf(language)), name));
    }

    /// <summary>
    /// Catches a misnamed file. Present only looks for the expected names, so a file with a
    /// misspelt one would otherwise be skipped by the other tests without a word.
    /// </summary>
    [Fact]
    public void Only_language_members_name_texts_files()
    {
        // Takes the names of all enum members, not just those present, since a language may lack a
        // file but a file may not lack a language.
        var names = Enum.GetValues<LocalisationLanguageType>().Select(LanguageFiles.Name).ToHashSet();
        var folder = TextsConfig.GetPath(StorageType.StreamingAssets);
        var texts = Directory.GetFiles(folder, "*TextsConfig.json").Select(f => Path.GetFileNameWithoutExtension(f)!);
        Assert.All(texts, file => Assert.Contains(file, names));
    }

    // A small English file with each kind of member the real one has.
    private const string kEnglish = """
        {
          "$id": "1",
          "Caption": "Match against {0} in {1}",
          "Money": "Money per tap: {0:N0}",
          "Tagged": "<color=#FF0000>Red</color> means none",
          "Screen": {
            "$id": "2",
            "Button": "OK"
          },
          "Slides": [
            "One",
            "Two"
          ],
          "NewsTexts": {
            "$id": "3",
            "GameWon": [
              {
                "Key": "Fans",
                "Value": "Fans cheer."
              }
            ]
          }
        }
        """;

    /// <summary>
    /// Asserts that the fragment is there, because Replace returns the text unchanged when nothing
    /// matches and the test would then run on a sound file. A fragment that spans lines must repeat
    /// the sample's line breaks and indentation exactly.
    /// </summary>
    private static string Mend(string from, string to)
    {
        Assert.Contains(from, kEnglish);
        return kEnglish.Replace(from, to);
    }

    /// <summary>
    /// The counterpart to the bad files: guards against a checker that is too strict. The
    /// placeholders of Caption change places and the texts change wording, while the tags, the
    /// format N0 and the actor "Fans" stay, so no problem may be found.
    /// </summary>
    [Fact]
    public void A_translation_may_move_placeholders_and_change_every_text()
    {
        var text = Mend("\"Match against {0} in {1}\"", "\"In {1} gegen {0}\"")
            .Replace("Money per tap: {0:N0}", "Geld pro Tipp: {0:N0}")
            .Replace("<color=#FF0000>Red</color> means none", "<color=#FF0000>Rot</color> heißt keine")
            .Replace("\"OK\"", "\"Gut\"")
            .Replace("\"Fans cheer.\"", "\"Die Fans jubeln.\"");
        Assert.Empty(LanguageFileCheck.Problems(kEnglish, text, "GermanTextsConfig.json"));
    }

    public static TheoryData<string, string, string, string> BadFiles => new()
    {
        { "missing key", "\"Button\": \"OK\"", "\"Other\": \"OK\"", "Screen.Button is missing" },
        { "misspelt key", "\"Caption\":", "\"Captoin\":", "Captoin is not an English key" },
        { "extra key", "\"Button\": \"OK\"", "\"Button\": \"OK\",\n    \"Extra\": \"Hi\"", "Screen.Extra is not an English key" },
        { "short list", "\"One\",\n    \"Two\"", "\"One\"", "Slides has 1 entries, English has 2" },
        { "text for object", "\"Screen\": {\n    \"$id\": \"2\",\n    \"Button\": \"OK\"\n  }", "\"Screen\": \"OK\"", "Screen is a text, English has an object" },
        { "lost placeholder", "against {0} in {1}", "against {0}", "Caption has placeholders [{0}], English has [{0} {1}]" },
        { "renumbered placeholder", "against {0} in {1}", "against {1} in {2}", "Caption has placeholders [{1} {2}]" },
        { "lost format", "{0:N0}", "{0}", "Money has placeholders [{0}], English has [{0:N0}]" },
        { "stray brace", "against {0} in {1}", "against {0} in {1} }", "Caption has a brace outside a placeholder" },
        { "lost tag", "<color=#FF0000>Red</color>", "Red", "Tagged has tags [], English has [</color> <color=#FF0000>]" },
        { "translated actor", "\"Key\": \"Fans\"", "\"Key\": \"Anhänger\"", "NewsTexts.GameWon[0].Key is the actor \"Anhänger\"" },
        { "invalid JSON", "\"Button\": \"OK\"", "\"Button\": \"OK\"\"", "not valid JSON at line 8" },
    };

    /// <summary>
    /// Looks for one matching problem among those found, so extra ones do not fail a row. The
    /// prefix check makes sure the message also names the file.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Bad_input_is_named_by_file_and_key(string what, string from, string to, string expected)
    {
        var problems = LanguageFileCheck.Problems(kEnglish, Mend(from, to), "GermanTextsConfig.json");
        Assert.True(problems.Any(p => p.StartsWith("GermanTextsConfig.json: ") && p.Contains(expected)),
            $"{what}: expected \"{expected}\" among:\n{string.Join("\n", problems)}");
    }

    /// <summary>
    /// Swaps two members of the root object without losing either, so order is the only fault. The
    /// root has an empty path, hence "the file" in the message. The whole message must match here,
    /// not a part of it.
    /// </summary>
    [Fact]
    public void Members_out_of_order_are_named()
    {
        var text = Mend("\"Caption\": \"Match against {0} in {1}\",\n  \"Money\": \"Money per tap: {0:N0}\",",
            "\"Money\": \"Money per tap: {0:N0}\",\n  \"Caption\": \"Match against {0} in {1}\",");
        Assert.Contains("GermanTextsConfig.json: the members of the file are not in English's order",
            LanguageFileCheck.Problems(kEnglish, text, "GermanTextsConfig.json"));
    }

    /// <summary>
    /// Given as bytes because a byte order mark or a broken sequence cannot be expressed faithfully
    /// as a C# string. In the last row 0xE4 opens a multi-byte UTF-8 sequence, but a quote follows,
    /// so strict decoding fails.
    /// </summary>
    public static TheoryData<string, byte[], string> BadLayouts => new()
    {
        { "byte order mark", [0xEF, 0xBB, 0xBF, .. "{\n  \"A\": \"B\"\n}\n"u8.ToArray()], "byte order mark" },
        { "CR line ends", "{\r\n  \"A\": \"B\"\r\n}\r\n"u8.ToArray(), "CR line ends" },
        { "four-space indent", "{\n    \"A\": \"B\"\n}\n"u8.ToArray(), "line 2 is not in the packaged layout" },
        { "no final line break", "{\n  \"A\": \"B\"\n}"u8.ToArray(), "no line break after the last line" },
        { "not UTF-8", [.. "{\n  \"A\": \""u8.ToArray(), 0xE4, .. "\"\n}\n"u8.ToArray()], "not valid UTF-8" },
    };

    [Theory]
    [MemberData(nameof(BadLayouts))]
    public void Layout_faults_are_named(string what, byte[] bytes, string expected)
    {
        var problems = LanguageFileCheck.LayoutProblems(bytes, "GermanTextsConfig.json");
        Assert.True(problems.Any(p => p.Contains(expected)), $"{what}: expected \"{expected}\" among:\n{string.Join("\n", problems)}");
        // The control: the same small object in the right layout must give no problems, so a
        // checker that complained about everything could not pass.
        Assert.Empty(LanguageFileCheck.LayoutProblems("{\n  \"A\": \"B\"\n}\n"u8.ToArray(), "GermanTextsConfig.json"));
    }
}
