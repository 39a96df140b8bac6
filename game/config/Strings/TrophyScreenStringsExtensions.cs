namespace Grenlow.Configs;

public static class TrophyScreenStringsExtensions
{
    /// <summary>The caption of a trophy won at <paramref name="place"/>: its own entry, else the key-0 one.</summary>
    public static string GetWinnerText(this TrophyScreenStrings strings, int place)
    {
        if (!strings.WinnerTextByPlace.TryGetValue(place, out var format))
            format = strings.WinnerTextByPlace[0];
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, place);
    }
}
