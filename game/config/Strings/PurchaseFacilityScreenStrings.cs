namespace Grenlow.Configs;

public class PurchaseFacilityScreenStrings
{
    // {0}: facility display name
    public string Caption = "Purchase {0}";
    // {0}: facility display name
    public string Hint = "Purchase the {0}";
    public string TrainingFacilityStatCaption = "Practice Bonus:";
    public string StadiumFacilityStatCaption = "Max Ticket Price:";
    public string PriceCaption = "Price:";
    public string PurchaseButtonCaption = "Purchase";
}
