using Engine;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.Services;
using Grenlow.UI.Components;
using Grenlow.UI.Game.Components.PopUps.InsufficientPlayerWarningPopUpWindow;
using Grenlow.UI.Game.Components.PopUps.UnreadNewsPopUpWindow;
using Grenlow.UI.Game.Components.Windows.TransferRequestWindow;

namespace Grenlow.UI.Game.Components;

// The time step: the clock, the fast-forward and the result windows move the game here, and the checks that
// follow open whatever has fallen due.
public partial class MainSingletonController
{
    /// <summary>
    /// Sets the game clock to <paramref name="currentDate"/> (the same time only runs the checks), lets the
    /// club's timers catch up, runs the checks in their fixed order and tells the profile's observers. A step
    /// that fails is logged and the ones after it still run; the news file is written once at the end.
    /// </summary>
    public void UpdateTime(DateTime currentDate)
    {
        var model = _model;
        if (model == null) return;
        var profile = model.User;
        if (profile == null)
        {
            EngineLog.Error("The game clock has no club to move: the model has no profile.");
            return;
        }
        profile.CurrentGameTime = currentDate;
        var newsHold = model.UserNews?.HoldSaves();
        try
        {
            RunStep("the team's timers", () => TeamController.UpdateTime(currentDate));
            RunStep("the fans' timers", () => FansController.UpdateTime(currentDate));
            RunStep("the sponsors' timers", () => UserSponsorsController.UpdateTime(currentDate));
            RunStep(nameof(UpdateRetiredSponsorStatus), UpdateRetiredSponsorStatus);
            RunStep(nameof(UpdateNextMatchStatus), UpdateNextMatchStatus);
            RunStep(nameof(UpdateInsufficientPlayersStatus), UpdateInsufficientPlayersStatus);
            RunStep(nameof(UpdateTransferOfferStatus), UpdateTransferOfferStatus);
            RunStep(nameof(UpdateTrainingFacilityUpgradeStatus), UpdateTrainingFacilityUpgradeStatus);
            RunStep(nameof(UpdateStadiumFacilityUpgradeStatus), UpdateStadiumFacilityUpgradeStatus);
            RunStep(nameof(UpdateFundingStatus), UpdateFundingStatus);
            RunStep(nameof(UpdateUnreadNews), UpdateUnreadNews);
        }
        finally
        {
            RunStep("saving the news", () => newsHold?.Dispose());
        }
        RunStep("telling the profile's observers", profile.SetChanged);
    }

    /// <summary>
    /// Takes the logo of a retired jersey sponsor off the jersey while the main screen has not yet shown the
    /// retirement, as long as the jersey still shows that company and no active jersey deal is with it.
    /// </summary>
    public void UpdateRetiredSponsorStatus()
    {
        var model = RequireModel();
        var shown = model.Team.Jersey.SponsorIndex;
        if (shown == Jersey.kEmptySponsorIndex) return;
        foreach (var retired in model.Sponsors.RetiredSponsors)
        {
            if (retired.Type != SponsorType.Jersey || (int)retired.Company != shown) continue;
            if (model.Sponsors.ActiveSponsors.Exists(s => s.Type == SponsorType.Jersey && (int)s.Company == shown)) return;
            TeamController.NewJerseySponsorHired(Jersey.kEmptySponsorIndex);
            return;
        }
    }

    /// <summary>Marks the match due once the clock has reached its round, and starts it then.</summary>
    public void UpdateNextMatchStatus()
    {
        var championship = RequireModel().Championships.Championship
                           ?? throw new InvalidOperationException("The game has no current championship.");
        var profile = Profile;
        profile.SetTimeTillNextMatch(championship);
        if (profile.PendingMatch) StartNextMatch();
    }

    /// <summary>With too few players, warns once before each match (and once a year at the latest).</summary>
    public void UpdateInsufficientPlayersStatus()
    {
        var profile = Profile;
        if (!RequireModel().Team.InsufficientPlayers || profile.PlayerQuantityCheckTime > profile.CurrentGameTime) return;
        profile.QuantityCheckFinished();
        var windows = Windows;
        windows.CloseAllWindows();
        windows.CreatePopUp<InsufficientPlayerWarningPopUpWindowController>([]);
    }

    /// <summary>Shows a pending transfer offer whenever nothing else is open, until it has been answered.</summary>
    public void UpdateTransferOfferStatus()
    {
        var offer = Profile.PendingTransferOffer;
        if (offer == null) return;
        var windows = Windows;
        if (windows.AnyActiveWindows()) return;
        windows.CreateOverlayWindowWithModel<TransferRequestWindowController>(offer, []);
    }

    public void UpdateTrainingFacilityUpgradeStatus()
    {
        var profile = Profile;
        if (!IsDue(profile.LastTrainingFacilityUpgradeTime, AppConfig.General.RecommendedFacilityUpgradeFrequency)) return;
        profile.LastTrainingFacilityUpgradeTime = profile.CurrentGameTime;
        NewsService.LogNews(NewsEventType.NoTrainingFacilityUpgrades, false);
    }

    public void UpdateStadiumFacilityUpgradeStatus()
    {
        var profile = Profile;
        if (!IsDue(profile.LastStadiumFacilityUpgradeTime, AppConfig.General.RecommendedFacilityUpgradeFrequency)) return;
        profile.LastStadiumFacilityUpgradeTime = profile.CurrentGameTime;
        NewsService.LogNews(NewsEventType.NoStadidumFacilityUpgrades, false);
    }

    public void UpdateFundingStatus()
    {
        var profile = Profile;
        if (!IsDue(profile.LastFundraiserTime, AppConfig.General.RecommendedFundraiserFrequency)) return;
        profile.LastFundraiserTime = profile.CurrentGameTime;
        NewsService.LogNews(NewsEventType.FundingNotUsed, false);
    }

    /// <summary>
    /// Once the pause since the last one is over, shows the newest unread item when enough are waiting, no
    /// window is open and the tutorial is done; until all of that holds it keeps asking at every step.
    /// </summary>
    public void UpdateUnreadNews()
    {
        var model = RequireModel();
        var profile = Profile;
        if (profile.NextNewsPopUpTime > profile.CurrentGameTime) return;
        var news = model.UserNews;
        if (news.UnreadNews.Count < AppConfig.News.UnreadNewsThreshold) return;
        var windows = Windows;
        if (windows.AnyActiveWindows() || !model.TutorialFinished) return;
        var popUpModel = UnreadNewsPopUpWindowModel.CreateUnreadNewsPopUpWindowModel(news.UnreadNews.Peek(), news, model.Team, true);
        windows.CreateOverlayWindowWithModel<UnreadNewsPopUpWindowController>(popUpModel, []);
        profile.ResetNextNewsPopUpTime();
    }

    private bool IsDue(DateTime last, TimeSpan period) => last + period <= Profile.CurrentGameTime;

    private static PopUpController Windows =>
        PopUpController.Instance ?? throw new InvalidOperationException("The window manager could not be made.");

    private static void RunStep(string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Time step: {step} failed");
        }
    }
}
