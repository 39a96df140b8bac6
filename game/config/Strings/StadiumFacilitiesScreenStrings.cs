/*
 * Supplies the labels and format strings for viewing, buying and upgrading stadium facilities.
 * Callers fill the numbered placeholders, so a ticket price passed as 2.50 to IncomeFormat reads
 * "Generates $2.50 per" and then "fan each game".
 */
namespace Grenlow.Configs;

public class StadiumFacilitiesScreenStrings
{
    public string Caption = "Stadium Facilities";
    public string PurchaseFacilityCaption = "BUY";
    public string SatisfactionCaption = "Satisfaction";
    // {0}: the facility's ticket price with two decimals
    public string IncomeFormat = "Generates ${0} per \nfan each game";
    public string TicketPriceCaption = "Ticket Price";
    public string BackButtonCaption = "Back";
    public string UpgradeButtonCaption = "Upgrade";
    // {0}: facility display name
    public string UpgradeCaptionFormat = "Upgrade {0}";
    // {0}: facility display name
    public string UpgradeHint = "Upgrade the {0}";
    /// <summary>
    /// Carries its colon in the text, as do the two labels below, unlike SatisfactionCaption and
    /// TicketPriceCaption.
    /// </summary>
    public string MaxTickerPriceCaption = "Max ticket price:";
    public string SatisfactionBonusCaption = "Satisfaction bonus:";
    public string PriceCaption = "Price:";
}
