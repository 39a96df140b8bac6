namespace Grenlow.Configs;

public class PlayerRetiredPopUpStrings
{
    // {0}: the player's full name
    public string CaptionFormat = "{0} RETIRED";
    // {0}: role display name; {1}: the player's full name
    public string DescriptionFormat = "Your {0}, {1} has decided to retire from the team. \n\nYou can scout and recruit a new player via the team screen.";
    public string ButtonCaption = "OK";
}
