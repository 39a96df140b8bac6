/*
 * Supplies the labels of the form that names the user, club and stadium.
 */
namespace Grenlow.Configs;

public class TeamCreationStrings
{
    public string Caption = "Create your Club!";
    // the limits follow MinNameCharacters and MaxNameCharacters
    public string UserNameCaption = "Your name (3-12 chars)";
    /// <summary>
    /// The 3-12 is plain text here too and must follow the configured limits.
    /// </summary>
    public string TeamNameCaption = "Team name (3-12 chars)";
    public string StadiumNameCaption = "Your team's stadium (3-12 chars)";
    public string ButtonCaption = "Continue";
}
