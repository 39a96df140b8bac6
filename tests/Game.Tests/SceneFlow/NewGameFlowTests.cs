/*
 * Drives the first start of the game through its language, club and jersey windows and checks what
 * founding a club does to the screen, the model and the save folder, including refused names, a
 * failed save and old files without a profile. Tests press buttons through _f.Driver and fill in
 * the club window with EnterNames, which taps and types field by field. Watch notes the file name
 * of each save of ten types in _saves, in order, so a test can compare the sequence. Its handlers
 * sit on static events, so Dispose must remove them.
 */
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Tests.Save;
using Game.Tests.StartUp;
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.UI;
using Grenlow.UI.Components;
using Grenlow.UI.Game.Components.MainScreen;
using Grenlow.UI.Game.Components.Windows.CreateTeamWindow;
using Grenlow.UI.Game.Components.Windows.JerseySelectionWindow;
using Grenlow.UI.Game.Components.Windows.LanguageSelectionWindow;
using Grenlow.States;
using Orvalis.Localisation;

namespace Game.Tests.SceneFlow;

[Collection(HeadlessHost.TestCollection)]
public sealed class NewGameFlowTests : IDisposable
{
    /// <summary>
    /// In the order the saves must happen, since the test compares sequences. The profile comes
    /// last: a start without it leads to club creation, so a founding that breaks off midway is not
    /// taken for a finished club.
    /// </summary>
    private static readonly string[] NewGameFiles =
    [
        "StadiumFacilities", "TrainingFacilities", "Team", "UserChampionships", "Fans", "UserTrophies", "UserSponsors",
        "UserNews", "AppReviewData", "UserProfile",
    ];

    private readonly SceneFixture _f = new();
    private readonly List<string> _saves = new();
    private readonly List<Action> _unsubscribe = new();

    public NewGameFlowTests()
    {
        Watch<StadiumFacilities>();
        Watch<TrainingFacilities>();
        Watch<Team>();
        Watch<UserChampionships>();
        Watch<Fans>();
        Watch<UserTrophies>();
        Watch<UserSponsors>();
        Watch<UserNews>();
        Watch<AppReviewData>();
        Watch<UserProfile>();
    }

    public void Dispose()
    {
        foreach (var unsubscribe in _unsubscribe) unsubscribe();
        _f.Dispose();
    }

    [Fact]
    public void A_first_start_founds_the_club_through_the_language_club_and_jersey_windows_then_opens_the_game()
    {
        _f.Launch(until: GameScenes.TeamCreationScreen);
        var language = _f.Driver.StepUntilShown<LanguageSelectionWindowController>();
        Assert.Same(LocalisationController.Instance!.LocalisationData, language.Model);
        Assert.NotNull(_f.Host.FindByText("Select Language"));

        // Closed without a change, it still moves on.
        _f.Driver.Press("Continue");
        _f.Driver.StepUntilShown<CreateTeamWindowController>();
        Assert.NotNull(_f.Host.FindByText("Create your Club!"));
        Assert.Null(_f.Model.User);
        EnterNames("Ana", "Harbour", "The Docks");
        // Drops saves made earlier in the start, so the list holds only what comes after pressing
        // Continue.
        _saves.Clear();
        _f.Driver.Press("Continue");
        var jerseyWindow = _f.Driver.StepUntilShown<JerseySelectionWindowController>();

        var model = _f.Model;
        Assert.Equal(NewGameFiles, _saves);
        Assert.Equal("Ana", model.User!.Name);
        Assert.Equal("The Docks", model.User.StadiumName);
        Assert.Equal("Harbour", model.Team.Name);
        Assert.Equal(new DateTime(2026, 9, 14, 23, 30, 0), model.User.CurrentGameTime);
        Assert.Equal(Enum.GetValues<FacilityType>().Where(t => t.IsStadiumFacility()), model.StadiumFacilities.Facilities.Select(f => f.Type));
        Assert.Equal(Enum.GetValues<FacilityType>().Where(t => !t.IsStadiumFacility()), model.TrainingFacilities.Facilities.Select(f => f.Type));
        // Together the two counts cover the 16 values of FacilityType, split by IsStadiumFacility;
        // adding a type means changing one of them.
        Assert.Equal(9, model.StadiumFacilities.Facilities.Count);
        Assert.Equal(7, model.TrainingFacilities.Facilities.Count);
        Assert.All(model.StadiumFacilities.Facilities, f => Assert.Equal(AppConfig.StadiumFacilities.FacilityInfoByType[f.Type].InitialLevel, f.Level));
        Assert.All(model.TrainingFacilities.Facilities, f => Assert.Equal(AppConfig.TrainingFacilities.FacilityInfoByType[f.Type].InitialLevel, f.Level));
        var league = Assert.IsType<League>(model.Championships.Championship);
        Assert.Equal(DivisionType.D, league.Division);
        Assert.Equal(Jersey.kEmptySponsorIndex, model.Team.Jersey.SponsorIndex);
        Assert.Same(model.Team.Jersey, jerseyWindow.Model);
        Assert.NotNull(_f.Host.FindByText("Design your Jersey!"));

        // The window edits the club's own jersey; closing it puts the choice on disk at once.
        var pattern = model.Team.Jersey.Pattern == JerseyPattern.Top ? JerseyPattern.Stripes : JerseyPattern.Top;
        // The pattern chosen above differs from the present one (Top gives Stripes, any other
        // gives Top), so finding it on disk proves that this edit was saved.
        model.Team.Jersey.Pattern = pattern;
        model.Team.Jersey.SetChanged();
        _f.Driver.Press("Continue");
        _f.StepUntilScene(GameScenes.Game);

        Assert.Contains($"\"Pattern\":\"{pattern}\"", File.ReadAllText(_f.DataFile("Team.json")));
        // The championship file holds its own copy of the club, so the new jersey has to be
        // written there too.
        Assert.Contains($"\"Pattern\":\"{pattern}\"", File.ReadAllText(_f.DataFile("UserChampionships.json")));
        Assert.True(_f.Host.StepUntil(() => _f.Host.FindByText("FC Harbour") != null, 30) >= 0, _f.Host.DumpVisible());
        var mainScreen = Scenes.FindActiveComponent<MainScreenController>()!;
        Assert.Same(model.User, mainScreen.Model);
    }

