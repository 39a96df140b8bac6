namespace Grenlow.Configs;

public class SponsorsWindowStrings
{
    public string SponsorsCaption = "Sponsors";
    public string OfferCaption = "Offer";
    public string FansRequiredCaption = "Fans Required";
    // {0}: payment amount; {1}: payment period name (PaymentTypeNames)
    public string OfferFormat = "${0}/\n{1}";
}
