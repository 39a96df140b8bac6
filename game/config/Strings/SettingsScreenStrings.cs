namespace Grenlow.Configs;

public class SettingsScreenStrings
{
    public string Caption = "Settings";
    public string TrophiesButton = "Trophies";
    public string MusicToggle = "Music";
    public string SoundEffectsToggle = "Sound Effects";
    public string NotificationsToggle = "Notifications";
    public string ResetButton = "Reset Game";
    // {0}: price text of the ad-removal product
    public string RemoveAds = "Remove Ads ({0})";
    public string LanguageButton = "Select Language";
    public string RestorePurchasesButton = "Restore Purchases";
    public string LanguageSelectionContinueButton = "Continue";
    public string ResetVerificationWindowCaption = "Game Reset";
    public string ResetVerificationWindowText = "This will reset the game, removing all progress, league position and money (including purchased money). Reset Progress?";
    public string ResetVerificationWindowYesButton = "Yes";
    public string ResetVerificationWindowNoButton = "No";
}
