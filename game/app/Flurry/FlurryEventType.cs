namespace Grenlow.Components.Flurry;

/// <summary>Every analytics event; the member name is the event's name on the wire.</summary>
public enum FlurryEventType
{
    AdServed = 0,
    PurchaseInGame = 1,
    PurchaseMoney = 2,
    MatchEnd = 3,
    StartMatchPressed = 4,
    Screenshot = 5,
    PlayerReplace = 6,
    CoachReplace = 7,
    LeagueStarted = 8,
    LeagueCompleted = 9,
    NewSponsor = 10,
    Reset = 11,
    NewsOpen = 12,
    SettingsOpen = 13,
    TrophiesOpen = 14,
    FansOpen = 15,
    LeagueOpen = 16,
    StadiumFacilitiesOpen = 17,
    TrainingFacilitiesOpen = 18,
    TeamOpen = 19,
    SponsorsOpen = 20,
    PracticeOpen = 21,
    FundsOpen = 22,
}
