/*
 * Runs the game in a headless host and checks how its scene starts: loading picks the game or club
 * creation, GameInitState waits for the social service, saved data is repaired, and in
 * GameReadyState the screens hold the model and the clock runs. A typical test writes a save with
 * SavedGame.NewGame, alters and saves parts of it, calls Launch, then steps frames with
 * StepUntilReady before asserting on _f.Model or the files. Changes to the save must come before
 * Launch, since the game reads it from disk. Screen size and the Saved event are static, so
 * Dispose restores them.
 */
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Tests.Players;
using Game.Tests.Save;
using Game.Tests.StartUp;
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.UI;
using Grenlow.UI.Components;
using Grenlow.UI.Game;
using Grenlow.UI.Game.Components;
using Grenlow.UI.Game.Components.MainScreen;
using Grenlow.UI.Game.Components.PopUps.GameDisqualificationPopUpWindow;
using Grenlow.UI.Game.Components.PopUps.LeagueChangedPopUpWindow;
using Grenlow.UI.Game.Components.Windows.GamePreparationWindow;
using Grenlow.UI.Game.Components.Windows.LanguageSelectionWindow;
using Grenlow.UI.Game.States;
using Orvalis.Data;
using Orvalis.Data.Serialization;
using Orvalis.UI;

namespace Game.Tests.SceneFlow;

[Collection(HeadlessHost.TestCollection)]
public sealed class GameSceneTests : IDisposable
{
    private readonly SceneFixture _f = new();
    private readonly int _screenWidth = Screen.Width;
    private readonly int _screenHeight = Screen.Height;
    private int _teamSaves;
    /// <summary>
    /// Kept in a field because removing a handler needs an equal delegate; a lambda written again
    /// in Dispose would not match, and the event would hold on to this instance.
    /// </summary>
    private readonly Action<string> _onTeamSaved;

    public GameSceneTests()
    {
        // The test's own saves are counted too, so tests that check the count set it to zero after
        // preparing the save and before Launch.
        _onTeamSaved = _ => _teamSaves++;
        EngineConfig<Team, JSonSerializationPolicy>.Saved += _onTeamSaved;
    }

    public void Dispose()
    {
        EngineConfig<Team, JSonSerializationPolicy>.Saved -= _onTeamSaved;
        Screen.Width = _screenWidth;
        Screen.Height = _screenHeight;
        _f.Dispose();
    }

    /// <summary>
    /// Null while another scene is current, which is why polling conditions reach through it with
    /// ?. and stay false until the game scene arrives.
    /// </summary>
    private static GameSceneController? Scene => UIManager.CurrentSceneController as GameSceneController;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_loading_scene_opens_the_game_with_a_profile_and_club_creation_without(bool withProfile)
    {
        if (withProfile) SavedGame.NewGame(ModelFixture.Start);

        _f.Launch(until: withProfile ? GameScenes.Game : GameScenes.TeamCreationScreen);

        if (withProfile)
        {
            StepUntilReady();
            Assert.False(PopUpController.Instance!.AnyActiveWindows());
            // StepUntil gives a negative number when the frame limit runs out, so a result of 0 or
            // more means the text appeared in time.
            Assert.True(_f.Host.StepUntil(() => _f.Host.FindByText("FC Harbour Town") != null, 10) >= 0, _f.Host.DumpVisible());
        }
        else
        {
            _f.Driver.StepUntilShown<LanguageSelectionWindowController>();
        }
    }

