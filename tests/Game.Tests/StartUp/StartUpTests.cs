/*
 * Follows the application from the first touch of AppController.Instance to the ready state, with
 * files that are missing, old, damaged or left over. A test prepares files, hooks or the packaged
 * copy first, then calls StartUpFixture.Start, which steps frames until IsReady, and then reads
 * the model, the configs, the fakes and the disk. Tests that look at the time before readiness
 * touch the controller and step frames themselves. Later tests cover the language command, the
 * model setter, the choice of strategy and waiting screens. Much of this state is static and is
 * put back when the fixture is disposed.
 */
using Engine;
using Game.Tests.Players;
using Game.Tests.Save;
using Grenlow;
using Grenlow.Configs;
using Grenlow.Domain;
using Grenlow.States;
using Grenlow.Triggers;
using Grenlow.UI;
using Grenlow.UI.Game;
using Grenlow.UI.Game.Commands;
using Grenlow.UI.Tutorial;
using Orvalis.Ad.VideoAds;
using Orvalis.Core;
using Orvalis.Data;
using Orvalis.InApp;
using Orvalis.Localisation;
using Orvalis.LocalNotifications;
using Orvalis.UI;
using Platform.Store;

namespace Game.Tests.StartUp;

[Collection(HeadlessHost.TestCollection)]
public sealed class StartUpTests : IDisposable
{
    private readonly StartUpFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The name is asked of the model, so the tests follow a change of file name or extension.
    /// </summary>
    private static string RootFile => UpdatedAppModel.GetNameWithExtension(UpdatedAppModel.GetName());

    [Fact]
    public void A_first_start_with_no_files_writes_a_fresh_root_and_opens_club_creation()
    {
        var readyCalls = 0;
        var app = AppController.Instance!;
        // No frame has been stepped yet, so the handler is in place before Ready can be raised.
        // Start then goes on with the same controller.
        app.Ready += () => readyCalls++;

        _f.Start();

        Assert.True(File.Exists(_f.DataFile(RootFile)));
        Assert.Same(app.Model, UpdatedAppModel.Instance);
        Assert.Null(app.Model!.User);
        Assert.Equal(0, app.Model.DataVersion);
        Assert.Equal(1, readyCalls);
        Assert.IsType<AppReadyState>(app.StateMachine.State);
        Assert.Equal(1, app.Model.Flurry.SessionsCount);
        Assert.True(File.Exists(_f.DataFile("TextsConfig.json")));
        // Readiness takes at least one frame, and the upper limit of five makes a longer start-up
        // fail here.
        Assert.InRange(_f.FramesToReady, 1, 5);
    }

    [Fact]
    public void A_root_file_of_an_older_data_version_is_brought_up_and_written_again()
    {
        // A version of -1 lies below the 0 that a fresh root carries, so the file counts as older.
        // The flag shows that the other values survive the step up.
        File.WriteAllText(_f.DataFile(RootFile), """{"DataVersion":-1,"TutorialFinished":true}""");

        var app = _f.Start();

        Assert.Equal(0, app.Model!.DataVersion);
        Assert.True(app.Model.TutorialFinished);
        Assert.Contains("\"DataVersion\":0", File.ReadAllText(_f.DataFile(RootFile)));
    }

    /// <summary>
    /// The array and the null parse as JSON but are not a root object, so they have to be treated
    /// like the empty, cut-off and unreadable texts.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"TutorialFinished\":tr")]
    [InlineData("\u0007garbage")]
    [InlineData("[true]")]
    [InlineData("null")]
    [InlineData("{\"$type\":\"System.Diagnostics.Process, System.Diagnostics.Process\"}")]
    public void A_damaged_root_file_is_kept_aside_and_a_fresh_root_goes_on_with_the_saved_club(string damaged)
    {
        // The club is kept in files of its own, so losing the root file must not lose the club.
        var saved = SavedGame.NewGame(ModelFixture.Start);
        File.WriteAllText(_f.DataFile(RootFile), damaged);
        using var log = new LogLines();

        var app = _f.Start();

        Assert.Equal(damaged, File.ReadAllText(_f.DataFile(RootFile) + ".corrupt"));
        Assert.Equal(saved.Team.Id, app.Model!.Team.Id);
        // The ladder row must hold the new root's own Team object, which shows that the sub-models
        // are linked under a replaced root too.
        Assert.Same(app.Model.Team, ((League)app.Model.Championships.Championship!).Ladder.Single(r => r.Team.Id == saved.Team.Id).Team);
        Assert.NotNull(app.Model.User);
        Assert.Equal([RootFile], app.LoadReport.DamagedFiles);
        Assert.Contains("\"DataVersion\":0", File.ReadAllText(_f.DataFile(RootFile)));
        // Replacing the root must add no error beyond the one that names the damaged file.
        Assert.Single(log.Errors);
        Assert.Contains(RootFile, log.Errors[0]);
    }

