namespace Grenlow.Components.Flurry;

/// <summary>Every event parameter; the member name is the parameter's name on the wire.</summary>
public enum FlurryEventParameterType
{
    AdClicked = 0,
    AdProviderType = 1,
    AdScreen = 2,
    PurchasedItemName = 3,
    EnoughMoneyForInGamePurchase = 4,
    ShopWindowCaller = 5,
    ConsecutiveMoneyPurchases = 6,
    MoneyPack = 7,
    Screen = 8,
    MatchResult = 9,
    TimeTillmatch = 10,
    IsNewPlayerBetter = 11,
    AverageTeamRating = 12,
    CoachBonus = 13,
    LeaguePromotionStatus = 14,
    SessionsFromLastChange = 15,
    ConsecutiveChange = 16,
    ResetNumber = 17,
    DaysAfterLastReset = 18,
    FirstRun = 19,
    League = 20,
}
