namespace Grenlow.Configs;

public class PlayerInfoWindowStrings
{
    public string RoleCaption = "Role:";
    public string AgeCaption = "Age:";
    public string RatingCaption = "Rating:";
    public string FitnessCaption = "Fitness:";
    public string SellPriceCaption = "Sell for:";
    public string BuyPriceCaption = "Buy for:";
    public string GraphCaption = "Fitness over time";
    public string SellButton = "Sell";
    public string ScoutNewButton = "Scout New";
    public string PurchaseButton = "Buy";
}
