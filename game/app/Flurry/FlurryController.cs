using Engine;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.UI.Components;
using Orvalis.Core;
using Orvalis.Utils;
using Platform;
using Platform.Analytics;
using P = Grenlow.Components.Flurry.FlurryEventParameterType;

namespace Grenlow.Components.Flurry;

/// <summary>
/// Reports what the player does to the analytics service: one operation per event, each building its parameters
/// from the model (<c>FirstRun</c> always first) and sending one event. The counters live in the model's
/// <see cref="FlurryData"/>, which the periodic save writes; nothing is saved here.
/// </summary>
public class FlurryController : SingletonComponent<FlurryController>
{
    /// <summary>What the screen parameters say when no window is open over the main screen.</summary>
    public const string kMainScreenName = "MainScreenController";

    private static UpdatedAppModel Model =>
        UpdatedAppModel.Instance ?? throw new InvalidOperationException("Analytics needs the game model; start-up has not loaded it.");

    private static FlurryData Data => Model.Flurry;

    /// <summary>Counts an application start; no event goes out for it.</summary>
    public void StartSession() => Data.SessionsCount++;

    /// <summary>The shop opened: the run of money packs bought in a row starts again.</summary>
    public void LogShopWindowOpened() => Data.ConsecutiveShopPurchases = 0;

    public void LogAdServed(AdProviderType provider, AdScreenType screen, bool wasClicked) =>
        Send(FlurryEventType.AdServed,
            FlurryParameter.Of(P.AdProviderType, provider),
            FlurryParameter.Of(P.AdScreen, screen),
            FlurryParameter.Of(P.AdClicked, wasClicked));

    public void LogPurchaseInGame(bool isSufficientMoney, string itemName) =>
        Send(FlurryEventType.PurchaseInGame,
            LeagueParameter(),
            FlurryParameter.Of(P.EnoughMoneyForInGamePurchase, isSufficientMoney),
            FlurryParameter.Of(P.PurchasedItemName, itemName));

    public void LogPurchaseMoney(string packID)
    {
        var data = Data;
        Send(FlurryEventType.PurchaseMoney,
            FlurryParameter.Of(P.MoneyPack, packID),
            LeagueParameter(),
            FlurryParameter.Of(P.ConsecutiveMoneyPurchases, ++data.ConsecutiveShopPurchases),
            FlurryParameter.Of(P.ShopWindowCaller, ShopWindowCaller()));
    }

    public void LogMatchEnd(MatchResultType matchResult) =>
        Send(FlurryEventType.MatchEnd, FlurryParameter.Of(P.MatchResult, matchResult), LeagueParameter());

    public void LogStartMatchPress()
    {
        var profile = Model.User ?? throw new InvalidOperationException("There is no club to play a match yet.");
        Send(FlurryEventType.StartMatchPressed,
            FlurryParameter.Of(P.TimeTillmatch, (long)profile.TimeTillNextMatch.TotalDays));
    }

    public void LogScreenshot()
    {
        var windows = OpenWindows();
        Send(FlurryEventType.Screenshot, FlurryParameter.Of(P.Screen, windows.Count == 0 ? kMainScreenName : windows[^1]));
    }

    /// <summary>A player bought into a slot; a slot that was empty is not a replacement and sends nothing.</summary>
    public void LogPlayerReplace(PlayerSlot replacedSlot, Player purchasedPlayer)
    {
        if (replacedSlot.IsEmpty()) return;
        Send(FlurryEventType.PlayerReplace,
            FlurryParameter.Of(P.IsNewPlayerBetter, purchasedPlayer.CurrentFitness > replacedSlot.GetCurrentFitness()));
    }

    /// <summary>Sent before the coach goes, so it reports the outgoing coach's bonus.</summary>
    public void LogCoachReplace()
    {
        var team = Model.Team;
        Send(FlurryEventType.CoachReplace,
            FlurryParameter.Of(P.CoachBonus, team.Coach.GetCoachBonus()),
            FlurryParameter.Of(P.AverageTeamRating, team.TeamRating));
    }

    /// <summary>Sends only at the first round of a league; every other match, and every cup match, sends nothing.</summary>
    public void LogLeagueStarted()
    {
        if (Model.Championships.Championship is not League { CurrentRound: 0 }) return;
        Send(FlurryEventType.LeagueStarted, LeagueParameter());
    }

    public void LogLeagueFinished(NewsEventType leaguePromotionStatus) =>
        Send(FlurryEventType.LeagueCompleted,
            LeagueParameter(),
            FlurryParameter.Of(P.LeaguePromotionStatus, leaguePromotionStatus));