    [Fact]
    public void The_ready_state_hands_the_model_over_binds_the_screens_and_runs_the_clock()
    {
        SavedGame.NewGame(ModelFixture.Start);
        _f.Launch(until: GameScenes.Game);
        var ready = StepUntilReady();

        var model = _f.Model;
        Assert.Same(model, MainSingletonController.Instance!.Model);
        Assert.Same(model.User, Scene!.Model!.User);
        Assert.Same(model.User, Scene.View!.MainScreen!.Model);
        Assert.Same(model.User, Scene.View.UniversalTopPanel!.Model);
        Assert.Equal(GameScenes.kTopPanelSortingOrder, Scene.View.UniversalTopPanelCanvas!.SortingOrder);
        Assert.Equal(1, _f.Social.ActivationCount);
        Assert.Equal(GameReadyState.DragThreshold(1f), InputSystem.Current!.DragThreshold);
        var start = model.User!.CurrentGameTime;
        // Two game hours of real time plus a margin of 0.1 second, so that the second hour has
        // ticked. The clock moves in whole hours, so the margin does not show in the exact
        // comparison below.
        _f.Host.StepSeconds(2 * AppConfig.General.RealSecondsPerGameHours + 0.1);
        Assert.Equal(start.AddHours(2), model.User.CurrentGameTime);
        Assert.Same(ready, Scene.StateMachine.State);
    }

    /// <summary>
    /// 60 times the scale, rounded up: 1.01 gives 60.6 and so 61, 1.5 gives exactly 90, and 1 stays
    /// at 60.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 90)]
    [InlineData(1.01f, 61)]
    [InlineData(1f, 60)]
    public void The_drag_threshold_is_sixty_pixels_a_unit_of_scale_rounded_up(float scale, float threshold) =>
        Assert.Equal(threshold, GameReadyState.DragThreshold(scale));

    [Fact]
    public void On_a_screen_half_again_the_reference_size_the_drag_threshold_is_90()
    {
        // Both sides are 1.5 times 1080 by 1920, so the scale is 1.5 whichever side it follows,
        // and the threshold 60 * 1.5 = 90. The size is set before Launch so that the scene is
        // built with it.
        Screen.Width = 1620;
        Screen.Height = 2880;
        SavedGame.NewGame(ModelFixture.Start);
        _f.Launch(until: GameScenes.Game);
        StepUntilReady();

        Assert.Equal(1.5f, Scene!.View!.MainCanvas!.ScaleFactor, 3);
        Assert.Equal(90f, InputSystem.Current!.DragThreshold);
    }

    [Fact]
    public void A_social_service_that_never_answers_is_waited_for_five_seconds_and_a_late_answer_only_activates()
    {
        SavedGame.NewGame(ModelFixture.Start);
        _f.Social.CompleteImmediately = false;
        using var log = new LogLines();
        _f.Launch(until: GameScenes.Game);
        Assert.True(_f.Host.StepUntil(() => Scene?.StateMachine.State is GameInitState, 10) >= 0);

        // Stops 0.1 second short of the timeout to show that the state still waits; the 12 frames
        // allowed next must cover that remainder.
        _f.Host.StepSeconds(GameInitState.kSocialTimeout - 0.1);
        Assert.IsType<GameInitState>(Scene!.StateMachine.State);
        var ready = StepUntilReady(frameLimit: 12);

        Assert.Equal(0, _f.Social.ActivationCount);
        Assert.Contains(log.Warnings, w => w.Contains("social service"));
        Assert.Equal(1, _f.Social.InitializeCount);

        _f.Social.CompleteInitialization();
        _f.Host.StepFrames(2);
        Assert.Equal(1, _f.Social.ActivationCount);
        // The same state object shows that the late answer did not send the scene through ready a
        // second time.
        Assert.Same(ready, Scene.StateMachine.State);
    }

    [Fact]
    public void A_social_answer_from_another_thread_goes_on_through_the_main_thread()
    {
        SavedGame.NewGame(ModelFixture.Start);
        _f.Social.CompleteImmediately = false;
        _f.Launch(until: GameScenes.Game);
        Assert.True(_f.Host.StepUntil(() => Scene?.StateMachine.State is GameInitState, 10) >= 0);
        _f.Host.StepSeconds(1);

        _f.Social.CompleteInitialization(onWorkerThread: true);
        // No frame has run since the worker thread answered, so the state must be unchanged; the
        // scene goes on only in the frame stepped below.
        Assert.IsType<GameInitState>(Scene!.StateMachine.State);
        _f.Host.StepFrame();

        Assert.IsType<GameReadyState>(Scene.StateMachine.State);
        Assert.Equal(1, _f.Social.ActivationCount);
    }

