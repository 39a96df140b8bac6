namespace Grenlow.Configs;

public class EmptyTeamPopUpWindowStrings
{
    public string PopUpText = "There is no players to train.";
    public string Button = "OK";
    public string EmptyTeamFitnessText = "No players";
}
