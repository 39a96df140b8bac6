namespace Grenlow.Configs;

public class LeagueScreenStrings
{
    // {0}: division display name
    public string LeagueResultCaptionFormat = "Division {0} Results";
    // caption of the standings tab; {0}: division display name
    public string LadderCaptionFormat = "Division {0} Standings";
    // caption of the statistics tab; {0}: division display name
    public string StatsCaptionFormat = "Division {0} Stats";
    // caption of the next-round tab; {0}: division display name
    public string FixturesCaptionFormat = "Division {0} Fixtures";
    public string Position = "Pos";
    public string ClubName = "Club Name";
    public string GamesPlayed = "GP";
    public string Goals = "Goals";
    public string Points = "Points";
    // {0}: goals scored; {1}: goals received
    public string GoalsFormat = "{0} - {1}";
    // {0}: club name
    public string TeamNameFormat = "FC {0}";
    public string VersusCaption = "VS";
    public string RecentMatchesCaption = "Form";
    public string TotalWinsCaption = "W";
    public string TotalDrawsCaption = "D";
    public string TotalLossesCaption = "L";
}