    [Fact]
    public void A_legacy_save_beside_a_root_file_wins_through_the_conversion()
    {
        // The root file says that the tutorial is finished and the converted model does not, so
        // the flag shows which of the two won.
        File.WriteAllText(_f.DataFile(RootFile), """{"TutorialFinished":true}""");
        File.WriteAllText(_f.DataFile("AppModel.json"), "{}");
        // The counter of 7 marks this model, so finding it in the root file later proves that this
        // is the model on disk.
        var converted = new UpdatedAppModel { MatchResultInterstitialCounter = 7 };
        // The delegate itself sets the model, saves it and deletes the old file. The fixture puts
        // the former delegate back on dispose.
        LegacySaveConversion.Convert = app =>
        {
            app.Model = converted;
            converted.Save();
            File.Delete(_f.DataFile("AppModel.json"));
            return converted;
        };

        var app = _f.Start();

        Assert.Same(converted, app.Model);
        Assert.False(app.Model!.TutorialFinished);
        Assert.False(File.Exists(_f.DataFile("AppModel.json")));
        Assert.Contains("\"MatchResultInterstitialCounter\":7", File.ReadAllText(_f.DataFile(RootFile)));
    }

    [Fact]
    public void The_ad_network_reads_its_id_from_the_packaged_ad_config_when_asked()
    {
        File.WriteAllText(Path.Combine(_f.PackagedConfigs, "AdConfig.json"), """{"VideoAdsAndroidId":"video-7","PracticeAdFreeTime":99}""");

        var app = _f.Start();

        // The id is fetched through the delegate at the moment of the call, so it comes from the
        // config in place by then.
        Assert.Equal("video-7", VideoAdsController.GameIdProvider());
        // The grace period was taken before the packaged ad config arrived.
        Assert.Equal(new AdConfig().PracticeAdFreeTime, app.Model!.PracticeInterstitialGracePeriod);
        Assert.Equal(99, AppConfig.Ads.PracticeAdFreeTime);
    }

    [Fact]
    public void The_store_registers_every_product_in_the_map_order_once_the_configs_are_in()
    {
        _f.Start();

        var map = AppConfig.InApp.InAppInfoMap;
        // Expected are the consumables first and then the rest, each group in map order: a map of
        // A (non-consumable), B and C (consumable) registers as B, C, A.
        var consumables = map.Values.Where(i => i.ProductKind == InAppProductKind.Consumable).Select(i => i.AndroidId);
        var others = map.Values.Where(i => i.ProductKind == InAppProductKind.NonConsumable).Select(i => i.AndroidId);
        Assert.Equal(consumables.Concat(others), _f.Store.Catalogue!.Products.Select(p => p.Id));
        // The list comparison would also pass with no non-consumables at all; this makes sure that
        // the second group has an entry.
        Assert.Equal(StoreProductKind.NonConsumable, _f.Store.Catalogue.Products[^1].Kind);
        // Pins the number of consumables, so adding one to the map means changing this figure as
        // well.
        Assert.Equal(9, _f.Store.Catalogue.Products.Count(p => p.Kind == StoreProductKind.Consumable));
    }

