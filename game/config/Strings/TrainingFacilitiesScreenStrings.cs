/*
 * Supplies the labels and format strings for viewing, buying and upgrading the club's training
 * facilities.
 */
namespace Grenlow.Configs;

public class TrainingFacilitiesScreenStrings
{
    public string Caption = "Club Facilities";
    public string PurchaseFacilityCaption = "BUY";
    public string PracticeBonusDetailedInfoCaption = "Practice Bonus";
    /// <summary>
    /// Differs from the detailed-info label only by its colon, so the two should be translated
    /// alike.
    /// </summary>
    public string PracticeBonusUpgradeWindowCaption = "Practice Bonus:";
    public string BackButtonCaption = "Back";
    public string UpgradeButtonCaption = "Upgrade";
    // {0}: facility display name
    public string UpgradeCaptionFormat = "Upgrade {0}";
    // {0}: facility display name
    public string UpgradeHint = "Upgrade the {0}";
    public string PriceCaption = "Price:";
}
