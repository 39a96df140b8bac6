using System.Globalization;
using Grenlow.Enums;
using Orvalis.Localisation;
using Orvalis.Utils;

namespace Grenlow.Configs;

/// <summary>Captions that show a table place or a division, as each language writes them.</summary>
public static class PlaceTexts
{
    /// <summary>
    /// A table place: the English ordinal ("1st") for the two English languages, the plain number for the others,
    /// whose formats carry their own mark ("{1}. Platz", "{1}e plaats").
    /// </summary>
    public static string GetPlaceText(int place, LocalisationLanguageType language) =>
        language is LocalisationLanguageType.English or LocalisationLanguageType.English_USA
            ? StringUtil.ToStringWithOrdinal(place)
            : place.ToString(CultureInfo.InvariantCulture);

    /// <summary>The main screen's division button: the division's display name and the club's place.</summary>
    public static string GetDivisionText(this TextsConfig texts, DivisionType division, int place, LocalisationLanguageType language) =>
        string.Format(CultureInfo.InvariantCulture, texts.MainScreenButton.DivisionFormat,
            texts.DivisionNameByType[division], GetPlaceText(place, language));

    /// <summary>A league trophy's caption: the division's display name, never its member name, and the year.</summary>
    public static string GetLeagueTrophyText(this TextsConfig texts, DivisionType division, int year) =>
        string.Format(CultureInfo.InvariantCulture, texts.TrophyScreen.LeagueFormat, texts.DivisionNameByType[division], year);
}
