namespace Grenlow.Configs;

public class TopPanelStrings
{
    // {0}: next opponent's name; {1}: time until the next match (remaining-time format)
    public string MatchAgainstFormat = "Match against {0} in {1}";
}