    [Fact]
    public void A_name_of_two_characters_is_refused_and_a_thirteenth_character_is_not_taken()
    {
        _f.Launch(until: GameScenes.TeamCreationScreen);
        _f.Driver.StepUntilShown<LanguageSelectionWindowController>();
        _f.Driver.Press("Continue");
        var window = _f.Driver.StepUntilShown<CreateTeamWindowController>();
        // Ana fits, FC is one short of the minimum of 3, and the plus sign is the 13th character,
        // so the field keeps only Twelve chars.
        EnterNames("Ana", "FC", "Twelve chars+");
        Assert.NotNull(_f.Host.FindByText("Twelve chars"));

        _f.Driver.Press("Continue");
        // Gives the window 30 frames in which to close; the same instance still on top then shows
        // that Continue was refused.
        _f.Host.StepFrames(30);

        Assert.Same(window, _f.Driver.Top);
        Assert.Null(window.TeamCreationResult);
        Assert.Equal(GamePaletteRed, CaptionColour("Team name (3-12 chars)"));
        Assert.Equal(AppConfig.Colors.NormalTeamInfoColor, CaptionColour("Your name (3-12 chars)"));
        Assert.Equal(AppConfig.Colors.NormalTeamInfoColor, CaptionColour("Your team's stadium (3-12 chars)"));

        // Typing after the tap replaces the old text: the result expected below is FCB, not FCFCB.
        Type("TeamName", "FCB");
        _f.Driver.Press("Continue");
        _f.Driver.StepUntilShown<JerseySelectionWindowController>();
        Assert.Equal(new CreateTeamWindowController.Result("Ana", "FCB", "Twelve chars"), window.TeamCreationResult);
    }

    [Fact]
    public void A_save_that_fails_leaves_no_profile_logs_the_failure_and_opens_club_creation_again()
    {
        _f.Launch(until: GameScenes.TeamCreationScreen);
        _f.Driver.StepUntilShown<LanguageSelectionWindowController>();
        _f.Driver.Press("Continue");
        var first = _f.Driver.StepUntilShown<CreateTeamWindowController>();
        EnterNames("Ana", "Harbour", "The Docks");
        // A folder where the news file goes: its save cannot replace it.
        Directory.CreateDirectory(_f.DataFile("UserNews.json"));
        using var log = new LogLines();

        _f.Driver.Press("Continue");
        // The window type alone could match at once, while the first window is still on top, so
        // the wait asks for a different instance.
        _f.Host.StepUntil(() => _f.Driver.Top is CreateTeamWindowController again && !ReferenceEquals(again, first), 60);

        Assert.IsType<CreateTeamWindowController>(_f.Driver.Top);
        Assert.Contains(log.Errors, e => e.Contains("new club"));
        // Fans is saved before UserNews and UserProfile after it, so a founding that stops at the
        // news file leaves the first on disk and not the last.
        Assert.True(File.Exists(_f.DataFile("Fans.json")));
        Assert.False(File.Exists(_f.DataFile("UserProfile.json")));
        Assert.Null(_f.Model.User);

        // With the obstacle gone, a second try in the same run must found the club without a
        // restart.
        Directory.Delete(_f.DataFile("UserNews.json"));
        EnterNames("Ana", "Harbour", "The Docks");
        _f.Driver.Press("Continue");
        _f.Driver.StepUntilShown<JerseySelectionWindowController>();
        Assert.True(File.Exists(_f.DataFile("UserProfile.json")));
        Assert.True(File.Exists(_f.DataFile("UserNews.json")));
    }

