namespace Grenlow.Configs;

public class SponsorPopUpsStrings
{
    public string CongratulationCaption = "Congratulations!";
    // {0}: the user's name; {1}: the payment with group separators
    public string PaymentText = "Dear {0}\n\nPlease accept the following grant of \n${1} for your club's efforts.\nKeep growing your fanbase for even better \nsponsorship offers.";
    // {0}: the user's name
    public string CancellationText = "Dear {0}\n\nSince your fanbase has dropped below what was\npreviously agreed upon, our contract has now been\ncancelled.\n\nWe will publish new offers that may be more suitable\nfor your current fan count as they become available.";
    // {0}: time until the current sponsor's next payment (remaining-time format)
    public string ReplaceSponsorText = "Your current sponsorship will pay in {0}.\nIf you choose to change your plan now, you will not receive the money from your current plan\n\nChange plan?";
    public string YoursSincerly = "Yours Sincerely,";
    public string ExcellentButton = "Excellent!";
    public string OkButton = "OK";
    public string WarningCaption = "Warning";
    public string YesButton = "Yes";
    public string NoButton = "No";
    // {0}: time until the new sponsor's first payment
    public string SponsorChangedText = "You have a new sponsor. Your next payment will be in {0}.";
}
