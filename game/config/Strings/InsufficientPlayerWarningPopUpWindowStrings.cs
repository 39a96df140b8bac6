namespace Grenlow.Configs;

public class InsufficientPlayerWarningPopUpWindowStrings
{
    public string Caption = "Warning";
    public string Text = "Your team  doesn't have the minimum number of 11 players in order to qualify for the match. It's time to recruit some new players!";
    public string Button = "Back";
}