    [Fact]
    public void A_new_club_over_an_old_one_without_its_profile_keeps_every_old_file_aside_first()
    {
        SavedGame.NewGame(Players.ModelFixture.Start);
        // The other club files stay on disk, so the start leads to club creation while there is
        // still something old to keep.
        File.Delete(_f.DataFile("UserProfile.json"));
        // Read before Launch, because the new club will be saved under these same names.
        var old = SaveLoading.ClubFileNames.ToDictionary(n => n, n => File.ReadAllText(_f.DataFile(n)));
        // Occupies the first backup name, so the old team file has to go to Team.json.2.corrupt
        // while the other files take the plain .corrupt suffix.
        File.WriteAllText(_f.DataFile("Team.json.corrupt"), "an earlier copy");

        _f.Launch(until: GameScenes.TeamCreationScreen);
        _f.Driver.StepUntilShown<LanguageSelectionWindowController>();
        _f.Driver.Press("Continue");
        _f.Driver.StepUntilShown<CreateTeamWindowController>();
        EnterNames("Bea", "Riverside", "The Mill");
        _f.Driver.Press("Continue");
        _f.Driver.StepUntilShown<JerseySelectionWindowController>();

        Assert.Equal("an earlier copy", File.ReadAllText(_f.DataFile("Team.json.corrupt")));
        Assert.Equal(old["Team.json"], File.ReadAllText(_f.DataFile("Team.json.2.corrupt")));
        foreach (var (name, text) in old.Where(o => o.Key != "Team.json"))
            Assert.Equal(text, File.ReadAllText(_f.DataFile(name + ".corrupt")));
        Assert.All(old.Keys, name => Assert.True(File.Exists(_f.DataFile(name))));
        Assert.Contains("\"Riverside\"", File.ReadAllText(_f.DataFile("Team.json")));
    }

    private static readonly Color GamePaletteRed = Grenlow.UI.Components.GamePalette.Hex("F0624F");

    /// <summary>
    /// Fails with the caption's text when it is not on screen, rather than with a null reference.
    /// </summary>
    private Color CaptionColour(string caption) =>
        (_f.Host.FindByText(caption) ?? throw new Xunit.Sdk.XunitException($"no caption {caption}")).GetComponent<Text>()!.Color;

    /// <summary>
    /// Type finds a field by the name of its scene object, not by the caption the player sees.
    /// </summary>
    private void EnterNames(string user, string team, string stadium)
    {
        Type("UserName", user);
        Type("TeamName", team);
        Type("StadiumName", stadium);
    }

    // A tap on the field, as a player gives it the keyboard, then the typing.
    private void Type(string field, string text)
    {
        var window = _f.Driver.TopAs<CreateTeamWindowController>();
        // Waits while the window reports that it is not interactable. A null TweenableWindow
        // passes at once, because the inner pattern matches only an object whose Interactable is
        // false. If the 60 frames run out, the click assertion below decides.
        _f.Host.StepUntil(() => window.TweenableWindow is not { Interactable: false }, 60);
        // Single throws when no field or more than one has the name, so a renamed field fails
        // here.
        var input = window.SceneObject.GetComponentsInChildren<ExtendedInputField>().Single(i => i.SceneObject.Name == field);
        Assert.True(_f.Host.Click(input.SceneObject));
        _f.Host.TypeText(text);
    }

    /// <summary>
    /// Saved is static and separate for each T, so each type needs its own subscription. The stored
    /// action captures the handler, because only an equal delegate can be removed again.
    /// </summary>
    private void Watch<T>() where T : Orvalis.Data.EngineConfig<T, Orvalis.Data.Serialization.JSonSerializationPolicy>, new()
    {
        Action<string> saved = path => _saves.Add(Path.GetFileNameWithoutExtension(path));
        Orvalis.Data.EngineConfig<T, Orvalis.Data.Serialization.JSonSerializationPolicy>.Saved += saved;
        _unsubscribe.Add(() => Orvalis.Data.EngineConfig<T, Orvalis.Data.Serialization.JSonSerializationPolicy>.Saved -= saved);
    }
}
