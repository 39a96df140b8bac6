namespace Grenlow.Configs;

public class FansScreenStrings
{
    // {0}: club name
    public string CaptionFormat = "FC {0}";
    public string StadiumFacilitiesCaption = "Stadium Facilities";
    public string TeamPerformanceCaption = "Team Performance";
    public string CoachCaption = "Coach";
    public string PlayerReactionCaption = "Player reaction";
    public string IncomePerMatchCaption = "Income From Fans Each Match";
}
