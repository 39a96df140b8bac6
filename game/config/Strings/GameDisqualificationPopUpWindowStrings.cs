namespace Grenlow.Configs;

public class GameDisqualificationPopUpWindowStrings
{
    public string Caption = "Warning";
    public string Text = "Your team was disqualified from participating in this match due to not having the minimum required number of players";
    public string Button = "Back";
}
