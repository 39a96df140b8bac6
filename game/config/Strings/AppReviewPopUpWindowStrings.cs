namespace Grenlow.Configs;

public class AppReviewPopUpWindowStrings
{
    public string Text = "If you love our app, please take a moment to rate it 5 stars";
    public string RateButton = "Rate it now";
    public string CancelButton = "Not now";
}