    public void LogNewSponsor()
    {
        var data = Data;
        Send(FlurryEventType.NewSponsor,
            FlurryParameter.Of(P.ConsecutiveChange, ++data.SponsorsChangedPerSession),
            FlurryParameter.Of(P.SessionsFromLastChange, data.GetSessionsCountSinceLastSponsorChange()));
    }

    /// <summary>The player confirmed a reset: it is counted and the reset clock starts again from now.</summary>
    public void LogReset()
    {
        var data = Data;
        Send(FlurryEventType.Reset,
            FlurryParameter.Of(P.DaysAfterLastReset, (long)data.GetDaysAfterLastReset()),
            FlurryParameter.Of(P.ResetNumber, ++data.ResetsCount),
            LeagueParameter());
        data.LastResetDate = DeviceClock.Now;
    }

    // The windows call these when they open (false) and when they close (true); only the opening is an event.
    public void LogNewsOpen(bool isEndTimedEvent) => WindowOpen(FlurryEventType.NewsOpen, isEndTimedEvent);

    public void LogSettingsOpen(bool isEndTimedEvent) => WindowOpen(FlurryEventType.SettingsOpen, isEndTimedEvent);

    public void LogTrophiesOpen(bool isEndTimedEvent) => WindowOpen(FlurryEventType.TrophiesOpen, isEndTimedEvent);

    public void LogFansOpen(bool isEndTimedEvent) => WindowOpen(FlurryEventType.FansOpen, isEndTimedEvent);

    public void LogLeagueOpen(bool isEndTimedEvent) => WindowOpen(FlurryEventType.LeagueOpen, isEndTimedEvent);

    public void LogStadiumFacilitiesOpen(bool isEndTimedEvent) =>
        WindowOpen(FlurryEventType.StadiumFacilitiesOpen, isEndTimedEvent);

    public void LogTrainingFacilitiesOpen(bool isEndTimedEvent) =>
        WindowOpen(FlurryEventType.TrainingFacilitiesOpen, isEndTimedEvent);

    public void LogTeamOpen(bool isEndTimedEvent) => WindowOpen(FlurryEventType.TeamOpen, isEndTimedEvent);

    public void LogSponsorsOpen(bool isEndTimedEvent) => WindowOpen(FlurryEventType.SponsorsOpen, isEndTimedEvent);

    public void LogPracticeOpen(bool isEndTimedEvent) =>
        WindowOpen(FlurryEventType.PracticeOpen, isEndTimedEvent, withLeague: true);

    public void LogFundsOpen(bool isEndTimedEvent) =>
        WindowOpen(FlurryEventType.FundsOpen, isEndTimedEvent, withLeague: true);

    /// <summary>Timed events are not measured: nothing is sent at their end.</summary>
    public void EndTimedEvent(FlurryEventType eventType, params FlurryParameter[] parameters)
    {
    }

    /// <summary>
    /// Sends one event as given. A failing analytics service costs the event, never the game: the error is logged
    /// and play goes on. <paramref name="isTimed"/> changes nothing.
    /// </summary>
    public void LogEvent(FlurryEventType eventType, bool isTimed, params FlurryParameter[] parameters)
    {
        var wire = new AnalyticsParameter[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
            wire[i] = new AnalyticsParameter(parameters[i].Type.ToString(), parameters[i].Value);
        try
        {
            PlatformServices.Analytics.LogEvent(eventType.ToString(), wire);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Analytics event {eventType}");
        }
    }

    private void WindowOpen(FlurryEventType eventType, bool isEndTimedEvent, bool withLeague = false)
    {
        if (isEndTimedEvent) return;
        if (withLeague) Send(eventType, LeagueParameter());
        else Send(eventType);
    }

    // Every event leads with whether this is the first run.
    private void Send(FlurryEventType eventType, params FlurryParameter[] parameters)
    {
        var all = new FlurryParameter[parameters.Length + 1];
        all[0] = FlurryParameter.Of(P.FirstRun, Data.IsFirstSession);
        parameters.CopyTo(all, 1);
        LogEvent(eventType, false, all);
    }

    // The shop is the last open window; the one under it opened it, or the main screen when there is none.
    private static string ShopWindowCaller()
    {
        var windows = OpenWindows();
        return windows.Count < 2 ? kMainScreenName : windows[^2];
    }

    // Each open window is held by its container, so these name the container's type for every window.
    private static IReadOnlyList<string> OpenWindows()
    {
        var windows = PopUpController.Instance?.ActiveWindows;
        if (windows == null || windows.Count == 0) return [];
        var names = new string[windows.Count];
        for (var i = 0; i < names.Length; i++) names[i] = windows[i].GetType().Name;
        return names;
    }

    private static FlurryParameter LeagueParameter() => FlurryParameter.Of(P.League, Model.Championships.CurrentDivision);
}
