namespace Grenlow.Configs;

public class FundraiserScreenStrings
{
    public string MoneyCaption = "Money";
    public string DonorBonusCaption = "Donor bonus";
    // {0}: the bonus as money text (FundsFormat)
    public string DonorBonusGrantedFormat = "{0} Bonus Granted!";
    public string EventCaption = "Fundraiser";
    // {0}: the bonus as money text
    public string EventBonusGrantedFormat = "{0}\nBONUS!";
    public string EventHint = "Tap quickly to beat the fundraiser and get the bonus!";
}