    [Fact]
    public void A_saved_cup_with_no_match_left_for_the_club_becomes_the_next_league_and_is_saved()
    {
        var saved = SavedGame.NewGame(ModelFixture.Start);
        var league = (League)saved.Championships.Championship!;
        var cup = Cup.CreateCup(saved.User!.CurrentGameTime, league);
        // Takes the club out of the last cup round, whether it plays at home or away. Ids are
        // compared, so a match need not hold the same Team object as saved.Team.
        cup.Rounds[^1].Matches.RemoveAll(m => m.HomeTeam.Id == saved.Team.Id || m.AwayTeam.Id == saved.Team.Id);
        saved.Championships.Championship = cup;
        saved.Championships.Save(StorageType.Documents);

        _f.Launch(until: GameScenes.Game);
        StepUntilReady();

        var next = Assert.IsType<League>(_f.Model.Championships.Championship);
        Assert.Contains(next.Ladder, r => ReferenceEquals(r.Team, _f.Model.Team));
        // The second piece of the split runs from the first type name up to the next one, so only
        // that first type is checked and the word Cup further on does no harm. Without a type name
        // the piece is empty, and the reload below checks the type.
        Assert.DoesNotContain("Cup", File.ReadAllText(_f.DataFile("UserChampionships.json")).Split("\"$type\"").Skip(1).FirstOrDefault() ?? "");
        Assert.IsType<League>(UserChampionships.Load(StorageType.Documents, UserChampionships.GetName()).Championship);
    }

#pragma warning disable CS0612, CS0618 // old saves hold the obsolete roles
    /// <summary>
    /// Each pair lists the saved roles and those expected after loading, in slot order. A plain
    /// centre role becomes left while no slot of its family holds left, otherwise right: three
    /// DefenderCenter give left, right, right, and a DefenderCenter beside a DefenderCenterLeft
    /// gives right.
    /// </summary>
    public static TheoryData<PlayerRole[], PlayerRole[]> CentreRoles => new()
    {
        { [PlayerRole.DefenderCenter, PlayerRole.DefenderCenter], [PlayerRole.DefenderCenterLeft, PlayerRole.DefenderCenterRight] },
        { [PlayerRole.DefenderCenterLeft, PlayerRole.DefenderCenter], [PlayerRole.DefenderCenterLeft, PlayerRole.DefenderCenterRight] },
        { [PlayerRole.DefenderCenter, PlayerRole.DefenderCenter, PlayerRole.DefenderCenter],
            [PlayerRole.DefenderCenterLeft, PlayerRole.DefenderCenterRight, PlayerRole.DefenderCenterRight] },
        { [PlayerRole.MiddlefieldCenter, PlayerRole.MiddlefieldCenterRight], [PlayerRole.MiddlefieldCenterLeft, PlayerRole.MiddlefieldCenterRight] },
        { [PlayerRole.Striker, PlayerRole.Striker], [PlayerRole.StrikerLeft, PlayerRole.StrikerRight] },
        { [PlayerRole.StrikerLeft, PlayerRole.Striker], [PlayerRole.StrikerLeft, PlayerRole.StrikerRight] },
    };
#pragma warning restore CS0612, CS0618

