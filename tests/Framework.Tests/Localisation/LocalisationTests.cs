/*
 * Follows the chosen language from its file to the size of a text. LocalisationController loads
 * LocalisationData.json from the data folder, or creates it, and keeps the result in memory;
 * LocalisedText then looks up its font size in a SizeMap by that language. TempDataFolder moves
 * the process-wide data folder, so the two classes that use it belong to DataFolderCollection.
 * LocalisedTextTests works on the shared controller's data and has to put the language back
 * afterwards. The Hebrew line fixer is tested apart from all this.
 */
using Framework.Tests.Data;
using Orvalis.Data;
using Orvalis.Localisation;
using Orvalis.Localisation.LanguageSpecificTools;
using Orvalis.Localisation.LocalisedText;

namespace Framework.Tests.Localisation;

[Collection(DataFolderCollection.Name)]
public sealed class LocalisationDataTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with an empty data
    /// folder and no saved file.
    /// </summary>
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string FilePath => Path.Combine(_folder.Data, "LocalisationData.json");

    /// <summary>
    /// A fresh component has not loaded its data yet, unlike the shared Instance. Calling this
    /// twice in a test therefore acts like two launches of the program.
    /// </summary>
    private static LocalisationController NewController() =>
        new Engine.SceneObject("Localisation").AddComponent<LocalisationController>();

    [Fact]
    public void First_start_creates_the_file_with_english_and_later_reads_come_from_memory()
    {
        var controller = NewController();

        var data = controller.LocalisationData;

        Assert.Equal(LocalisationLanguageType.English, data.LanguageType);
        Assert.True(File.Exists(FilePath));
        // The file now says Hebrew, so getting the same object with English back proves that the
        // second read did not go to disk.
        File.WriteAllText(FilePath, "{\"LanguageType\":\"Hebrew\"}");
        Assert.Same(data, controller.LocalisationData);
        Assert.Equal(LocalisationLanguageType.English, controller.LocalisationData.LanguageType);
    }

    [Fact]
    public void A_saved_language_is_read_back_by_name()
    {
        var first = NewController().LocalisationData;
        first.LanguageType = LocalisationLanguageType.Hebrew;
        first.Save(StorageType.Documents);

        Assert.Contains("\"Hebrew\"", File.ReadAllText(FilePath));
        Assert.Equal(LocalisationLanguageType.Hebrew, NewController().LocalisationData.LanguageType);
    }

    /// <summary>
    /// Three kinds of bad content: broken JSON, valid JSON with an unknown language name, and an
    /// empty file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"LanguageType\":\"Klingon\"}")]
    [InlineData("")]
    public void An_unreadable_file_falls_back_to_english_and_is_written_anew(string content)
    {
        File.WriteAllText(FilePath, content);
        var errors = new List<string>();
        void Log(Engine.LogLevel level, string message)
        {
            // Other messages may be logged meanwhile, so only errors that name this data file are
            // counted.
            if (level == Engine.LogLevel.Error && message.Contains("LocalisationData", StringComparison.Ordinal)) errors.Add(message);
        }
        Engine.EngineLog.MessageLogged += Log;
        LocalisationData data;
        try
        {
            data = NewController().LocalisationData;
        }
        finally
        {
            // The event is static; a handler left on it would go on receiving messages from later
            // tests.
            Engine.EngineLog.MessageLogged -= Log;
        }

        Assert.Equal(LocalisationLanguageType.English, data.LanguageType);
        Assert.NotEmpty(errors);
        // The bad content must be kept beside the new file under this suffix, not just
        // overwritten.
        Assert.True(File.Exists(FilePath + ".corrupt"));
        // The next launch reads the rewritten file without trouble.
        Assert.Equal(LocalisationLanguageType.English, LocalisationData.Load(StorageType.Documents, "LocalisationData").LanguageType);
    }

    [Fact]
    public void The_controller_is_one_object_under_the_persistent_root()
    {
        var instance = LocalisationController.Instance!;

        Assert.Same(instance, LocalisationController.Instance);
        Assert.Equal("Orvalis.Localisation.LocalisationController", instance.SceneObject.Name);
        Assert.Equal("Orvalis", instance.SceneObject.Parent?.Name);
        Assert.True(instance.SceneObject.IsKeptAcrossScenes);
    }
}

