/*
 * Pins how a finishing place and a division are worded in captions: English writes ordinals, while
 * other languages write the bare number and leave any mark to their own text file.
 */
using Grenlow.Configs;
using Grenlow.Enums;
using Orvalis.Localisation;

namespace Game.Tests.Texts;

public class PlaceTextsTests
{
    /// <summary>
    /// 11 is here because it ends in 1 yet takes "th", and 22 because it takes "nd" again.
    /// </summary>
    [Theory]
    [InlineData(LocalisationLanguageType.English, 1, "1st")]
    [InlineData(LocalisationLanguageType.English, 11, "11th")]
    [InlineData(LocalisationLanguageType.English_USA, 22, "22nd")]
    [InlineData(LocalisationLanguageType.German, 3, "3")]
    [InlineData(LocalisationLanguageType.French, 1, "1")]
    [InlineData(LocalisationLanguageType.Arabic, 21, "21")]
    public void A_place_is_an_ordinal_only_in_English(LocalisationLanguageType language, int place, string expected) =>
        Assert.Equal(expected, PlaceTexts.GetPlaceText(place, language));

    /// <summary>
    /// A new TextsConfig holds the English texts, so no language file is loaded.
    /// </summary>
    [Fact]
    public void English_captions_read_as_before()
    {
        var texts = new TextsConfig();
        Assert.Equal("Division A\n2nd place", texts.GetDivisionText(DivisionType.A, 2, LocalisationLanguageType.English));
        Assert.Equal("Division Premier\n2017", texts.GetLeagueTrophyText(DivisionType.Premier, 2017));
    }

    /// <summary>
    /// The French caption has a no-break space before its colon, and an ordinary space there fails
    /// the comparison.
    /// </summary>
    [Fact]
    public void Other_languages_show_the_division_by_its_own_name_and_the_place_by_their_own_mark()
    {
        var german = LanguageFiles.Load(LocalisationLanguageType.German);
        Assert.Equal("Liga A\n3. Platz", german.GetDivisionText(DivisionType.A, 3, LocalisationLanguageType.German));
        Assert.Equal("Eliteliga\n2017", german.GetLeagueTrophyText(DivisionType.Premier, 2017));
        var french = LanguageFiles.Load(LocalisationLanguageType.French);
        Assert.Equal("National\nClassement\u00a0: 1", french.GetDivisionText(DivisionType.National, 1, LocalisationLanguageType.French));
    }
}
