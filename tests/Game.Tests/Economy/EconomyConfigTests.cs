/*
 * Pins the numbers of the game's economy by constructing the config classes directly, so the
 * values under test are the defaults in code and no file is read. Table tests pick sample rows by
 * key or level and compare them with literals. Companion tests walk whole tables to check that
 * keys are complete, in order and strictly rising, which covers the rows the samples leave out. A
 * deliberate change to a default therefore needs the matching literal changed here too. The tests
 * share no state and can run in any order.
 */
using Grenlow.Configs;
using Grenlow.Enums;

namespace Game.Tests.Economy;

public class EconomyConfigTests
{
    /// <summary>
    /// The rows are samples of the price table. Prices are long because the upper ones, such as
    /// 66618564200, do not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(LuxuryItemType.LimitedEditionChampagneBottle, 500L, 52)]
    [InlineData(LuxuryItemType.HumidorRoom, 2400L, 114)]
    [InlineData(LuxuryItemType.DimondJewelry, 24600L, 314)]
    [InlineData(LuxuryItemType.LuxuryYacht10m, 338700L, 982)]
    [InlineData(LuxuryItemType.ThailandBungalow, 4693100L, 3084)]
    [InlineData(LuxuryItemType.LondonMansion, 214934600L, 16361)]
    [InlineData(LuxuryItemType.CaribbeanPrivateIsland50Acre, 2346082100L, 46446)]
    [InlineData(LuxuryItemType.F1Team, 3783995700L, 57226)]
    [InlineData(LuxuryItemType.CharityFund, 66618564200L, 200188)]
    public void Luxury_items_cost_and_pay_as_listed(LuxuryItemType item, long price, int popularity)
    {
        var info = new LuxuryConfig().LuxuryItemInfoByType[item];
        Assert.Equal(price, info.Price);
        Assert.Equal(popularity, info.Popularity);
    }

    [Fact]
    public void Luxury_items_cover_every_member_and_grow_dearer_and_more_popular()
    {
        var items = new LuxuryConfig().LuxuryItemInfoByType;
        // The sequences are compared in order, so the table must list its entries in the order of
        // the enum values as well as hold them all. The loop below depends on this, because it
        // treats neighbouring rows as neighbouring items.
        Assert.Equal(Enum.GetValues<LuxuryItemType>(), items.Keys);
        var rows = items.Values.ToList();
        // Starts at 1 so that row i - 1 exists. The comparison is strict: two items with equal
        // price or equal popularity fail, and the message gives the position of the dearer one.
        for (var i = 1; i < rows.Count; i++)
        {
            Assert.True(rows[i].Price > rows[i - 1].Price, $"price of row {i}");
            Assert.True(rows[i].Popularity > rows[i - 1].Popularity, $"popularity of row {i}");
        }
    }

    /// <summary>
    /// Chance and tap bonus follow from the level: 3 × (level - 1) and 2 × (level - 1), so level 9
    /// gives 24 and 16. The requirement does not follow such a rule: levels 10 and 13 share 10000,
    /// and level 30 has 0, so code must not assume that requirements rise to the end.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 0f, 0f)]
    [InlineData(9, 9000, 24f, 16f)]
    [InlineData(10, 10000, 27f, 18f)]
    [InlineData(13, 10000, 36f, 24f)]
    [InlineData(14, 15000, 39f, 26f)]
    [InlineData(17, 20000, 48f, 32f)]
    [InlineData(19, 25000, 54f, 36f)]
    [InlineData(25, 190000, 72f, 48f)]
    [InlineData(29, 350000, 84f, 56f)]
    [InlineData(30, 0, 87f, 58f)]
    public void Popularity_levels(int level, int requirement, float chance, float tapBonus)
    {
        var info = new LuxuryConfig().PopularityInfoByLevel[level];
        Assert.Equal(requirement, info.PopularityRequirement);
        Assert.Equal(chance, info.CumulativeChance);
        Assert.Equal(tapBonus, info.CumulativeMoneyTapBonus);
    }

    [Fact]
    public void Popularity_levels_run_from_one_to_the_maximum()
    {
        var config = new LuxuryConfig();
        // The keys must be 1, 2, 3 and so on up to the maximum held by the same config, without a
        // gap. Raising the maximum without adding rows, or adding rows without raising it, fails
        // here.
        Assert.Equal(Enumerable.Range(1, config.MaxPopularityLevel), config.PopularityInfoByLevel.Keys);
    }

