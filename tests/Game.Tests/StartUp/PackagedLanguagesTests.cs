/*
 * Checks the language files end to end: as start-up reads them for the saved language, and as
 * LoadLanguageCommand reads them on request. Both tests go through StartUpFixture, which supplies
 * the host whose frames must be stepped before a read can finish, and which restores the static
 * configs on dispose. Run starts the command, steps the host and hands back the answers for
 * comparison.
 */
using Engine;
using Game.Tests.Texts;
using Grenlow;
using Grenlow.Configs;
using Grenlow.UI.Game.Commands;
using Orvalis.Core;
using Orvalis.Data;
using Orvalis.Localisation;

namespace Game.Tests.StartUp;

/// <summary>The real texts files read by start-up and by the language command.</summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class PackagedLanguagesTests : IDisposable
{
    private readonly StartUpFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static string PackagedFile(LocalisationLanguageType language) =>
        Path.Combine(AppPaths.PackagedFolder, "Configs", $"{language}TextsConfig.json");

    /// <summary>
    /// Holds true for each result and false for each fault, so comparing with a one-element list
    /// also proves that the command did not answer twice.
    /// </summary>
    private List<bool> Run(LocalisationLanguageType language)
    {
        var answers = new List<bool>();
        var command = ComponentCommand.Execute<LoadLanguageCommand>(language)!;
        command.AsyncToken.AddResponder(new Responder<StateCommand>(_ => answers.Add(true), _ => answers.Add(false)));
        // A read takes a frame or two; the time-out is ten seconds away.
        _f.Host.StepFrames(8);
        Assert.False(command.IsRunning);
        return answers;
    }

    [Theory]
    [MemberData(nameof(LanguageFiles.All), MemberType = typeof(LanguageFiles))]
    public void A_packaged_language_is_read_at_start_up_and_by_the_language_command(LocalisationLanguageType language)
    {
        new LocalisationData { LanguageType = language }.Save(StorageType.Documents);
        using var log = new LogLines();

        _f.Start();
        Assert.Equal(PackagedFile(language), AppConfig.Texts.FilePath);

        // English goes first so that, for the other languages, the next run has to change the
        // texts; otherwise the path checked below could be left over from start-up.
        Assert.Equal([true], Run(LocalisationLanguageType.English));
        Assert.Equal([true], Run(language));
        Assert.Equal(PackagedFile(language), AppConfig.Texts.FilePath);
        var file = LanguageFiles.Load(language);
        Assert.Equal(file.MainScreen.TeamButton, AppConfig.Texts.MainScreen.TeamButton);
        Assert.Empty(log.Warnings);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_spoiled_language_file_leaves_english_in_place_and_the_command_fails_at_once()
    {
        // PackagedConfigs makes the copy and redirects the game to it on first use. The JSON stops
        // right after a key, so it cannot be parsed.
        File.WriteAllText(Path.Combine(_f.PackagedConfigs, "GermanTextsConfig.json"), "{\"MainScreen\": {\"TeamButton\": ");
        _f.Start();
        using var log = new LogLines();

        Assert.Equal([false], Run(LocalisationLanguageType.German));

        Assert.Equal(Path.Combine(_f.PackagedConfigs, "EnglishTextsConfig.json"), AppConfig.Texts.FilePath);
        // Holds only while the packaged English file and the built-in defaults carry the same
        // button text.
        Assert.Equal(new TextsConfig().MainScreen.TeamButton, AppConfig.Texts.MainScreen.TeamButton);
        Assert.Contains(log.Warnings.Concat(log.Errors), line => line.Contains("GermanTextsConfig"));
    }
}
