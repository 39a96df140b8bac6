namespace Grenlow.Configs;

public class CoachReplacePopUpStrings
{
    public string Caption = "Replace Coach?";
    public string AcceptButton = "Yes";
    public string CancelButton = "No";
    // {0}: replacement price with group separators
    public string OfferText = "Have you been losing a lot of games lately? Fans aren't fond of your current coach? Replacing your coach might help! \n\nReplace coach for ${0}?";
}
