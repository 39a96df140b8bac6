/*
 * Pins the texts, numbers and colours that the game shows to the player. The constructor switches
 * the current culture to German and Dispose puts the old one back; xUnit builds a new instance for
 * each case, so the switch surrounds every one of them. A formatter that leans on the current
 * culture therefore fails here, printing 48.250 where 48,250 is expected.
 */
using System.Globalization;
using Engine;
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.Services;
using Orvalis.Utils;

namespace Game.Tests.UI.Services;

/// <summary>Every display format, on a machine whose own culture writes numbers the German way.</summary>
public sealed class UIServiceTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public UIServiceTests()
    {
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
    }

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    /// <summary>
    /// Digits are cut, not rounded: 1,999 gives 1K and 999,999 gives 999K. Billions are the largest
    /// unit, and negative numbers are printed whole, without unit or grouping.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(1_000L, "1K")]
    [InlineData(1_999L, "1K")]
    [InlineData(999_999L, "999K")]
    [InlineData(1_000_000L, "1M")]
    [InlineData(999_999_999L, "999M")]
    [InlineData(1_000_000_000L, "1B")]
    [InlineData(66_618_564_200L, "66B")]
    [InlineData(-1L, "-1")]
    [InlineData(-1_500L, "-1500")]
    [InlineData(-2_000_000_000L, "-2000000000")]
    public void Big_numbers_are_cut_to_thousands_millions_and_billions(long number, string expected) =>
        Assert.Equal(expected, UIService.FormatNumberByThousands(number));

    [Theory]
    [InlineData(48_250L, "48,250")]
    [InlineData(-1_234_567L, "-1,234,567")]
    [InlineData(999L, "999")]
    public void Whole_numbers_group_with_commas(long number, string expected)
    {
        Assert.Equal(expected, UIService.FormatNumberWithThousandSeperator(number));
        // The int overload must give the same text. The range check keeps the cast from wrapping a
        // larger long into another number.
        if (number is >= int.MinValue and <= int.MaxValue)
            Assert.Equal(expected, UIService.FormatNumberWithThousandSeperator((int)number));
    }

    /// <summary>
    /// Two decimals appear even for whole numbers, and the last one is rounded: 0.126 becomes 0.13.
    /// </summary>
    [Theory]
    [InlineData(1234.5f, "1,234.50")]
    [InlineData(0.126f, "0.13")]
    [InlineData(-7f, "-7.00")]
    public void Floats_group_with_commas_and_two_decimals(float number, string expected) =>
        Assert.Equal(expected, UIService.FormatNumberWithThousandSeperator(number));

    /// <summary>
    /// Cents are divided by 100 and trailing zeros dropped, so 1000 gives 10 and 50 gives 0.5. No
    /// currency sign is added.
    /// </summary>
    [Theory]
    [InlineData(499, "4.99")]
    [InlineData(1000, "10")]
    [InlineData(1999, "19.99")]
    [InlineData(50, "0.5")]
    [InlineData(0, "0")]
    public void Cents_print_as_dollars_in_the_shortest_form(int cents, string expected) =>
        Assert.Equal(expected, UIService.FormatDollarPrice(cents));

    /// <summary>
    /// Minutes are dropped, so 30 minutes read as 0 hours, and the words stay plural even for 1. A
    /// date already past gives 0 hours, not a negative time.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0, "5 hours")]
    [InlineData(0, 0, 30, "0 hours")]
    [InlineData(2, 5, 0, "2 days 5 hours")]
    [InlineData(1, 0, 59, "1 days 0 hours")]
    [InlineData(-1, 0, 0, "0 hours")]
    public void Time_till_a_date_shows_days_only_when_there_are_some(int days, int hours, int minutes, string expected) =>
        Assert.Equal(expected, UIService.GetNextDateFormattedTime(new TimeSpan(days, hours, minutes, 0)));

    /// <summary>
    /// The first three places have texts of their own, with a capital P; later ones share the form
    /// "th place".
    /// </summary>
    [Theory]
    [InlineData(1, "1st Place")]
    [InlineData(2, "2nd Place")]
    [InlineData(3, "3rd Place")]
    [InlineData(7, "7th place")]
    [InlineData(18, "18th place")]
    public void Trophy_places_fall_back_to_the_general_text(int place, string expected) =>
        Assert.Equal(expected, UIService.GetTrophyWinnerText(place));

    /// <summary>
    /// A cut-off belongs to the lower band: exactly 0.05 is still neutral and exactly -0.4 is
    /// already negative.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "Positive")]
    [InlineData(0.0501f, "Positive")]
    [InlineData(0.05f, "Neutral")]
    [InlineData(0f, "Neutral")]
    [InlineData(-0.3999f, "Neutral")]
    [InlineData(-0.4f, "Negative")]
    [InlineData(-0.5f, "Negative")]
    public void Happiness_colour_changes_just_above_each_cut_off(float happiness, string expected)
    {
        var colors = AppConfig.Colors;
        // Attribute arguments must be constants, so the cases carry a name that is turned into the
        // configured colour here. "Negative" falls to the last arm.
        var expectedColor = expected switch
        {
            "Positive" => colors.PositiveSatisfactionColor,
            "Neutral" => colors.NeutralSatisfactionColor,
            _ => colors.NegativeSatisfactionColor,
        };
        Assert.Equal(expectedColor, UIService.GetColorsByHappiness(happiness));
    }

    [Fact]
    public void Coloured_strings_carry_the_colour_as_eight_hex_digits()
    {
        var red = new Color(226 / 255f, 5 / 255f, 5 / 255f, 1f);
        Assert.Equal("<color=#E20505FF>$500</color>", UIService.FormColoredString("$500", red));
        // Each channel is scaled to 0..255 and written as two hex digits, alpha last: 96, 145, 43,
        // 128 become 60, 91, 2B, 80.
        Assert.Equal("<color=#60912B80>+</color>", UIService.FormColoredString('+', new Color(96 / 255f, 145 / 255f, 43 / 255f, 128 / 255f)));
        // With a template, the colour wraps the inserted part alone and the text around it stays
        // outside the tag.
        Assert.Equal("Price: <color=#E20505FF>12</color>!", UIService.FormColoredString("Price: {0}!", "12", red));
    }

    [Fact]
    public void Decimal_forms_are_invariant_while_the_framework_keeps_the_current_culture()
    {
        var team = new Team { FitnessDrop = new FitnessDrop { CurrentFitnessDropAmount = 0.1255f } };
        // A drop of 0.1255 leaves (1 - 0.1255) * 100 = 87.45 percent.
        Assert.Equal("87.45", team.FitnessDrop.GetUserFriendlyCurrentCumulativeTeamFitnessPercentage());
        // Without a culture argument the helper follows the current one, hence the comma; callers
        // that need a dot must pass the invariant culture.
        Assert.Equal("87,45", StringUtil.ToStringWithDecimalPlaces(87.45f, 2));
        Assert.Equal("87.45", StringUtil.ToStringWithDecimalPlaces(87.45f, 2, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Facility_figures_print_with_fixed_decimals()
    {
        var stadium = new StadiumFacility(FacilityType.SnacksBar, 1, 0f);
        var max = stadium.MaxPrice;
        Assert.True(max > 0);
        Assert.Equal(max.ToString("0.00", CultureInfo.InvariantCulture), stadium.GetUserFriendlyMaxPrice());
        Assert.Equal(stadium.CalculateMaxPrice(3).ToString("0.00", CultureInfo.InvariantCulture), stadium.GetUserFriendlyMaxPrice(3));
        Assert.Equal("0.00", stadium.GetUserFriendlyTickerPrice());
        // Free tickets please the fans most, the dearest ones least.
        Assert.Equal((int)(stadium.FanReaction * 100 + 50), stadium.GetUserFriendlyFanReaction());
        stadium.SetTickerPrice(max);
        // At the highest price the reaction has fallen to the configured minimum.
        Assert.Equal((int)(AppConfig.StadiumFacilities.MinFanReaction * 100 + 50), stadium.GetUserFriendlyFanReaction());
        Assert.Contains(".", stadium.GetUserFriendlyTickerPrice());
        Assert.Equal(0 + 50, new StadiumFacility(FacilityType.SnacksBar, 0, 0f).GetUserFriendlyFanReaction(0));

        var gym = new TrainingFacility(FacilityType.Gym, 2);
        Assert.Equal((gym.Bonus * 100).ToString("0.0", CultureInfo.InvariantCulture), gym.GetUserFriendlyBonus());
        // One decimal is printed even when there is no bonus at all.
        Assert.Equal("0.0", gym.GetUserFriendlyBonus(0));
    }

    /// <summary>
    /// Each facility adds level times its step: 3 * 0.5 = 1.5, 7 * 0.1 = 0.7, and 1 * 0.1 + 1 * 4 =
    /// 4.1. Rounding hides the stray digits that float sums can carry, and no facilities give a
    /// bare 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, new[] { 0 }, "1.5")]
    [InlineData(new[] { 7 }, new[] { 1 }, "0.7")]
    [InlineData(new[] { 1, 1 }, new[] { 1, 2 }, "4.1")]
    [InlineData(new int[0], new int[0], "0")]
    public void Training_bonus_is_a_percentage_rounded_to_two_decimals_at_most(int[] levels, int[] types, string expected)
    {
        // Gym 0.5, dressing room 0.1, pool 4 per level.
        FacilityType[] kinds = [FacilityType.Gym, FacilityType.DressingRoom, FacilityType.Pool];
        var facilities = new TrainingFacilities();
        // The two arrays run in step: entry i gives a level and an index into kinds.
        for (var i = 0; i < levels.Length; i++) facilities.Facilities.Add(new TrainingFacility(kinds[types[i]], levels[i]));
        Assert.Equal(expected, new Team { TrainingFacilities = facilities }.GetUserFriendlyTrainingBonus());
    }

    /// <summary>
    /// Stadium and bus sponsors share the banner picture; the jersey has its own prefix.
    /// </summary>
    [Theory]
    [InlineData(SponsorType.Jersey, SponsorCompany.MoonLane, "JerseySponsorMoonLane")]
    [InlineData(SponsorType.Stadium, SponsorCompany.Volafone, "BannerSponsorVolafone")]
    [InlineData(SponsorType.Bus, SponsorCompany.Volafone, "BannerSponsorVolafone")]
    public void Sponsor_pictures_are_named_by_place_and_company(SponsorType type, SponsorCompany company, string expected) =>
        Assert.Equal(expected, new Sponsor { Type = type, Company = company }.GetSponsorImageName());
}
