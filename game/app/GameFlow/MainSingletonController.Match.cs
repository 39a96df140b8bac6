using Engine;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.Services;
using Grenlow.UI.Game.Components.PopUps.ChampionshipRoundResultPopUpWindow;
using Grenlow.UI.Game.Components.PopUps.CupResultPopUpWindow;
using Grenlow.UI.Game.Components.PopUps.GameDisqualificationPopUpWindow;
using Grenlow.UI.Game.Components.PopUps.LeagueChangedPopUpWindow;
using Grenlow.UI.Game.Components.Windows.CupWindow;
using Grenlow.UI.Game.Components.Windows.GamePreparationWindow;
using Grenlow.UI.Game.Components.Windows.LeagueWindow;
using Orvalis.Data;

namespace Grenlow.UI.Game.Components;

// The match flow, from a due match to the pop-up that ends the match day. A result is applied twice: for
// the moment when the round is simulated, and for good after the result window, where mini-games may
// have changed the score.
public partial class MainSingletonController
{
    /// <summary>
    /// The club's match has fallen due: time stops, every window closes and the preparation window opens, or,
    /// with too few players, the match is forfeited at once and the disqualification pop-up says so.
    /// </summary>
    public void StartNextMatch()
    {
        var model = RequireModel();
        var profile = Profile;
        var team = model.Team;
        var championship = CurrentChampionship;
        var nextMatch = championship.GetNextMatch(team);
        if (nextMatch == null)
        {
            EngineLog.Error($"{Describe(championship)} has no next match for {team.Name}: the match cannot start.");
            return;
        }
        nextMatch.UpdateTeam(team);
        profile.TimeFrozen = true;
        var windows = Windows;
        windows.CloseAllWindows();
        if (team.InsufficientPlayers)
        {
            PlayNextMatch(nextMatch, Match.kDisqualificationPregameBonus);
            // No final step follows a forfeit: its provisional result stands as it is.
            _updateModel = false;
            model.UserNews.ForgetCachedEvents();
            windows.CreatePopUp<GameDisqualificationPopUpWindowController>([this]);
            return;
        }
        var preparation = GamePreparationWindowModel.CreateGamePreparationWindowModel(nextMatch, profile, team, model.Settings);
        windows.CreatePopUpWithModel<GamePreparationWindowController>(preparation, [this]);
    }

    /// <summary>
    /// Plays the whole round of the current championship with the user's bonus on the user's side, applies the
    /// user's provisional result and, when the round ended the championship, changes the season.
    /// </summary>
    public void PlayNextMatch(Match nextMatch, float pregameBonus)
    {
        var model = RequireModel();
        var profile = Profile;
        var team = model.Team;
        Analytics.LogLeagueStarted();
        if (nextMatch.HomeTeam.Id == team.Id) nextMatch.HomeTeamPregameBonus = pregameBonus;
        else nextMatch.AwayTeamPregameBonus = pregameBonus;
        var championship = CurrentChampionship;
        championship.ConsumeCurrentRound(team);
        ApplyMatchResult(nextMatch.MatchResult
                         ?? throw new InvalidOperationException($"{Describe(championship)} played its round without the user's match."));
        if (championship is League league && AppConfig.Team.TransferOfferByRoundIndexes.Contains(league.CurrentRound))
            profile.PendingTransferOffer = TransferRequestWindowModel.CreateTransferRequestWindowModel(profile, team);
        if (championship.IsFinished) _updateModel = true;
        UpdateChampionships();
        profile.PlayerQuantityCheckTime = CurrentChampionship.NextRoundTime - AppConfig.Team.PlayerQuantityCheckTimeDelta;
        profile.NextMatchOpponentName = string.Empty;
        profile.TeamLadderSpot = null;
        profile.Save(StorageType.Documents);
        model.Championships.Save(StorageType.Documents);
    }

    /// <summary>The user's provisional result: news kept apart for the final step to replace, and the match income.</summary>
    public void ApplyMatchResult(MatchResult matchResult)
    {
        var model = RequireModel();
        Analytics.LogMatchEnd(matchResult.GetMatchResultType(model.Team));
        LogMatchNews(matchResult, true);
        TeamController.ApplyMatchResult(matchResult);
        FansController.ApplyMatchResult(matchResult, model.Team, true);
        Profile.AddMoney(model.Fans.GetIncomePerGame());
    }

    /// <summary>When the current championship is over: its trophy, the next championship, and the analytics of a league's end.</summary>
    public void UpdateChampionships()
    {
        var model = RequireModel();
        var championships = model.Championships;
        var finished = championships.Championship;
        if (!championships.FinishChampionship(Profile.CurrentGameTime, model.Team, model.Trophies)) return;
        if (finished is League league)
        {
            var status = championships.Championship switch
            {
                Cup => NewsEventType.LeaguePromotion,
                League next when next.Division < league.Division => NewsEventType.LeagueDemotion,
                _ => NewsEventType.LeagueUnchanged,
            };
            Analytics.LogLeagueFinished(status);
        }
        model.SetChanged();
    }