    [Fact]
    public void Configs_arriving_in_reverse_order_make_the_game_ready_only_after_the_last()
    {
        var held = new List<(Type Type, Action Apply)>();
        // Holds back each config's apply action so that the test decides when it arrives. Start
        // cannot be used here: it would step its thirty frames and fail because the game never
        // gets ready.
        AppInitializeState.ArrivalHook = (type, apply) => held.Add((type, apply));
        var app = AppController.Instance!;
        _f.Host.StepFrames(3);
        // One entry for each config start-up asks for. A new config changes this number and also
        // the 20 used twice below.
        Assert.Equal(21, held.Count);

        // After the reversal the config asked for first, AdConfig, sits at index 20 and comes
        // last. The other twenty arrive one per frame, and none of them may make the game ready.
        held.Reverse();
        foreach (var (_, apply) in held.Take(20))
        {
            apply();
            _f.Host.StepFrame();
            Assert.False(app.IsReady);
        }
        held[20].Apply();
        _f.Host.StepFrame();

        Assert.True(app.IsReady);
        Assert.Equal(typeof(AdConfig), held[20].Type);
        Assert.Equal(Path.Combine(AppPaths.PackagedFolder, "Configs", "LuxuryConfig.json"), AppConfig.Luxury.FilePath);
    }

    public static TheoryData<string> SpoiledConfigs => new() { "missing", "{}", "garbage", "wrong type" };

    [Theory]
    [MemberData(nameof(SpoiledConfigs))]
    public void A_spoiled_packaged_config_is_logged_and_start_up_goes_on(string spoil)
    {
        var path = Path.Combine(_f.PackagedConfigs, "MatchConfig.json");
        switch (spoil)
        {
            case "missing": File.Delete(path); break;
            case "garbage": File.WriteAllText(path, "\u0001not json at all"); break;
            case "wrong type": File.WriteAllText(path, """{"MaxSubstitute":"plenty"}"""); break;
            // Only the "{}" case gets here, where the case name is itself the text to write.
            default: File.WriteAllText(path, spoil); break;
        }
        // Kept to tell by reference whether a failed read left the config object alone.
        var builtIn = AppConfig.Match;
        using var log = new LogLines();

        _f.Start();

        // An empty object is a valid file: it gives a new config with default values and no error.
        // The other three cases keep the object that was there and log one error for the file.
        if (spoil == "{}")
        {
            Assert.NotSame(builtIn, AppConfig.Match);
            Assert.Equal(JsonOf(new MatchConfig()), JsonOf(AppConfig.Match));
            Assert.Empty(log.Errors);
        }
        else
        {
            Assert.Same(builtIn, AppConfig.Match);
            Assert.Single(log.Errors, e => e.Contains("MatchConfig"));
        }
        // A neighbouring config still comes from the same folder, so one bad file does not hold
        // back the others.
        Assert.Equal(Path.Combine(_f.PackagedConfigs, "TeamConfig.json"), AppConfig.Team.FilePath);
    }

    /// <summary>
    /// Compares by content, so two separate configs with the same values count as equal.
    /// </summary>
    private static string JsonOf(MatchConfig config) =>
        Orvalis.Data.Serialization.JSonSerializer.Serialize(config, typeof(MatchConfig), isCompressed: true);