    /// <summary>
    /// The payments derive from the seasonal one: monthly is 8 %, the donor bonus 20 %, and weekly
    /// 1.25 % rounded up. For level 2, 1700 gives 136, 340 and 21.25, which becomes 22.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1000, 80, 13, 200)]
    [InlineData(2, 1000, 1700, 136, 22, 340)]
    [InlineData(7, 40500, 20600, 1648, 258, 4120)]
    [InlineData(12, 1655000, 252100, 20168, 3152, 50420)]
    [InlineData(19, 298083000, 8394900, 671592, 104937, 1678980)]
    [InlineData(20, 625974300, 13851600, 1108128, 173145, 2770320)]
    public void Sponsor_levels(int level, int fans, int seasonal, int monthly, int weekly, int donorBonus)
    {
        // The list counts from zero while levels count from one, so level 1 sits at index 0. The
        // Level check on the next line catches a list that is out of step.
        var sponsor = new SponsorsConfig().SponsorsList[level - 1];
        Assert.Equal(level, sponsor.Level);
        Assert.Equal(fans, sponsor.FansRequirement);
        Assert.Equal(donorBonus, sponsor.DonorBonus);
        // Key order matters in this comparison. The map of payment periods, tested further down,
        // runs the other way, from Seasonal to Weekly.
        Assert.Equal([PaymentType.Weekly, PaymentType.Monthly, PaymentType.Seasonal], sponsor.PaymentMap.Keys);
        Assert.Equal(seasonal, sponsor.PaymentMap[PaymentType.Seasonal]);
        Assert.Equal(monthly, sponsor.PaymentMap[PaymentType.Monthly]);
        Assert.Equal(weekly, sponsor.PaymentMap[PaymentType.Weekly]);
    }

    [Fact]
    public void Sponsor_levels_climb_in_fans_and_pay()
    {
        var list = new SponsorsConfig().SponsorsList;
        // Fixes the count at 20 as well as the order, which is what lets a level be turned into an
        // index by subtracting one.
        Assert.Equal(Enumerable.Range(1, 20), list.Select(s => s.Level));
        for (var i = 1; i < list.Count; i++)
        {
            Assert.True(list[i].FansRequirement > list[i - 1].FansRequirement);
            Assert.True(list[i].DonorBonus > list[i - 1].DonorBonus);
            // Looks up the previous level's pay by the same payment type, so weekly is compared
            // with weekly. A type missing from the previous level fails too.
            Assert.All(list[i].PaymentMap, p => Assert.True(p.Value > list[i - 1].PaymentMap[p.Key]));
        }
    }

    /// <summary>
    /// A season is ten calendar months and a month is one, so lengths vary with the start. From 1
    /// January 2017 ten months end on 1 November, 304 days later; the leap day makes it 305 in
    /// 2016. From 31 January the month ends on 28 February, which gives 28 days.
    /// </summary>
    [Theory]
    [InlineData(2017, 1, 1, 304, 31)]
    [InlineData(2016, 1, 1, 305, 31)]
    [InlineData(2017, 3, 1, 306, 31)]
    [InlineData(2017, 2, 1, 303, 28)]
    [InlineData(2017, 1, 31, 303, 28)]
    public void Payment_periods_follow_the_calendar(int year, int month, int day, int seasonDays, int monthDays)
    {
        // The start carries a time of 15:30, yet whole days are expected, so the time of day must
        // not leak into the periods.
        var periods = SponsorsConfig.PaymentPeriodsFrom(new DateTime(year, month, day, 15, 30, 0, DateTimeKind.Utc));
        Assert.Equal(TimeSpan.FromDays(seasonDays), periods[PaymentType.Seasonal]);
        Assert.Equal(TimeSpan.FromDays(monthDays), periods[PaymentType.Monthly]);
        Assert.Equal(TimeSpan.FromDays(7), periods[PaymentType.Weekly]);
    }

    [Fact]
    public void Built_in_payment_periods_are_those_of_today()
    {
        var periods = new SponsorsConfig().TimeSpanForPaymentMap;
        Assert.Equal([PaymentType.Seasonal, PaymentType.Monthly, PaymentType.Weekly], periods.Keys);
        // The built-in periods depend on the day the test runs, so only the range is checked. Ten
        // months span 303 to 306 days, whatever the start.
        Assert.InRange(periods[PaymentType.Seasonal].TotalDays, 303, 306);
        Assert.InRange(periods[PaymentType.Monthly].TotalDays, 28, 31);
    }

    [Fact]
    public void Every_facility_belongs_to_exactly_one_table()
    {
        var training = new TrainingFacilityConfig().FacilityInfoByType.Keys;
        var stadium = new StadiumFacilitiesConfig().FacilityInfoByType.Keys;
        Assert.Empty(training.Intersect(stadium));
        // Concat keeps duplicates, so the sorted sequences match only if the tables together name
        // each facility type once. Sorting both sides leaves the order inside the tables free.
        Assert.Equal(Enum.GetValues<FacilityType>().Order(), training.Concat(stadium).Order());
        // IsStadiumFacility must agree with the tables, because other tests use it to decide which
        // facility class to construct and which table to look in.
        Assert.All(stadium, f => Assert.True(f.IsStadiumFacility()));
        Assert.All(training, f => Assert.False(f.IsStadiumFacility()));
    }

    [Theory]
    [InlineData(FacilityType.SnacksBar, 500, 0.001f, 0)]
    [InlineData(FacilityType.IceCreamStand, 100, 0.002f, 0)]
    [InlineData(FacilityType.GiftShop, 40000, 1f, 0)]
    [InlineData(FacilityType.Museum, 100000, 2.5f, 0)]
    [InlineData(FacilityType.Stadium, 200000, 4f, 1)]
    public void Stadium_facilities(FacilityType type, int baseCost, float pricePerFan, int initialLevel)
    {
        var info = new StadiumFacilitiesConfig().FacilityInfoByType[type];
        // Tuples compare their floats exactly, without a tolerance, so the expected values must be
        // float literals.
        Assert.Equal((baseCost, pricePerFan, initialLevel), (info.BaseCost, info.BasePricePerFan, info.InitialLevel));
    }

