using Engine;
using Engine.Input;
using Game.Tests.StartUp;
using Grenlow;
using Grenlow.Domain;
using Grenlow.UI;
using Grenlow.UI.Components;
using Grenlow.UI.Game;
using Grenlow.UI.Game.Components;
using Grenlow.UI.Game.Components.PopUps.ChampionshipRoundResultPopUpWindow;
using Grenlow.UI.Game.Components.PopUps.GameDisqualificationPopUpWindow;
using Grenlow.UI.Game.Components.PopUps.InsufficientPlayerWarningPopUpWindow;
using Grenlow.UI.Game.Components.PopUps.LeagueChangedPopUpWindow;
using Grenlow.UI.Game.Components.Windows.CreateTeamWindow;
using Grenlow.UI.Game.Components.Windows.GamePreparationWindow;
using Grenlow.UI.Game.Components.Windows.GameResultWindow;
using Grenlow.UI.Game.Components.Windows.JerseySelectionWindow;
using Grenlow.UI.Game.Components.Windows.LanguageSelectionWindow;
using Grenlow.UI.Game.States;
using Orvalis.UI;

namespace Game.Tests.SceneFlow;

/// <summary>
/// The real scenes and windows played from a first start as a player plays them: club creation, the clock, match
/// days through a whole season, and a restart on the same files.
/// </summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class PlayThroughTests : IDisposable
{
    private SceneFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static GameSceneController? Scene => UIManager.CurrentSceneController as GameSceneController;

    private UserProfile User => _f.Model.User!;

    // A: the root file with no club, one session, the reminders cancelled once, club creation, and nothing saved
    // for 30 s without a profile.
    [Fact]
    public void A_first_start_with_no_files_opens_club_creation_and_saves_no_club()
    {
        _f.Launch(until: GameScenes.TeamCreationScreen);
        _f.Driver.StepUntilShown<LanguageSelectionWindowController>();

        Assert.True(File.Exists(_f.DataFile("UpdatedAppModel.json")));
        Assert.Null(_f.Model.User);
        Assert.Equal(1, _f.Model.Flurry.SessionsCount);
        _f.Host.StepSeconds(31);
        foreach (var club in new[] { "UserProfile", "Team", "Fans", "UserChampionships", "UserSponsors", "UserNews" })
            Assert.False(File.Exists(_f.DataFile(club + ".json")), club);
    }

    // B to I: the club founded through the three windows; the game ready with one activation and a tick every 2 s;
    // the periodic save, reminders on pause and none after resume; round 1 from its preparation to the clock running
    // again, the clock running to it by itself; the rest of the season by jumps to each match; one trophy and the season's pop-up at its end.
    [Fact]
    public void B_to_I_a_club_is_founded_and_plays_its_first_season_through_the_windows()
    {
        FoundClub();
        Assert.Equal(1, _f.Social.ActivationCount);
        Assert.Same(_f.Model, MainSingletonController.Instance!.Model);
        var start = User.CurrentGameTime;
        _f.Host.StepSeconds(3 * AppConfig.General.RealSecondsPerGameHours + 0.1);
        Assert.Equal(start.AddHours(3), User.CurrentGameTime);

        var profileSaves = 0;
        Action<string> counted = _ => profileSaves++;
        UserProfile.Saved += counted;
        try
        {
            _f.Host.StepSeconds(31);
        }
        finally
        {
            UserProfile.Saved -= counted;
        }
        Assert.True(profileSaves >= 1);

        _f.Host.Pause(true);
        Assert.NotEmpty(_f.Notifications.Pending);
        _f.Host.Pause(false);
        Assert.Empty(_f.Notifications.Pending);

        // Round 1 by the clock alone, one tick a frame.
        var league = (League)_f.Model.Championships.Championship!;
        var firstRound = league.NextRoundTime;
        Time.Scale = AppConfig.General.RealSecondsPerGameHours * 1.05 * 60;
        _f.Driver.StepUntilShown<GamePreparationWindowController>(24 * 8);
        Time.Scale = 1;
        Assert.Equal(firstRound, User.CurrentGameTime);
        PlayMatchDay(league);
        Assert.False(User.TimeFrozen);
        var after = User.CurrentGameTime;
        _f.Host.StepSeconds(AppConfig.General.RealSecondsPerGameHours + 0.1);
        Assert.Equal(after.AddHours(1), User.CurrentGameTime);

        var rounds = league.Rounds.Count;
        for (var round = 2; round <= rounds; round++)
        {
            MainSingletonController.Instance!.UpdateTime(league.NextRoundTime);
            var last = round == rounds;
            PlayMatchDay(league, last);
        }
        var seasonPopUp = _f.Driver.Top;
        Assert.IsAssignableFrom<LeagueChangedPopUpWindow>(seasonPopUp);
        Assert.Single(_f.Model.Trophies.Trophies);
        Assert.NotSame(league, _f.Model.Championships.Championship);
        _f.Driver.Press(LeagueChangedPopUpWindow.kButton);
        _f.Host.StepFrames(30);
        Assert.Contains(_f.Model.Team.Name, File.ReadAllText(_f.DataFile("UserChampionships.json")));
    }

    // J: five players sold through the game flow, the too-few-players warning once before the round, then the
    // match forfeited, its pop-up leading to the round's results and the clock running again.
    [Fact]
    public void J_a_club_sold_below_a_full_side_is_warned_once_and_forfeits_its_match()
    {
        FoundClub();
        var team = _f.Model.Team;
        var facade = MainSingletonController.Instance!;
        var league = (League)_f.Model.Championships.Championship!;
        // A new club is first checked for its numbers after its first match.
        facade.UpdateTime(league.NextRoundTime);
        PlayMatchDay(league);
        for (var sale = 0; sale < 5; sale++) facade.SellPlayer(team.GetNonEmptySlots().Last());
        Assert.True(team.InsufficientPlayers);

        facade.UpdateTime(league.NextRoundTime.AddDays(-2));
        _f.Driver.StepUntilShown<InsufficientPlayerWarningPopUpWindowController>();
        _f.Driver.Press(InsufficientPlayerWarningPopUpWindowController.kOkButton);
        _f.Driver.StepUntilClosed();
        facade.UpdateTime(league.NextRoundTime.AddDays(-1));
        _f.Host.StepFrames(30);
        Assert.False(PopUpController.Instance!.AnyActiveWindows());

        facade.UpdateTime(league.NextRoundTime);
        _f.Driver.StepUntilShown<GameDisqualificationPopUpWindowController>();
        Assert.Equal(2, league.Ladder.Single(r => ReferenceEquals(r.Team, team)).GamesPlayed);
        _f.Driver.Press(GameDisqualificationPopUpWindowController.kBackButton);
        _f.Driver.StepUntilShown<ChampionshipRoundResultPopUpWindowController>();
        _f.Driver.Press(ChampionshipRoundResultPopUpWindowController.kContinueButton);
        _f.Driver.StepUntilClosed();
        Assert.True(User.TimeCanBeUpdated);
        var now = User.CurrentGameTime;
        _f.Host.StepSeconds(AppConfig.General.RealSecondsPerGameHours + 0.1);
        Assert.Equal(now.AddHours(1), User.CurrentGameTime);
    }

    // K: a restart on the same files, with every static as a new process has it: a second session, straight to the
    // game with no window, the club's links restored and its record carried on.
    [Fact]
    public void K_a_restart_on_the_same_files_goes_straight_to_the_game_with_the_club_as_it_was()
    {
        FoundClub();
        var league = (League)_f.Model.Championships.Championship!;
        MainSingletonController.Instance!.UpdateTime(league.NextRoundTime);
        PlayMatchDay(league);
        var teamId = _f.Model.Team.Id;
        var record = league.Ladder.Single(r => r.Team.Id == teamId).GamesPlayed;
        _f.Host.StepSeconds(31);
        var folder = _f.DataFolder;
        var files = Path.Combine(Path.GetTempPath(), "grenlow-restart-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(files);
        foreach (var file in Directory.GetFiles(folder)) File.Copy(file, Path.Combine(files, Path.GetFileName(file)));
        _f.Dispose();

        try
        {
            _f = new SceneFixture();
            _f.CopyFilesFrom(files);
            _f.Launch(until: GameScenes.Game);
            StepUntilReady();
        }
        finally
        {
            Directory.Delete(files, recursive: true);
        }

        Assert.Equal(2, _f.Model.Flurry.SessionsCount);
        Assert.False(PopUpController.Instance!.AnyActiveWindows());
        var again = (League)_f.Model.Championships.Championship!;
        var row = again.Ladder.Single(r => r.Team.Id == teamId);
        Assert.Same(_f.Model.Team, row.Team);
        Assert.Equal(record, row.GamesPlayed);
        Assert.Same(_f.Model.Fans, _f.Model.Sponsors.Fans);
        Assert.Same(_f.Model.TrainingFacilities, _f.Model.Team.TrainingFacilities);
    }

    // K, spoiled files: a team file cut short is kept aside and the game still opens on the club's profile.
    [Fact]
    public void K_a_restart_with_a_team_file_cut_short_keeps_it_aside_and_still_opens_the_game()
    {
        FoundClub();
        var files = Path.Combine(Path.GetTempPath(), "grenlow-restart-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(files);
        foreach (var file in Directory.GetFiles(_f.DataFolder)) File.Copy(file, Path.Combine(files, Path.GetFileName(file)));
        File.WriteAllText(Path.Combine(files, "Team.json"), "{");
        _f.Dispose();
        using var log = new LogLines();

        try
        {
            _f = new SceneFixture();
            _f.CopyFilesFrom(files);
            _f.Launch(until: GameScenes.Game);
            StepUntilReady();
        }
        finally
        {
            Directory.Delete(files, recursive: true);
        }

        Assert.Equal("{", File.ReadAllText(_f.DataFile("Team.json.corrupt")));
        Assert.Contains("Team.json", _f.App.LoadReport.DamagedFiles);
        Assert.NotNull(_f.Model.User);
        _f.Host.StepSeconds(5);
        Assert.IsType<GameReadyState>(Scene!.StateMachine.State);
    }

    private void FoundClub()
    {
        _f.Launch(until: GameScenes.TeamCreationScreen);
        _f.Driver.StepUntilShown<LanguageSelectionWindowController>();
        _f.Driver.Press("Continue");
        var window = _f.Driver.StepUntilShown<CreateTeamWindowController>();
        _f.Host.StepUntil(() => window.TweenableWindow is not { Interactable: false }, 60);
        foreach (var (field, name) in new[] { ("UserName", "Ana"), ("TeamName", "Harbour"), ("StadiumName", "The Docks") })
        {
            var input = window.SceneObject.GetComponentsInChildren<ExtendedInputField>().Single(i => i.SceneObject.Name == field);
            Assert.True(_f.Host.Click(input.SceneObject));
            _f.Host.TypeText(name);
        }
        _f.Driver.Press("Continue");
        _f.Driver.StepUntilShown<JerseySelectionWindowController>();
        _f.Driver.Press("Continue");
        _f.StepUntilScene(GameScenes.Game);
        StepUntilReady();
    }

    // Preparation, Begin, the result, Continue, and the round's results (or, at the season's end, its pop-up).
    private void PlayMatchDay(League league, bool lastOfSeason = false)
    {
        _f.Driver.StepUntilShown<GamePreparationWindowController>();
        Assert.True(User.TimeFrozen && User.PendingMatch);
        _f.Driver.Press(GamePreparationWindowController.kBeginButton);
        _f.Driver.StepUntilShown<GameResultWindowController>();
        _f.Driver.Press(GameResultWindowController.kContinueButton);
        if (lastOfSeason)
        {
            _f.Host.StepUntil(() => _f.Driver.Top is LeagueChangedPopUpWindow { TweenableWindow.Interactable: true }, 120);
            return;
        }
        _f.Driver.StepUntilShown<ChampionshipRoundResultPopUpWindowController>();
        Assert.False(User.PendingMatch);
        _f.Driver.Press(ChampionshipRoundResultPopUpWindowController.kContinueButton);
        _f.Driver.StepUntilClosed();
    }

    private void StepUntilReady(int frameLimit = 30)
    {
        if (_f.Host.StepUntil(() => Scene?.StateMachine.State is GameReadyState, frameLimit) < 0)
            Assert.Fail($"The game scene was not ready within {frameLimit} frames. On screen:\n{_f.Host.DumpVisible()}");
    }
}