    [Theory]
    [MemberData(nameof(CentreRoles))]
    public void The_old_centre_roles_split_into_left_and_right_and_the_players_follow(PlayerRole[] before, PlayerRole[] after)
    {
        var saved = SavedGame.NewGame(ModelFixture.Start);
        // The family's own slots take the old roles, so no other slot holds a left or right one of it.
        var family = before.Concat(after).ToHashSet();
        var slots = saved.Team.TeamPlayers.Where(s => family.Contains(s.Role)).ToList();
        // Tops the list up with other filled slots when the family has too few: with two roles
        // wanted and one slot found, Take(1) adds one. A family that is too large adds none and
        // fails the count check below.
        slots.AddRange(saved.Team.TeamPlayers.Where(s => s.Player != null && !slots.Contains(s)).Take(before.Length - slots.Count));
        Assert.Equal(before.Length, slots.Count);
        // Back to team order, since an added slot may stand earlier than a family one and the
        // expected roles are compared in that order.
        slots = slots.OrderBy(saved.Team.TeamPlayers.IndexOf).ToList();
        for (var i = 0; i < before.Length; i++)
        {
            slots[i].Role = before[i];
            slots[i].Player!.Role = before[i];
        }
        saved.Team.Save(StorageType.Documents);
        // Loading builds new slot objects, so the launched and reread teams are looked up by
        // position.
        var indexes = slots.Select(s => saved.Team.TeamPlayers.IndexOf(s)).ToList();
        var others = saved.Team.TeamPlayers.Where(s => !slots.Contains(s)).Select(s => s.Role).ToList();

        _teamSaves = 0;
        _f.Launch(until: GameScenes.Game);
        StepUntilReady();

        var team = _f.Model.Team;
        Assert.Equal(after, indexes.Select(i => team.TeamPlayers[i].Role));
        Assert.Equal(after, indexes.Select(i => team.TeamPlayers[i].Player!.Role));
        Assert.Equal(others, team.TeamPlayers.Where((_, i) => !indexes.Contains(i)).Select(s => s.Role));
        Assert.Equal(1, _teamSaves);
        var reread = Team.Load(StorageType.Documents, Team.GetName());
        Assert.Equal(after, indexes.Select(i => reread.TeamPlayers[i].Role));
    }

    [Fact]
    public void Players_without_a_country_or_personality_get_one_and_the_team_is_saved()
    {
        var saved = SavedGame.NewGame(ModelFixture.Start);
        var players = saved.Team.GetPlayers().Take(3).ToList();
        foreach (var player in players)
        {
            player.CountryType = CountryType.None;
            player.PersonalityType = PersonalityType.None;
        }
        saved.Team.Save(StorageType.Documents);
        _teamSaves = 0;

        _f.Launch(until: GameScenes.Game);
        StepUntilReady();

        Assert.All(_f.Model.Team.GetPlayers(), p =>
        {
            Assert.NotEqual(CountryType.None, p.CountryType);
            Assert.NotEqual(PersonalityType.None, p.PersonalityType);
        });
        // Six missing values across three players still lead to a single save.
        Assert.Equal(1, _teamSaves);
    }

    /// <summary>
    /// State of the chemistry links in the saved team: as created, null, or an empty list. The last
    /// two both need a rebuild, which costs one save.
    /// </summary>
    public enum Links
    {
        Kept,
        Missing,
        Empty,
    }

    [Theory]
    [InlineData(Links.Kept, 0)]
    [InlineData(Links.Missing, 1)]
    [InlineData(Links.Empty, 1)]
    public void The_team_is_saved_only_when_it_needed_a_repair(Links links, int saves)
    {
        var saved = SavedGame.NewGame(ModelFixture.Start);
        Assert.NotEmpty(saved.Team.PlayerConnections);
        var text = File.ReadAllText(_f.DataFile("Team.json"));
        if (links != Links.Kept)
        {
            saved.Team.PlayerConnections = links == Links.Missing ? null! : new List<ChemistryConnection>();
            saved.Team.Save(StorageType.Documents);
            text = File.ReadAllText(_f.DataFile("Team.json"));
        }
        _teamSaves = 0;

        _f.Launch(until: GameScenes.Game);
        StepUntilReady();

        Assert.Equal(saves, _teamSaves);
        Assert.NotEmpty(_f.Model.Team.PlayerConnections);
        // Without a repair the file must keep the text it had before Launch; after one, the
        // rebuilt links must be on disk and not just in memory.
        if (saves == 0) Assert.Equal(text, File.ReadAllText(_f.DataFile("Team.json")));
        else Assert.NotEmpty(Team.Load(StorageType.Documents, Team.GetName()).PlayerConnections);
    }