    [Theory]
    [InlineData(FacilityType.DressingRoom, 30, 0.1f)]
    [InlineData(FacilityType.Pool, 1000, 4f)]
    [InlineData(FacilityType.Shrink, 80000, 100f)]
    [InlineData(FacilityType.YouthAcademy, 400000, 400f)]
    public void Training_facilities(FacilityType type, int baseCost, float baseBonus)
    {
        var info = new TrainingFacilityConfig().FacilityInfoByType[type];
        // The literal 0 in the expected tuple is the initial level: these training facilities
        // start unbought.
        Assert.Equal((baseCost, baseBonus, 0), (info.BaseCost, info.BaseBonus, info.InitialLevel));
    }

    [Fact]
    public void Scalar_defaults()
    {
        var fans = new FansConfig();
        Assert.Equal(10, fans.MinimalFansAmount);
        Assert.Equal(0.25f, fans.FansAmountModifier);
        Assert.Equal(-1f, fans.MinPlayerReactionTotal);
        Assert.Equal(TimeSpan.FromDays(7), fans.TimeForCoachModifierUpdate);
        Assert.Equal(TimeSpan.FromDays(1), fans.FansAmountUpdateRate);

        var sponsors = new SponsorsConfig();
        Assert.Equal(3, sponsors.RolledSponsorsQuantityPerCategory);
        Assert.Equal(0.9f, sponsors.SponsorCancellationThreshold);
        Assert.Equal(TimeSpan.FromDays(7), sponsors.SponsorsTableUpdateFrequency);

        var stadium = new StadiumFacilitiesConfig();
        // The two facility configs have separate multipliers and top levels. The stadium's 1.4
        // here and the training 1.15 below lead to different upgrade costs, so neither can stand
        // in for the other.
        Assert.Equal((-0.4f, 0.05f, 1.4f, 60), (stadium.LowSatisfactionLevelCutOff, stadium.MediumSatisfactionLevelCutOff, stadium.FacilityPriceMultiplier, stadium.MaxLevel));

        var training = new TrainingFacilityConfig();
        Assert.Equal((1.15f, 1f, 60), (training.FacilityPriceMultiplies, training.FacilityLevelMulitiplies, training.MaxLevel));

        var fund = new FundRaiserConfig();
        Assert.Equal((0.005f, 0.005f, 10f, 0.5f), (fund.FundRaiserBaseChance, fund.FundRaiserChanceGrowthRate, fund.FundRaiserDuration, fund.FundRaiserRewardModifier));
        Assert.Equal((200, 4, 6, 200), (fund.ZeroSponsorDonorBonus, fund.MinEventTapsRequirement, fund.MaxEventTapsRequirement, fund.DonorBonusTapsRequirement));
        Assert.Equal((-3f, 3f, 5, 100), (fund.MinFlyingButtonCashAngle, fund.MaxFlyingButtonCashAngle, fund.TapsPerFallingDollars, fund.TapsForChanceGrowth));

        var practice = new PracticeConfig();
        Assert.Equal((1f, 1f, 7f, 30f), (practice.BaseFitnessPerClick, practice.BasePricePerFitness, practice.FieryBallTapSpeedThreshold, practice.AdBallFrequency));

        var news = new NewsConfig();
        Assert.Equal((1.1f, 9), (news.PriceChangeFanReactionRatio, news.UnreadNewsThreshold));
        Assert.Equal(TimeSpan.FromDays(7), news.UnreadNewsPopUpFrequency);
    }

    /// <summary>
    /// Pairs a constant with a name taken from nameof. Renaming a class changes the expected name
    /// but not the text of its URL, so the test fails until both agree.
    /// </summary>
    public static TheoryData<string, string> FileUrls => new()
    {
        { FansConfig.FILE_URL, nameof(FansConfig) },
        { FundRaiserConfig.FILE_URL, nameof(FundRaiserConfig) },
        { LuxuryConfig.FILE_URL, nameof(LuxuryConfig) },
        { NewsConfig.FILE_URL, nameof(NewsConfig) },
        { PracticeConfig.FILE_URL, nameof(PracticeConfig) },
        { SponsorsConfig.FILE_URL, nameof(SponsorsConfig) },
        { StadiumFacilitiesConfig.FILE_URL, nameof(StadiumFacilitiesConfig) },
        { TrainingFacilityConfig.FILE_URL, nameof(TrainingFacilityConfig) },
    };

    [Theory]
    [MemberData(nameof(FileUrls))]
    public void Remote_copies_are_named_after_their_class(string url, string className)
    {
        Assert.StartsWith("https://", url);
        // The leading slash makes the whole file name count, so a longer name that merely ends in
        // the class name does not pass. Only the text is checked; nothing is downloaded.
        Assert.EndsWith($"/{className}.json?dl=1", url);
    }
}
