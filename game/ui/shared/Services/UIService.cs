using System.Globalization;
using Engine;
using Grenlow.Configs;
using Orvalis.Utils;

namespace Grenlow.Services;

/// <summary>
/// Turns model values into the texts and colours the windows show. Every figure is written in the invariant
/// culture, so "$48,250" reads the same on every machine.
/// </summary>
public static class UIService
{
    private const string kColoredStringFormat = "<color=#{0}>{1}</color>";
    private const string kBillionsFormat = "{0}B";
    private const string kMillionsFormat = "{0}M";
    private const string kThousandsFormat = "{0}K";

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>The caption of a final place: the place's own text, else the general one.</summary>
    public static string GetTrophyWinnerText(int place) => AppConfig.Texts.TrophyScreen.GetWinnerText(place);

    /// <summary>The time left until a date: hours alone within the day, else days and hours.</summary>
    public static string GetNextDateFormattedTime(TimeSpan remaining)
    {
        var texts = AppConfig.Texts;
        return remaining.Days <= 0
            ? string.Format(Invariant, texts.NextDateFormatWithoutDays, remaining.Hours)
            : string.Format(Invariant, texts.NextDateFormatWithDays, remaining.Days, remaining.Hours);
    }

    /// <summary>Short figures for big amounts: whole thousands, millions or billions, cut down, never rounded up.</summary>
    public static string FormatNumberByThousands(long number)
    {
        if (number > 999_999_999) return string.Format(Invariant, kBillionsFormat, number / 1_000_000_000);
        if (number > 999_999) return string.Format(Invariant, kMillionsFormat, number / 1_000_000);
        if (number >= 1000) return string.Format(Invariant, kThousandsFormat, number / 1000);
        return number.ToString(Invariant);
    }

    /// <summary>A price in cents as dollars, in the shortest form: 4.99, 10.</summary>
    public static string FormatDollarPrice(int centAmount) => (centAmount / 100f).ToString(Invariant);

    public static string FormatNumberWithThousandSeperator(long number) => number.ToString("N0", Invariant);

    public static string FormatNumberWithThousandSeperator(int number) => number.ToString("N0", Invariant);

    /// <summary>Grouped, with two decimals.</summary>
    public static string FormatNumberWithThousandSeperator(float number) => number.ToString("N", Invariant);

    /// <summary>The colour of a fans' satisfaction: good above the medium cut-off, poor at or below the low one.</summary>
    public static Color GetColorsByHappiness(float happiness)
    {
        var cutOffs = AppConfig.StadiumFacilities;
        var colors = AppConfig.Colors;
        if (happiness > cutOffs.MediumSatisfactionLevelCutOff) return colors.PositiveSatisfactionColor;
        if (happiness > cutOffs.LowSatisfactionLevelCutOff) return colors.NeutralSatisfactionColor;
        return colors.NegativeSatisfactionColor;
    }

    public static string FormColoredString(string initialString, Color color) =>
        string.Format(Invariant, kColoredStringFormat, ColorUtils.ColorToHex(color), initialString);

    public static string FormColoredString(char initialChar, Color color) => FormColoredString(initialChar.ToString(), color);

    /// <summary>The format filled with the coloured string.</summary>
    public static string FormColoredString(string format, string initialString, Color color) =>
        string.Format(Invariant, format, FormColoredString(initialString, color));

    /// <summary>The number with exactly that many decimals, in the invariant culture.</summary>
    internal static string WithDecimalPlaces(float number, int decimalPlaces) =>
        StringUtil.ToStringWithDecimalPlaces(number, decimalPlaces, Invariant);
}
