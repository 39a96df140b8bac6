namespace Grenlow.Configs;

public class MainScreenStrings
{
    // {0}: club name
    public string CaptionFormat = "FC {0}";
    public string SponsorsButton = "Sponsors";
    public string TeamButton = "Team";
    public string StadiumFacilitiesButton = "Stadium Facilities";
    public string TrainingFacilitiesButton = "Training Facilities";
    public string TeamFitnessCaption = "Team Fitness";
    public string SkipToMatchButton = "Skip to Match";
    public string FansCaption = "Fans";
    public string FastForwardWarningCaption = "Warning";
    public string FastForwardText = "Are you sure that you want to fast forward time to the date of the next game?";
    public string FastForwardYesButton = "Yes";
    public string FastForwardNoButton = "No";
}
