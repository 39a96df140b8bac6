namespace Grenlow.Configs;

public class TrophyScreenStrings
{
    // Key 0 is the fallback for every place without an entry of its own.
    public Dictionary<int, string> WinnerTextByPlace = new()
    {
        [0] = "{0}th place",
        [1] = "{0}st Place",
        [2] = "{0}nd Place",
        [3] = "{0}rd Place",
    };
    public string ButtonText = "OK";
    public string Caption = "Trophies";
    // {0}: the division as its enumeration member name; {1}: the year
    public string LeagueFormat = "Division {0}\n{1}";
    // {0}: the year
    public string CupFormat = "Champions League \n{0}";
}
