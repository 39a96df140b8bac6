namespace Grenlow.Configs;

public class TransferRequestWindowStrings
{
    public string SellButton = "Sell";
    public string BuyButton = "Give Offer";
    public string TeamButton = "Team";
    public string RejectButton = "Reject";
    public string CounterOfferCaption = "Counter Offer";
    public string ScoutingOpportunityCaption = "Scouting Opportunity";
    public string TransferRequestCaption = "Transfer Request";
    // {0}: full name of the offered player; {1}: full name of the user's player
    public string ScoutingOpportunityTextFormat = "Your club received an offer to buy {0} instead of {1}. Accept the offer?";
    // {0}: full name of the user's player
    public string TransferTextFormat = "Your club received an offer to sell {0}.\nAccept the offer?";
}