    [Fact]
    public void A_match_that_fell_due_while_the_game_was_closed_is_started_at_ready_and_the_clock_stays_stopped()
    {
        var saved = SavedGame.NewGame(ModelFixture.Start);
        saved.User!.CurrentGameTime = saved.Championships.Championship!.NextRoundTime.AddHours(3);
        saved.User.TimeFrozen = true;
        saved.User.Save(StorageType.Documents);
        // Holds the scene in its initial state once the model is loaded, which leaves time to
        // attach the watcher before ready shows the match due.
        _f.Social.CompleteImmediately = false;
        _f.Launch(until: GameScenes.Game);
        var watcher = new DueMatchWatcher(() => Scene?.View?.MainScreen?.Model);
        _f.Model.User!.AddObserver(watcher);
        _f.Social.CompleteInitialization();
        StepUntilReady();

        var profile = _f.Model.User!;
        Assert.True(watcher.Due);
        // The match falls due before the main screen has its model, so the preparation window
        // below must appear even though the screen was not bound at the change.
        Assert.False(watcher.BoundWhenDue);
        Assert.True(profile.PendingMatch);
        Assert.True(profile.TimeFrozen);
        _f.Driver.StepUntilShown<GamePreparationWindowController>();
        var time = profile.CurrentGameTime;
        _f.Host.StepSeconds(10);
        Assert.Equal(time, profile.CurrentGameTime);
    }

    // Notes, at the first change that shows the match due, whether the main screen was bound by then.
    private sealed class DueMatchWatcher(Func<UserProfile?> boundProfile) : Orvalis.Core.IObserver
    {
        public bool Due { get; private set; }

        public bool BoundWhenDue { get; private set; }

        /// <summary>
        /// Records only the first change that has PendingMatch true; later ones return early, so
        /// they cannot overwrite BoundWhenDue once the screen is bound.
        /// </summary>
        public void OnObjectChanged(Orvalis.Core.Observable observable)
        {
            if (Due || observable is not UserProfile { PendingMatch: true }) return;
            Due = true;
            BoundWhenDue = boundProfile() != null;
        }
    }

    [Fact]
    public void A_forfeit_due_at_ready_that_ends_the_season_still_shows_the_season_pop_up()
    {
        var saved = SavedGame.NewGame(ModelFixture.Start);
        var league = (League)saved.Championships.Championship!;
        // Moves the league to its last round, so that a single forfeit ends the season.
        // NextRoundTime is read only after this move.
        league.CurrentRound = league.Rounds.Count - 1;
        league.UpdateLadder();
        saved.User!.CurrentGameTime = league.NextRoundTime.AddHours(1);
        saved.User.TimeFrozen = true;
        // Leaves one player fewer than the minimum: if that were 7, Skip(6) would keep six and the
        // loop would remove the rest.
        foreach (var slot in saved.Team.GetNonEmptySlots().Skip(AppConfig.Team.MinimalTeamPlayersBeforeDisqualification - 1)) saved.Team.RemovePlayer(slot);
        Assert.True(saved.Team.InsufficientPlayers);
        saved.Team.Save(StorageType.Documents);
        saved.Championships.Save(StorageType.Documents);
        saved.User.Save(StorageType.Documents);

        _f.Launch(until: GameScenes.Game);
        StepUntilReady();
        _f.Driver.StepUntilShown<GameDisqualificationPopUpWindowController>();
        _f.Driver.Press(GameDisqualificationPopUpWindowController.kBackButton);

        _f.Host.StepUntil(() => _f.Driver.Top is LeagueChangedPopUpWindow, 120);
        Assert.IsAssignableFrom<LeagueChangedPopUpWindow>(_f.Driver.Top);
        Assert.True(_f.Model.User!.TimeFrozen);
    }

    /// <summary>
    /// Steps frames until the game scene reaches GameReadyState and returns that state object,
    /// which some tests compare later to see that the scene has not left it. On timeout the test
    /// fails with a dump of the screen instead of a null error.
    /// </summary>
    private GameReadyState StepUntilReady(int frameLimit = 30)
    {
        if (_f.Host.StepUntil(() => Scene?.StateMachine.State is GameReadyState, frameLimit) < 0)
            Assert.Fail($"The game scene was not ready within {frameLimit} frames. On screen:\n{_f.Host.DumpVisible()}");
        return (GameReadyState)Scene!.StateMachine.State!;
    }
}
