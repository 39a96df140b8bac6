using System.Text.RegularExpressions;

namespace Orvalis.Utils;

public static class StringUtil
{
    private static readonly Regex CapitalsPattern = new(
        @"(?<=[A-Z])(?=[A-Z][a-z]) | (?<=[^A-Z])(?=[A-Z]) | (?<=[A-Za-z])(?=[^A-Za-z])",
        RegexOptions.IgnorePatternWhitespace);

    /// <summary>The parts between occurrences of splitValue; empty parts are kept.</summary>
    public static string[] Split(string strValue, string splitValue) =>
        strValue.Split(new[] { splitValue }, StringSplitOptions.None);

    public static string SplitStringByMaxChars(string strValue, int maxChars) =>
        strValue.Length > maxChars ? strValue[..maxChars] + "..." : strValue;

    /// <summary>The text after the last start and before the first end that follows; a missing marker cuts nothing.</summary>
    public static string SplitStringByStartEnd(string strValue, string start, string end)
    {
        var result = strValue;
        var startAt = result.LastIndexOf(start, StringComparison.Ordinal);
        if (startAt >= 0) result = result[(startAt + start.Length)..];
        var endAt = result.IndexOf(end, StringComparison.Ordinal);
        if (endAt >= 0) result = result[..endAt];
        return result;
    }

    public static string SplitOnCapitals(string text) => CapitalsPattern.Replace(text, " ");

    /// <summary>Rounded to exactly that many decimals, in the player's own culture.</summary>
    public static string ToStringWithDecimalPlaces(float num, int decimalPlaces) =>
        ToStringWithDecimalPlaces(num, decimalPlaces, null);

    /// <summary>Rounded to exactly that many decimals, written by the given culture (the player's own when null).</summary>
    public static string ToStringWithDecimalPlaces(float num, int decimalPlaces, IFormatProvider? provider) =>
        num.ToString("0." + new string('0', Math.Max(0, decimalPlaces)), provider);

    public static string ToStringWithOrdinal(int num)
    {
        if (num <= 0) return num.ToString();
        switch (num % 100)
        {
            case 11:
            case 12:
            case 13:
                return num + "th";
        }
        return (num % 10) switch
        {
            1 => num + "st",
            2 => num + "nd",
            3 => num + "rd",
            _ => num + "th",
        };
    }
}