    [Fact]
    public void A_language_without_texts_starts_in_english_with_one_warning()
    {
        // Every language has its file by now: take one away.
        File.Delete(Path.Combine(_f.PackagedConfigs, "ThaiTextsConfig.json"));
        // Start-up takes the language from this saved choice, so it has to be on disk before
        // Start.
        var language = new LocalisationData { LanguageType = LocalisationLanguageType.Thai };
        language.Save(StorageType.Documents);
        using var log = new LogLines();

        _f.Start();

        // PackagedFolder has pointed at the copy since PackagedConfigs was first used, so this is
        // the copied English file.
        Assert.Equal(Path.Combine(AppPaths.PackagedFolder, "Configs", "EnglishTextsConfig.json"), AppConfig.Texts.FilePath);
        Assert.Single(log.Warnings, w => w.Contains("Thai"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Without_any_texts_file_the_built_in_texts_stay()
    {
        File.Delete(Path.Combine(_f.PackagedConfigs, "EnglishTextsConfig.json"));

        _f.Start();

        // The built-in texts did not come from a file, so their path stays empty.
        Assert.Equal("", AppConfig.Texts.FilePath);
    }

    /// <summary>
    /// Without its file, Thai ends with English texts in place and still answers with a fault, so a
    /// caller can tell the fallback from success.
    /// </summary>
    [Theory]
    [InlineData(LocalisationLanguageType.English, true)]
    [InlineData(LocalisationLanguageType.German, true)]
    [InlineData(LocalisationLanguageType.Thai, false)]
    public void The_language_command_puts_the_texts_in_place_or_falls_back_to_english_at_once(
        LocalisationLanguageType language, bool hasTexts)
    {
        // Only this case makes the copy; the other two read the packaged folder itself.
        if (!hasTexts) File.Delete(Path.Combine(_f.PackagedConfigs, $"{language}TextsConfig.json"));
        _f.Start();
        var before = AppConfig.Texts;
        using var log = new LogLines();

        var command = ComponentCommand.Execute<LoadLanguageCommand>(language)!;
        var (results, faults) = CommandAnswers.Listen(command);
        // Three frames are far short of the time-out, so a fault seen now comes from the missing
        // file and not from waiting.
        _f.Host.StepFrames(3);

        Assert.False(command.IsRunning);
        Assert.Equal(hasTexts ? (1, 0) : (0, 1), (results.Count, faults.Count));
        // Holds for English too, which start-up had already loaded: the command reads the file
        // again and puts a new object in place.
        Assert.NotSame(before, AppConfig.Texts);
        var file = hasTexts ? $"{language}TextsConfig.json" : "EnglishTextsConfig.json";
        Assert.Equal(Path.Combine(AppPaths.PackagedFolder, "Configs", file), AppConfig.Texts.FilePath);
        Assert.Equal(hasTexts ? 0 : 1, log.Warnings.Count(w => w.Contains(language.ToString())));
    }

    [Fact]
    public void The_language_command_fails_after_ten_seconds_and_drops_texts_that_come_later()
    {
        _f.Start();
        var before = AppConfig.Texts;
        var held = new List<Action>();
        // Set only after Start, or the hook would hold back the texts that start-up itself reads.
        TextsFiles.ArrivalHook = held.Add;

        var command = ComponentCommand.Execute<LoadLanguageCommand>(LocalisationLanguageType.German)!;
        var (results, faults) = CommandAnswers.Listen(command);
        // Half a second before the limit the command must still wait; one more second takes it
        // half a second past.
        _f.Host.StepSeconds(LoadLanguageCommand.kTimeOut - 0.5);
        Assert.True(command.IsRunning);
        Assert.Single(held);
        _f.Host.StepSeconds(1);
        Assert.Equal((0, 1), (results.Count, faults.Count));

        // Lets the held texts arrive after the fault. They must neither replace the current texts
        // nor bring a second answer.
        held[0]();

        Assert.Same(before, AppConfig.Texts);
        Assert.Equal((0, 1), (results.Count, faults.Count));
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_game_still_becomes_ready()
    {
        // A stored reminder id gives start-up something to cancel. The reset follows the save, so
        // that start-up meets the id through the stored file.
        LocalAndroidNotifications.NotificationIdsStorage.NotificationIds.Add(4);
        LocalAndroidNotifications.NotificationIdsStorage.Save(StorageType.Documents);
        LocalAndroidNotifications.Reset();
        // Makes the fake service fail when reminders are cancelled; the message is looked for in
        // the log below.
        _f.Notifications.CancelFailure = new IOException("notification centre gone");
        using var log = new LogLines();

        var app = _f.Start();

        Assert.True(app.IsReady);
        Assert.Contains(log.Errors, e => e.Contains("cancelling the reminders") && e.Contains("notification centre gone"));
        // The session is still counted, so the failure did not cut start-up short.
        Assert.Equal(1, app.Model!.Flurry.SessionsCount);
    }

    [Fact]
    public void Temporary_files_of_cut_off_saves_are_removed_and_the_saves_kept()
    {
        // A cut-off save is known by its form: a dot, the target's name, a GUID of 32 hex digits
        // and .tmp. The lookalike has the dot and the ending but no GUID, so it has to stay.
        var leftover = _f.DataFile($".Team.json.{Guid.NewGuid():N}.tmp");
        var lookalike = _f.DataFile(".notes.tmp");
        File.WriteAllText(leftover, "{\"Na");
        File.WriteAllText(lookalike, "mine");
        File.WriteAllText(_f.DataFile(RootFile), "{}");

        _f.Start();

        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(lookalike));
        Assert.True(File.Exists(_f.DataFile(RootFile)));
    }

    [Fact]
    public void The_model_setter_moves_the_saving_to_the_new_model()
    {
        var app = _f.Start();
        var old = app.Model!;
        var reset = new UpdatedAppModel { MatchResultInterstitialCounter = 3 };

        // Both models save to the same root file, so the setter has to stop the old one from
        // writing there. The counters 9 and 3 show whose text is on disk.
        app.Model = reset;
        old.MatchResultInterstitialCounter = 9;
        old.SetChangedAndCommit();
        // Checked before the new model commits, because its write would cover up one made by the
        // old model.
        Assert.DoesNotContain("\"MatchResultInterstitialCounter\":9", File.ReadAllText(_f.DataFile(RootFile)));
        reset.SetChangedAndCommit();

        Assert.Same(reset, UpdatedAppModel.Instance);
        Assert.Contains("\"MatchResultInterstitialCounter\":3", File.ReadAllText(_f.DataFile(RootFile)));
    }

    [Fact]
    public void The_tutorial_is_asked_first_for_the_game_scene_strategy_until_it_is_finished()
    {
        var app = _f.Start();
        var scene = new SceneObject("Game").AddComponent<GameSceneController>();

        // The same scene is asked about twice, so the strategy has to be chosen anew at each call
        // from the current flag.
        Assert.IsType<TutorialGameStrategy>(UIManager.GetStrategy(scene));
        app.Model!.TutorialFinished = true;
        Assert.IsType<GameStrategy>(UIManager.GetStrategy(scene));
    }

    /// <summary>
    /// Adds nothing of its own, so only its type sets it apart from GameSceneController.
    /// </summary>
    private sealed class DerivedGameScene : GameSceneController;

    [Fact]
    public void Only_the_game_scene_controller_itself_gets_a_game_strategy()
    {
        var game = new SceneObject("Game").AddComponent<GameSceneController>();
        var derived = new SceneObject("Derived").AddComponent<DerivedGameScene>();
        // The factories are asked directly, without start-up. They have to match the exact type: a
        // derived scene or a null gets no strategy, and the caller receives null.
        var factory = new DefaultAppStrategyFactory();
        var tutorial = new TutorialAppStrategyFactory();

        Assert.IsType<GameStrategy>(factory.CreateStrategy(game));
        Assert.Null(factory.CreateStrategy(derived));
        Assert.Null(factory.CreateStrategy(null));
        Assert.IsType<TutorialGameStrategy>(tutorial.CreateStrategy(game));
        Assert.Null(tutorial.CreateStrategy(derived));
    }

    /// <summary>
    /// The attribute holds OnStart back until the game is ready. A counter is used instead of a
    /// flag so that a second start would show.
    /// </summary>
    [WaitForAppReadyTrigger]
    private sealed class WaitingScreen : UIController
    {
        public int Starts;

        public override void OnStart() => Starts++;
    }

    [Fact]
    public void A_screen_waiting_for_the_game_starts_when_it_is_ready_or_at_once_afterwards()
    {
        var app = AppController.Instance!;
        var early = new SceneObject("Early").AddComponent<WaitingScreen>();
        // One frame is too few to become ready, so the early screen already exists but must not
        // have started.
        _f.Host.StepFrame();
        Assert.False(app.IsReady);
        Assert.Equal(0, early.Starts);

        _f.Start();
        Assert.Equal(1, early.Starts);

        var late = new SceneObject("Late").AddComponent<WaitingScreen>();
        // The game is ready by now, so one frame is enough for the late screen. The early one
        // stays at 1: a new screen must not start it again.
        _f.Host.StepFrame();
        Assert.Equal(1, late.Starts);
        Assert.Equal(1, early.Starts);
    }
}