[Collection(DataFolderCollection.Name)]
public sealed class LocalisedTextTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the data folder has already moved when the
    /// shared controller first loads its data. Swapping these two fields could make it use the
    /// normal folder.
    /// </summary>
    private readonly LocalisationData _data = LocalisationController.Instance!.LocalisationData;
    private readonly LocalisationLanguageType _languageBefore;

    public LocalisedTextTests()
    {
        _languageBefore = _data.LanguageType;
    }

    public void Dispose()
    {
        // The data object belongs to the shared controller and outlives this test, so a changed
        // language would leak into later ones.
        _data.LanguageType = _languageBefore;
        _folder.Dispose();
    }

    /// <summary>
    /// fontSize is the element's own size and defaultSize the map's fallback. The entries keep
    /// their order, which decides between two entries for one language.
    /// </summary>
    private static LocalisedText NewText(int fontSize, int defaultSize, params (LocalisationLanguageType, int)[] entries)
    {
        var text = new Engine.SceneObject("Text").AddComponent<LocalisedText>();
        text.FontSize = fontSize;
        text.Map = new SizeMap
        {
            DefaultSize = defaultSize,
            KeyValuePairs = entries.Select(e => new SizeKeyValuePair(e.Item1, e.Item2)).ToList(),
        };
        return text;
    }

    [Theory]
    [InlineData(LocalisationLanguageType.English, 40)] // no entry for English: the default size
    [InlineData(LocalisationLanguageType.Arabic, 30)]
    [InlineData(LocalisationLanguageType.Hebrew, 28)] // two entries: the first one counts
    public void Font_size_follows_the_chosen_language(LocalisationLanguageType language, int expected)
    {
        _data.LanguageType = language;
        var text = NewText(12, 40, (LocalisationLanguageType.Arabic, 30), (LocalisationLanguageType.Hebrew, 28),
            (LocalisationLanguageType.Hebrew, 50));

        Assert.Equal(expected, text.GetFontSize());
    }

    [Fact]
    public void Without_entries_the_element_keeps_its_font_size()
    {
        _data.LanguageType = LocalisationLanguageType.Arabic;
        // With an empty list even the map's default of 40 must not apply, so the element's own 17
        // stays.
        var text = NewText(17, 40);

        text.text = "abc";

        Assert.Equal(17, text.GetFontSize());
        Assert.Equal(17, text.FontSize);
    }

    [Fact]
    public void Setting_the_text_applies_the_size_even_when_the_text_is_unchanged()
    {
        _data.LanguageType = LocalisationLanguageType.English;
        var text = NewText(12, 40, (LocalisationLanguageType.Thai, 22));
        text.text = "same";
        Assert.Equal(40, text.FontSize);

        _data.LanguageType = LocalisationLanguageType.Thai;
        // The language changed but the string did not. A setter that returned early for equal text
        // would leave the size at 40.
        text.text = "same";

        Assert.Equal(22, text.FontSize);
        Assert.Equal("same", text.text);
    }

    [Fact]
    public void The_element_draws_at_the_language_size()
    {
        _data.LanguageType = LocalisationLanguageType.Thai;
        // The data-folder fixture moves the packaged folder too, so name the fonts explicitly.
        var font = Engine.Text.Font.LoadFamily(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
        var text = NewText(12, 40, (LocalisationLanguageType.Thai, 22));
        text.Font = font;
        text.text = "Club";
        var plain = new Engine.SceneObject("Plain").AddComponent<Engine.UI.Text>();
        plain.Font = font;
        plain.FontSize = 22;
        plain.text = "Club";

        // Same font, string and size in a plain element, so equal widths show that the layout
        // really used 22 and not the initial 12.
        Assert.Equal(plain.PreferredWidth, text.PreferredWidth);
        // Two texts that measured nothing would also be equal, so a width of zero is ruled out.
        Assert.NotEqual(0f, text.PreferredWidth);
    }
}

public class HebrewFixerTests
{
    [Fact]
    public void Fix_joins_lines_with_the_platform_line_break_and_keeps_letter_order()
    {
        // The input has a bare \n while the result uses the platform's line break, which is \r\n
        // on Windows. The letters are not reversed.
        Assert.Equal("שלום" + Environment.NewLine + "עולם", HebrewFixer.Fix("שלום\nעולם"));
        Assert.Equal("שלום עולם", HebrewFixer.Fix("שלום עולם"));
        Assert.Equal("abc", HebrewFixer.FixLine("abc"));
    }
}
