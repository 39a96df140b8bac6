/*
 * Plays match days against the model of a clock fixture and checks what they leave behind:
 * windows, game clock, news, money, trophies and saved files. PlayRound calls the facade steps
 * directly, while PlayRoundThroughWindows presses the window buttons that lead through the same
 * day. Either way the clock moves to the next round time, the match is played with provisional
 * effects, goals may be added, and a final step settles the round. A season end replaces the
 * current championship, so tests keep the old league or cup in a local before playing on.
 */
using Game.Tests.Championships;
using Game.Tests.Players;
using Game.Tests.Save;
using Game.Tests.StartUp;
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.Services;
using Grenlow.UI.Components;
using Grenlow.UI.Game.Components.PopUps.ChampionshipRoundResultPopUpWindow;
using Grenlow.UI.Game.Components.PopUps.CupResultPopUpWindow;
using Grenlow.UI.Game.Components.PopUps.GameDisqualificationPopUpWindow;
using Grenlow.UI.Game.Components.PopUps.LeagueChangedPopUpWindow;
using Grenlow.UI.Game.Components.Windows.CupWindow;
using Grenlow.UI.Game.Components.Windows.GamePreparationWindow;
using Grenlow.UI.Game.Components.Windows.GameResultWindow;
using Grenlow.UI.Game.Components.Windows.LeagueWindow;
using Orvalis.Data;
using Orvalis.UI;

namespace Game.Tests.GameFlow;

