namespace Grenlow.Configs;

public class LeagueChangePopUpsStrings
{
    // caption of the promotion pop-up and of the premier-league-finished pop-up
    public string PromotedCaption = "Congratulations";
    // caption of the relegation pop-up
    public string DemoteCaption = "OH NO!";
    // caption of the no-change pop-up
    public string UnchangedCaption = "Try harder next time...";
    // button of the promotion and finished pop-ups
    public string ExcellentButton = "Excellent!";
    // button of the relegation and no-change pop-ups
    public string OkButton = "OK";
    // text of the finished pop-up
    public string PremierLeagueFinished = "You have finished the premier league!";
    // {0}: display name of the new division
    public string PromotedTextFormat = "You have been Promoted to \nDivision {0}!";
    // {0}: display name of the new division
    public string DemotedTextFormat = "You have been Demoted to \nDivision {0}!";
    // {0}: display name of the division
    public string UnchangedTextFormat = "Not enough points to be promoted.\nPlay again on Division {0}";
}