    /// <summary>
    /// Makes the round final once the result window is left: a season change made on the provisional result
    /// is taken back, the user's match is counted again from its events, and the season changes on that.
    /// </summary>
    public void UpdateCurrentRoundRelault()
    {
        var model = RequireModel();
        var profile = Profile;
        if (_updateModel)
        {
            _updateModel = false;
            model.Championships.RestoreOldChampionship(model.Trophies);
            model.SetChanged();
        }
        var championship = CurrentChampionship;
        championship.UpdateCurrentMatchRelault();
        var round = championship.Rounds[championship.GetLastCupCurrentRound()];
        var userMatch = round.GetMatchByTeam(model.Team)
                        ?? throw new InvalidOperationException($"{Describe(championship)} has no match of the user's club in the round just played.");
        UpdateMatchResult(userMatch.MatchResult
                          ?? throw new InvalidOperationException($"The user's match of {Describe(championship)} has no result."));
        UpdateChampionships();
        profile.NextMatchOpponentName = string.Empty;
        profile.TeamLadderSpot = null;
        model.SetChanged();
        model.Championships.Save(StorageType.Documents);
        profile.Save(StorageType.Documents);
    }

    /// <summary>The user's final result: the provisional news replaced, the club and the fans corrected. No income here.</summary>
    public void UpdateMatchResult(MatchResult matchResult)
    {
        var model = RequireModel();
        NewsService.RemoveCacheNews();
        LogMatchNews(matchResult, false);
        TeamController.UpdateMatchResult(matchResult);
        FansController.ApplyMatchResult(matchResult, model.Team, false);
    }

    /// <summary>
    /// Ends the match day: runs the checks at the current time, closes every window and opens the season
    /// pop-up of a championship that just ended, or else the round's results.
    /// </summary>
    public void ShowMatchResultsWindows()
    {
        var model = RequireModel();
        var team = model.Team;
        UpdateTime(Profile.CurrentGameTime);
        var windows = Windows;
        windows.CloseAllWindows();
        switch (model.Championships.OldChampionship)
        {
            case League league:
            {
                var newDivision = League.GetNewDivision(league, team);
                object[] args = [new LadderTabModel(league, team), newDivision];
                if (newDivision < league.Division) windows.CreatePopUp<LeagueDemotedPopUpWindow>(args);
                else if (newDivision > league.Division) windows.CreatePopUp<LeaguePromotedPopUpWindow>(args);
                else if (league.Division == DivisionType.Premier) windows.CreatePopUp<PremierLeagueFinishedPopUpWindow>(args);
                else windows.CreatePopUp<LeagueUnchangedPopUpWindow>(args);
                break;
            }
            case Cup cup:
            {
                object[] args = [CupWindowModel.CreateCupWindowModel(cup, team)];
                if (cup.GetTeamPlace(team) == 1) windows.CreatePopUp<CupVictoryPopUpWindow>(args);
                else windows.CreatePopUp<CupLossPopUpWindow>(args);
                break;
            }
            default:
                windows.CreatePopUpWithModel<ChampionshipRoundResultPopUpWindowController>(
                    ChampionshipRoundResultPopUpWindowModel.CreateChampionshipRoundResultPopUpWindowModel(team, CurrentChampionship), []);
                break;
        }
        model.Championships.OldChampionship = null;
        model.SetChanged();
    }

    // A goalless draw counts both ways: no goal taken and no goal scored.
    private void LogMatchNews(MatchResult matchResult, bool cache)
    {
        var team = RequireModel().Team;
        switch (matchResult.GetMatchResultType(team))
        {
            case MatchResultType.Loss:
                NewsService.LogNews(NewsEventType.GameLost, cache);
                break;
            case MatchResultType.Win:
                NewsService.LogNews(NewsEventType.GameWon, cache);
                break;
        }
        if (matchResult.GetOpponentTeamScore(team) == 0) NewsService.LogNews(NewsEventType.GameWonZeroGoalsTaken, cache);
        if (matchResult.GetTeamScore(team) == 0) NewsService.LogNews(NewsEventType.GameLostZeroGoals, cache);
    }

    private Championship CurrentChampionship =>
        RequireModel().Championships.Championship ?? throw new InvalidOperationException("The game has no current championship.");

    private static string Describe(Championship championship) => championship switch
    {
        League league => $"The division {league.Division} league",
        Cup cup => $"The cup after division {cup.OriginLeague.Division}",
        _ => championship.GetType().Name,
    };
}
