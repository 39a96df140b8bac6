namespace Grenlow.Configs;

public class LuxuryWindowStrings
{
    public string LuxuryItemOwnedText = "OWNED";
    public string LuxuryItemBuyText = "BUY";
    public string SliderText = "Progress to the next level";
    // {0}: the user's popularity level
    public string PopularityLevelFormat = "Popularity Level {0}";
    // {0}: the level's CumulativeChance in PercentageFormat
    public string RareChanceFormat = "Rare chance: {0}";
    // {0}: (CumulativeMoneyTapBonus + BaseFundsPerClick) in FundsFormat
    public string MoneyPerTapFormat = "Money per tap: {0}";
    public string LevelUpCaption = "LEVEL UP!";
    // {0}: the new level
    public string LevelUpSubCaptionFormat = "You have reached popularity level {0}!";
    public string LevelUpDescription = "Chance to get rare players increased!\nMoney generated every tap increased!";
    public string PurchaseButton = "Purchase";
    public string LevelUpButton = "AWESOME!";
    public string PopularityPointsCaption = "Popularity points";
    public string PriceCaption = "Price";
    public string WorthCaption = "Worth";
    // {0}: the item's display name
    public string PurchaseHintFormat = "Purchase the {0}";
}
