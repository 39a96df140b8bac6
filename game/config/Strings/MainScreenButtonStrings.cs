namespace Grenlow.Configs;

public class MainScreenButtonStrings
{
    public string FundsCaption = "Funds";
    // {0}: year of the season start; {1}: last two digits of the following year
    public string SeasonFormat = "Season {0}/{1}";
    // {0}: division display name; {1}: the club's table place as an English ordinal
    public string DivisionFormat = "Division {0}\n{1} place";
    // shown instead of the division while the cup is the current championship
    public string WorldCupText = "World\nCup";
}