/// <summary>
/// The tests work on the static model instance and static configs, so they share one xUnit
/// collection, whose tests do not run in parallel with each other.
/// </summary>
[Collection(GameModelCollection.Name)]
public sealed class MatchFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one starts from a fresh
    /// fixture and disposes it at the end.
    /// </summary>
    private readonly ClockFixture _f = new();

    public void Dispose() => _f.Dispose();

    private UpdatedAppModel Model => UpdatedAppModel.Instance!;

    private UserProfile User => Model.User!;

    private Team Team => Model.Team;

    /// <summary>
    /// Read anew on each access: after the last round of a season it returns the cup or the next
    /// league, not the championship that was just played.
    /// </summary>
    private Championship Current => Model.Championships.Championship!;

    private DateTime Now => User.CurrentGameTime;

    /// <summary>
    /// Reversed so that earlier entries come first; the forfeit test relies on this when it
    /// compares the start of a longer log with an older copy.
    /// </summary>
    private List<NewsEventType> LoggedNews() => Model.UserNews.NewsEvents.Reverse().Select(n => n.Type).ToList();

    /// <summary>
    /// The news types that depend on the score alone. Filtering by them keeps other news of the
    /// same match day out of the comparisons.
    /// </summary>
    private static readonly NewsEventType[] ResultNews =
        [NewsEventType.GameWon, NewsEventType.GameLost, NewsEventType.GameWonZeroGoalsTaken, NewsEventType.GameLostZeroGoals];

    private List<NewsEventType> ResultNewsLogged() => LoggedNews().Where(ResultNews.Contains).ToList();

    /// <summary>
    /// One match day through the game flow as its windows call it, with goals added to the user's match before
    /// the final step: positive for the user's club, negative for its opponent.
    /// </summary>
    private Match PlayRound(int extraUserGoals = 0)
    {
        // The championship and the match are taken before the clock moves, because playing the
        // round advances the championship and can replace it.
        var championship = Current;
        var match = championship.GetNextMatch(Team)!;
        using (var log = new LogLines())
        {
            _f.Facade.UpdateTime(championship.NextRoundTime);
            // A frozen clock shows that the match day has begun. If it has not, the errors logged
            // meanwhile become the failure message.
            Assert.True(User.TimeFrozen, string.Join("\n", log.Errors));
        }
        _f.Facade.PlayNextMatch(match, 0f);
        // The goals must fall between playing the match, which applies a provisional result, and
        // the next call, which settles the round with the changed score.
        AddGoals(match, extraUserGoals);
        _f.Facade.UpdateCurrentRoundRelault();
        _f.Facade.ShowMatchResultsWindows();
        // No window is closed by a player here, so the clock is released by hand; otherwise it
        // would stay held after the round.
        User.TimeFrozen = false;
        return match;
    }

    /// <summary>One match day through its windows, as the player goes through it, with goals added as in <see cref="PlayRound"/>.</summary>
    private PopUpWindowController PlayRoundThroughWindows(int extraUserGoals = 0)
    {
        var championship = Current;
        var match = championship.GetNextMatch(Team)!;
        _f.Facade.UpdateTime(championship.NextRoundTime);
        _f.Driver.StepUntilShown<GamePreparationWindowController>();
        _f.Driver.Press(GamePreparationWindowController.kBeginButton);
        _f.Driver.StepUntilShown<GameResultWindowController>();
        // The result window is still open, so the goals count towards the final step that its
        // continue button starts.
        AddGoals(match, extraUserGoals);
        _f.Driver.Press(GameResultWindowController.kContinueButton);
        // A day ends in one of three ways: an ordinary round result, the end of a league season or
        // the end of a cup. Callers tell them apart by the type of the returned window.
        _f.Host.StepUntil(() => _f.Driver.Top is ChampionshipRoundResultPopUpWindowController or LeagueChangedPopUpWindow or CupResultPopUpWindow, 60);
        return _f.Driver.Top!;
    }

    /// <summary>
    /// The sign picks the side and the absolute value the number of goals; zero adds none.
    /// </summary>
    private void AddGoals(Match match, int userGoals)
    {
        var userAtHome = match.HomeTeam.Id == Team.Id;
        // The comparison with zero binds first, so the flag is true when the goal belongs to the
        // home side. With -3 and the club at home it is true == false, hence three away goals;
        // with -3 and the club away it is false == false, hence three home goals.
        for (var i = 0; i < Math.Abs(userGoals); i++) match.InsertNewEvent(1, MatchEventType.GoalInMiniGame, userAtHome == userGoals > 0, false);
    }

    /// <summary>The current league put one round before its end, the user's club leading or trailing by far.</summary>
    private League LastRoundOf(DivisionType division, bool userOnTop)
    {
        var league = League.CreateLeague(Now, division, Team);
        Model.Championships.Championship = league;
        // Rounds are indexed from zero, so the last one still to be played is Count - 1.
        league.CurrentRound = league.Rounds.Count - 1;
        // A gap of 1000 points is too wide for one match to close, so the final place is known
        // whatever the score. The ladder is updated afterwards to put the new points into its
        // order.
        league.GetLadderRow(Team)!.Points = userOnTop ? 1000 : -1000;
        league.UpdateLadder();
        // The league was put in place by hand, so the time of the next match has to be set from it
        // too.
        User.SetTimeTillNextMatch(league);
        return league;
    }

    /// <summary>
    /// Builds a result from events alone, without playing a match. Result(0, 2) holds the start at
    /// 0, opponent goals at 50 and 51, and the finish at 90; the club's own goals would start at
    /// 10.
    /// </summary>
    private MatchResult Result(int userGoals, int opponentGoals)
    {
        var opponent = ChampionshipFixture.Rival(100, "Opponents");
        var events = new List<MatchEvent> { new(MatchEventType.GameStart, 0, 0) };
        for (var i = 0; i < userGoals; i++) events.Add(new MatchEvent(MatchEventType.Goal, Team, "", 10 + i, 0));
        for (var i = 0; i < opponentGoals; i++) events.Add(new MatchEvent(MatchEventType.Goal, opponent, "", 50 + i, 0));
        events.Add(new MatchEvent(MatchEventType.GameFinish, 90, 0));
        return new MatchResult(events.ToArray(), [Team, opponent]);
    }

    /// <summary>
    /// Keeps the first filled slots up to the count and empties the rest.
    /// </summary>
    private void RemovePlayersDownTo(int count)
    {
        foreach (var slot in Team.GetNonEmptySlots().Skip(count)) Team.RemovePlayer(slot);
    }

    [Fact]
    public void A_match_day_runs_from_the_preparation_window_to_the_round_results_with_the_clock_held_until_they_close()
    {
        var league = (League)Current;
        var match = league.GetNextMatch(Team)!;
        _f.StartClock();
        var saves = new List<string>();
        // Saves are recorded by file name in the order they happen, so the assertions check the
        // sequence as well as the set.
        void Log(string path) => saves.Add(Path.GetFileNameWithoutExtension(path));
        UserProfile.Saved += Log;
        UserChampionships.Saved += Log;
        try
        {
            _f.Facade.UpdateTime(league.NextRoundTime);
            var preparation = _f.Driver.StepUntilShown<GamePreparationWindowController>();
            Assert.True(User.TimeFrozen && User.PendingMatch);
            Assert.Same(match, preparation.PopUpWindowModel!.NextMatch);
            Assert.Equal(Enumerable.Range(1, 4), preparation.PopUpWindowModel.BoostItemByTier.Keys.Order());

            _f.Driver.Press(GamePreparationWindowController.kBeginButton);
            var result = _f.Driver.StepUntilShown<GameResultWindowController>();
            Assert.Same(match, result.PopUpWindowModel!.Match);
            Assert.Equal(["UserProfile", "UserChampionships"], saves);
            Assert.Equal(league.NextRoundTime - TimeSpan.FromDays(2), User.PlayerQuantityCheckTime);

            saves.Clear();
            _f.Driver.Press(GameResultWindowController.kContinueButton);
            var round = _f.Driver.StepUntilShown<ChampionshipRoundResultPopUpWindowController>();
            // The final step saves in the opposite order to the provisional one: championships
            // first, then the profile.
            Assert.Equal(["UserChampionships", "UserProfile"], saves);
        }
        finally
        {
            // The events are static and outlive the test, so the handlers must come off even when
            // an assertion fails; otherwise later saves would still reach this list.
            UserProfile.Saved -= Log;
            UserChampionships.Saved -= Log;
        }
        var roundModel = _f.Driver.TopAs<ChampionshipRoundResultPopUpWindowController>().PopUpWindowModel!;
        Assert.Equal(0, roundModel.RoundIndex);
        Assert.Same(league.Rounds[0], roundModel.Round);
        // One item for each match of the round: nine matches, which fits a league of 18 clubs.
        Assert.Equal(9, roundModel.RoundResultDataProvider.TotalItemsQuantity);
        Assert.Single(ClockFixture.Windows.ActiveWindows);
        Assert.False(User.PendingMatch);

        // Thirty frames with the round window open must not move the clock. Once it is closed, ten
        // frames bring one game hour, or six game minutes a frame.
        var frozenAt = Now;
        _f.Host.StepFrames(30);
        Assert.Equal(frozenAt, Now);
        _f.Driver.Press(ChampionshipRoundResultPopUpWindowController.kContinueButton);
        Assert.False(User.TimeFrozen);
        _f.Host.StepFrames(10);
        Assert.Equal(frozenAt.AddHours(1), Now);
    }

    /// <summary>
    /// A goalless draw logs neither a win nor a loss, but both zero-goal entries, since the club
    /// conceded none and scored none.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new[] { NewsEventType.GameWon, NewsEventType.GameWonZeroGoalsTaken })]
    [InlineData(0, 0, new[] { NewsEventType.GameWonZeroGoalsTaken, NewsEventType.GameLostZeroGoals })]
    [InlineData(0, 2, new[] { NewsEventType.GameLost, NewsEventType.GameLostZeroGoals })]
    public void A_result_logs_its_news_provisionally_and_the_final_step_replaces_them(int own, int against, NewsEventType[] expected)
    {
        // Money and income are read before the result is applied, so the expected sum does not
        // depend on what the result itself changes.
        var money = User.Money;
        var income = (long)Model.Fans.GetIncomePerGame();
        var result = Result(own, against);

        _f.Facade.ApplyMatchResult(result);
        Assert.Equal(expected, ResultNewsLogged());
        Assert.Equal(money + income, User.Money);

        _f.Facade.UpdateMatchResult(result);
        Assert.Equal(expected, ResultNewsLogged());
        // The same sum as after the provisional step: the final step must not pay the income a
        // second time.
        Assert.Equal(money + income, User.Money);
        // Replaced for good: nothing is left to take back.
        NewsService.RemoveCacheNews();
        Assert.Equal(expected, ResultNewsLogged());
    }

    /// <summary>
    /// Going from 0-0 to 1-0 drops GameLostZeroGoals and adds GameWon, while GameWonZeroGoalsTaken
    /// holds for both scores and must still appear just once.
    /// </summary>
    [Fact]
    public void A_goal_changing_the_score_replaces_the_provisional_news_by_the_final_ones()
    {
        _f.Facade.ApplyMatchResult(Result(0, 0));
        _f.Facade.UpdateMatchResult(Result(1, 0));
        Assert.Equal([NewsEventType.GameWon, NewsEventType.GameWonZeroGoalsTaken], ResultNewsLogged());
    }

    [Fact]
    public void A_season_brings_offers_after_rounds_17_and_34_then_a_promotion_cup_without_any_and_the_next_league()
    {
        var league = (League)Current;
        var offersAfter = new List<int>();
        // Counted from one, so that the recorded numbers are rounds played and not round indexes.
        for (var round = 1; round <= league.Rounds.Count; round++)
        {
            // The club always wins: it is promoted.
            PlayRound(extraUserGoals: 12);
            if (User.PendingTransferOffer != null) offersAfter.Add(round);
            // Clears the offer after each round. An offer left pending after round 17 would be
            // counted again after round 18.
            User.TransferOfferProcessed();
        }
        Assert.Equal([17, 34], offersAfter);
        var cup = Assert.IsType<Cup>(Current);
        Assert.Same(league, cup.OriginLeague);
        var leagueTrophy = Assert.Single(Model.Trophies.Trophies);
        Assert.Equal(1, leagueTrophy.Place);

        // The cup is played until the model moves on to the next league. Its length is checked
        // below through the coach's games: the league rounds plus four.
        while (Current is Cup)
        {
            PlayRound(extraUserGoals: 12);
            Assert.Null(User.PendingTransferOffer);
        }
        var next = Assert.IsType<League>(Current);
        Assert.Equal(DivisionType.C, next.Division);
        Assert.Equal(2, Model.Trophies.Trophies.Count);
        Assert.Equal(1, Model.Trophies.Trophies[^1].Place);
        Assert.Equal(league.Rounds.Count + 4, Team.Coach.GamesPlayed);
    }

    /// <summary>
    /// Each case gives the starting division, whether the club ends first or last, the window
    /// expected and the division it plays in next. First place in Premier and last place in D leave
    /// the division unchanged.
    /// </summary>
    [Theory]
    [InlineData(DivisionType.D, true, typeof(LeaguePromotedPopUpWindow), DivisionType.C)]
    [InlineData(DivisionType.D, false, typeof(LeagueUnchangedPopUpWindow), DivisionType.D)]
    [InlineData(DivisionType.B, false, typeof(LeagueDemotedPopUpWindow), DivisionType.C)]
    [InlineData(DivisionType.Premier, true, typeof(PremierLeagueFinishedPopUpWindow), DivisionType.Premier)]
    [InlineData(DivisionType.Premier, false, typeof(LeagueDemotedPopUpWindow), DivisionType.National)]
    public void The_last_round_of_a_season_shows_where_the_club_plays_next(DivisionType division, bool userOnTop, Type popUp, DivisionType next)
    {
        var league = LastRoundOf(division, userOnTop);

        var window = Assert.IsAssignableFrom<LeagueChangedPopUpWindow>(PlayRoundThroughWindows());
        Assert.IsType(popUp, window);
        Assert.Same(league, window.LadderTabModel!.League);
        // The window for a finished Premier season is left out of this check; the others must name
        // the league the club goes to.
        if (popUp != typeof(PremierLeagueFinishedPopUpWindow)) Assert.Contains(next.GetLeagueName(), window.Description, StringComparison.Ordinal);
        var trophy = Assert.Single(Model.Trophies.Trophies);
        Assert.Equal((division, userOnTop ? 1 : 18), (trophy.Division, trophy.Place));
        // Higher divisions have greater enum values, so next > division means promotion. A
        // promoted club plays the cup before its new league, while the others start the next
        // league at once.
        if (next > division) Assert.IsType<Cup>(Current);
        else Assert.Equal(next, Assert.IsType<League>(Current).Division);
        // The finished league is no longer held by the model once its window shows, although the
        // window keeps its own reference to it.
        Assert.Null(Model.Championships.OldChampionship);
        // Sent for the provisional season end and again for the final one.
        var completed = _f.Analytics.Events.Where(e => e.Name == "LeagueCompleted").ToList();
        var status = next > division ? NewsEventType.LeaguePromotion : next < division ? NewsEventType.LeagueDemotion : NewsEventType.LeagueUnchanged;
        Assert.Equal(2, completed.Count);
        Assert.All(completed, e => Assert.Equal(status.ToString(), e["LeaguePromotionStatus"]));

        _f.Driver.Press(LeagueChangedPopUpWindow.kButton);
        var standings = _f.Driver.StepUntilShown<LeagueResultWindowController>();
        Assert.False(User.TimeFrozen);
        Assert.Same(league, standings.PopUpWindowModel!.League);
        Assert.Contains(Team.Name, standings.TableText, StringComparison.Ordinal);
        _f.Driver.Press("OkButton");
        _f.Driver.StepUntilClosed();
    }

    /// <summary>
    /// Winning all four rounds gives place 1. Two wins and then a loss end in the semi-final with a
    /// trophy for place 3, and losing the first round gives none.
    /// </summary>
    [Theory]
    [InlineData(4, typeof(CupVictoryPopUpWindow), 1)]
    [InlineData(2, typeof(CupLossPopUpWindow), 3)]
    [InlineData(0, typeof(CupLossPopUpWindow), 0)]
    public void The_end_of_a_promotion_cup_gives_a_cup_trophy_for_the_first_places_and_the_promoted_league(int roundsWon, Type popUp, int trophyPlace)
    {
        // Index 0 puts the club on top of a finished D league, which is the origin the cup is
        // created from.
        var origin = ChampionshipFixture.FinishedLeague(DivisionType.D, Team, 0);
        Model.Championships.Championship = Cup.CreateCup(Now, origin);
        User.SetTimeTillNextMatch(Current);
        var cup = (Cup)Current;

        var played = 0;
        // The counter is compared before it is increased. With roundsWon at 2 the club gets 12, 12
        // and then -12 goals, so played ends at 3; with 4 it wins four times and played ends at 4.
        while (PlayRoundThroughWindows(played++ < roundsWon ? 12 : -12) is ChampionshipRoundResultPopUpWindowController)
        {
            _f.Driver.Press(ChampionshipRoundResultPopUpWindowController.kContinueButton);
            _f.Driver.StepUntilClosed();
        }

        Assert.IsType(popUp, _f.Driver.Top);
        Assert.Equal(Math.Min(roundsWon + 1, 4), played);
        if (trophyPlace > 0) Assert.Equal(trophyPlace, Assert.Single(Model.Trophies.Trophies).Place);
        else Assert.Empty(Model.Trophies.Trophies);
        Assert.Same(cup, ((CupResultPopUpWindow)_f.Driver.Top!).CupWindowModel!.Cup);
        // Promotion was earned in the league, so the club starts in C even when it loses the cup.
        Assert.Equal(DivisionType.C, Assert.IsType<League>(Current).Division);

        _f.Driver.Press(CupResultPopUpWindow.kButton);
        var bracket = _f.Driver.StepUntilShown<CupWindowController>();
        Assert.False(User.TimeFrozen);
        Assert.Same(cup, bracket.PopUpWindowModel!.Cup);
        Assert.Contains(Team.Name, bracket.BracketText, StringComparison.Ordinal);
    }

    [Fact]
    public void A_last_round_goal_that_changes_the_table_leaves_one_trophy_for_the_season()
    {
        var league = LastRoundOf(DivisionType.D, userOnTop: false);
        var match = league.GetNextMatch(Team)!;
        // The club and its opponent stand at 100 and 101 with all others at 0, so this one match
        // decides first place between them.
        foreach (var row in league.Ladder) row.Points = 0;
        league.GetLadderRow(Team)!.Points = 100;
        league.GetLadderRow(match.GetOpponent(Team)!)!.Points = 101;

        _f.Facade.UpdateTime(league.NextRoundTime);
        _f.Facade.PlayNextMatch(match, Match.kDisqualificationPregameBonus);
        AddGoals(match, -3);
        Assert.False(match.MatchResult!.IsWinner(Team));
        // The provisional season end has already awarded a trophy, here for second place. The
        // final step must replace it, not add another.
        Assert.Equal(2, Assert.Single(Model.Trophies.Trophies).Place);

        // Twenty goals outweigh the three given to the opponent above, which turns the result and
        // with it the top of the table.
        AddGoals(match, 20);
        _f.Facade.UpdateCurrentRoundRelault();

        Assert.True(match.MatchResult!.IsWinner(Team));
        var trophy = Assert.Single(Model.Trophies.Trophies);
        Assert.Equal((DivisionType.D, 1), (trophy.Division, trophy.Place));
        Assert.IsType<Cup>(Current);
        Assert.Same(league, Model.Championships.OldChampionship);
    }

    [Fact]
    public void A_forfeit_pays_the_income_opens_the_disqualification_pop_up_and_its_result_stands()
    {
        var league = LastRoundOf(DivisionType.D, userOnTop: false);
        var match = league.GetNextMatch(Team)!;
        // Slots and players are copied to a list before the removal, because the slots are emptied
        // next and the players must go back later.
        var removed = Team.GetNonEmptySlots().Skip(10).Select(s => (Slot: s, Player: s.Player!)).ToList();
        // Ten players are too few to play, so the match day leads to a forfeit and not to the
        // preparation window.
        RemovePlayersDownTo(10);
        var money = User.Money;
        var income = (long)Model.Fans.GetIncomePerGame();

        _f.Facade.UpdateTime(league.NextRoundTime);
        _f.Driver.StepUntilShown<GameDisqualificationPopUpWindowController>();
        Assert.Equal(money + income, User.Money);
        Assert.Equal(Match.kDisqualificationPregameBonus, match.HomeTeam.Id == Team.Id ? match.HomeTeamPregameBonus : match.AwayTeamPregameBonus);
        var news = LoggedNews();
        // Taking back provisional news must change nothing here: news of a forfeit is final as
        // soon as it is logged.
        NewsService.RemoveCacheNews();
        Assert.Equal(news, LoggedNews());

        _f.Driver.PressBack();
        _f.Host.StepUntil(() => _f.Driver.Top is LeagueChangedPopUpWindow, 60);
        Assert.IsType<LeagueUnchangedPopUpWindow>(_f.Driver.Top);
        var next = Assert.IsType<League>(Current);
        var trophy = Assert.Single(Model.Trophies.Trophies);
        _f.Driver.Press(LeagueChangedPopUpWindow.kButton);
        _f.Driver.StepUntilShown<LeagueResultWindowController>();
        _f.Driver.Press("OkButton");
        _f.Driver.StepUntilClosed();

        // The next match day's final step leaves the forfeited season as it ended.
        foreach (var (slot, player) in removed) slot.Player = player;
        PlayRound();
        Assert.Same(next, Current);
        Assert.Same(trophy, Assert.Single(Model.Trophies.Trophies));
        // The new match adds news of its own, so just the first entries are compared with the log
        // of the forfeited season.
        Assert.Equal(news, LoggedNews().Take(news.Count));
    }

    [Fact]
    public void Each_rival_is_scaled_once_for_a_season_end_made_three_times()
    {
        var league = LastRoundOf(DivisionType.D, userOnTop: true);
        PlayRound();
        var nextSeason = league.NextSeason!;
        // The fitness numbers are copied out by team id. The rival objects themselves are changed
        // in place, so holding on to them would compare each value with itself.
        var fitness = nextSeason.Ladder.Where(r => r.Team is RivalTeam).ToDictionary(r => r.Team.Id, r => ((RivalTeam)r.Team).RivalTeamFitness);

        while (Current is Cup) PlayRound(extraUserGoals: 12);

        // The league prepared at the season end is the very object played after the cup, so any
        // scaling done twice would show in its rivals.
        Assert.Same(nextSeason, Current);
        Assert.All(nextSeason.Ladder.Where(r => r.Team is RivalTeam), r => Assert.Equal(fitness[r.Team.Id], ((RivalTeam)r.Team).RivalTeamFitness));
    }

    [Fact]
    public void A_match_day_with_no_match_for_the_club_is_logged_and_changes_nothing()
    {
        var league = (League)Current;
        // One past the last index, so no round is left to take a match from.
        league.CurrentRound = league.Rounds.Count;
        using var log = new LogLines();

        _f.Facade.UpdateTime(league.NextRoundTime);

        Assert.Contains(log.Errors, e => e.Contains("division D league", StringComparison.Ordinal));
        Assert.False(User.TimeFrozen);
        Assert.False(ClockFixture.Windows.AnyActiveWindows());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_club_takes_each_result_once_whether_its_rows_hold_it_or_a_loaded_copy(bool relinked)
    {
        var league = (League)Current;
        // Leaves the last three rounds: in a league of 34 rounds the index becomes 31, with 31, 32
        // and 33 still to play.
        league.CurrentRound = league.Rounds.Count - 3;
        league.GetLadderRow(Team)!.Points = 1000;
        league.UpdateLadder();
        User.SetTimeTillNextMatch(league);
        SavedGame.SaveAll(Model);
        // The first run saves over these files, so their bytes are kept in memory and written back
        // to give the second run the same start.
        var files = Directory.GetFiles(_f.Game.DataFolder, "*.json").ToDictionary(p => p, File.ReadAllBytes);
        var teamFile = Path.Combine(_f.Game.DataFolder, "Team.json");

        var built = PlayThroughSeasonEnd(Model);
        var builtTeamFile = File.ReadAllText(teamFile);

        foreach (var (path, bytes) in files) File.WriteAllBytes(path, bytes);
        var loaded = SavedGame.LoadAll();
        // Without relinking, the club's ladder row in the loaded game holds a separate Team
        // object; both cases must still count each match once.
        if (relinked) Grenlow.States.SaveLoading.Relink(loaded);
        else Assert.NotSame(loaded.Team, ((League)loaded.Championships.Championship!).GetLadderRow(loaded.Team)!.Team);
        _f.Facade.Model = loaded;
        var reloaded = PlayThroughSeasonEnd(loaded);

        Assert.Equal(built, reloaded);
        // Three league matches and three cup matches; counting a result twice for the provisional
        // and the final step would give more.
        Assert.Equal(3 + 3, built.CoachGames);
        Assert.IsType<League>(loaded.Championships.Championship);
        Assert.Equal(builtTeamFile, File.ReadAllText(teamFile));
    }

    /// <summary>
    /// A record compares its members by value, so one assertion covers the whole run. Morale and
    /// rows are joined into strings because lists would be compared by reference.
    /// </summary>
    private sealed record ClubRecord(int CoachGames, int WinRecord, string Morale, string Row);

    // Won, won, as it came; then in the cup won, won, and out in the semi-final.
    private static readonly int[] GoalsByMatchDay = [12, 12, 0, 12, 12, -12];

    // The last three league rounds, then the promotion cup until the club goes out, from the same seed each time.
    // The next league's rounds are shuffled from the clock, so the comparison stops at its start.
    private ClubRecord PlayThroughSeasonEnd(UpdatedAppModel model)
    {
        // Both runs must draw the same random numbers, or their scores would differ for reasons
        // unrelated to loading.
        Engine.GlobalRandom.Seed(97);
        var rows = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            var match = PlayRound(extraUserGoals: GoalsByMatchDay[i]);
            rows.Add($"{match.MatchResult!.GetTeamScore(model.Team)}:{match.MatchResult.GetOpponentTeamScore(model.Team)}");
            // After the third match the current championship is the cup, so no row is added until
            // the sixth match, which brings the first row of the next league.
            if (Current is League league) rows.Add(RowText(league.GetLadderRow(model.Team)!));
        }
        var team = model.Team;
        // Morale is written in round-trip format so that even a tiny difference between the runs
        // shows up.
        return new ClubRecord(
            team.Coach.GamesPlayed,
            team.WinRecord,
            string.Join(",", team.GetPlayers().Select(p => p.MoraleModifier.ToString("R"))),
            string.Join(";", rows) + "|" + Current.GetType().Name);
    }

    private static string RowText(LeagueTeam row) => $"{row.Wins}/{row.Draws}/{row.Losses}/{row.Points}/{row.GoalsScored}:{row.GoalsReceived}";
}
