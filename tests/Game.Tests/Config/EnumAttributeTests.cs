/*
 * Pins down the facts attached to the game's enumerations: division steps, boost tiers, league
 * points, scoring roles, facility kinds, sub-groups and colour counts. Most tests are tables of a
 * member and the answer its extension method must give. Others walk whole enumerations, so a newly
 * added member without its attribute, tier or place in the numbering is caught even though no row
 * names it.
 */
using Grenlow.Enums;
using Orvalis.Utils;

namespace Game.Tests.Config;

public class EnumAttributeTests
{
    /// <summary>
    /// D is the bottom and Premier the top. At either end the step returns the division itself, so
    /// callers get a valid division back and not an exception: D demotes to D, Premier promotes to
    /// Premier.
    /// </summary>
    [Theory]
    [InlineData(DivisionType.D, DivisionType.C, DivisionType.D)]
    [InlineData(DivisionType.C, DivisionType.B, DivisionType.D)]
    [InlineData(DivisionType.National, DivisionType.Premier, DivisionType.A)]
    [InlineData(DivisionType.Premier, DivisionType.Premier, DivisionType.National)]
    public void Division_steps_stop_at_the_ends(DivisionType division, DivisionType promoted, DivisionType demoted)
    {
        Assert.Equal(promoted, division.GetPromotedDivisionType());
        Assert.Equal(demoted, division.GetDemotedDivisionType());
    }

    /// <summary>
    /// Each row holds a tier, the home flag and the expected boosts. The last two rows lie just
    /// outside the valid tiers, 0 and 5, and must give an empty list, not an error.
    /// </summary>
    public static TheoryData<int, bool, GameBoostType[]> BoostTiers => new()
    {
        { 1, false, [GameBoostType.FiveStarHotelRoyalSuits, GameBoostType.CelebritiesParty] },
        { 2, false, [GameBoostType.VIPPrivateJet, GameBoostType.FirstClassFlight, GameBoostType.VegasTrip] },
        { 3, false, [GameBoostType.VIPBus, GameBoostType.LuxuriousVan, GameBoostType.ClothingBonus] },
        { 4, false, [GameBoostType.WelcomeParty, GameBoostType.ChefsRestaurant, GameBoostType.SpaTreatment] },
        { 1, true, [GameBoostType.BonusPlan, GameBoostType.LuxuryYachtGiveaway] },
        { 2, true, [GameBoostType.ExoticVacation, GameBoostType.LuxuryCarGiveaway] },
        { 3, true, [GameBoostType.LimoServices, GameBoostType.PersonalMasseuse, GameBoostType.CasinoVisit, GameBoostType.LuxuryClothingGiveaway] },
        { 4, true, [GameBoostType.SpaHotel, GameBoostType.LifeCoach, GameBoostType.StripClubVisitHome] },
        { 0, false, [] },
        { 5, true, [] },
    };

    [Theory]
    [MemberData(nameof(BoostTiers))]
    public void Boosts_of_a_tier_come_in_ascending_order(int tier, bool isHome, GameBoostType[] expected)
    {
        // Sequences are compared position by position, so the order inside each row is part of the
        // expectation.
        Assert.Equal(expected, GameBoostTypeExtension.GetBoostItemsOfTier(tier, isHome));
    }

    [Fact]
    public void Every_boost_falls_in_exactly_one_tier_and_each_call_gives_a_fresh_list()
    {
        var all = new List<GameBoostType>();
        // Tiers count from 1 and MAXTIERS is itself a valid tier, hence the inclusive bound.
        for (var tier = 1; tier <= GameBoostAttribute.MAXTIERS; tier++)
        {
            all.AddRange(GameBoostTypeExtension.GetBoostItemsOfTier(tier, false));
            all.AddRange(GameBoostTypeExtension.GetBoostItemsOfTier(tier, true));
        }
        // Both sides are sorted, so only membership counts. A boost in no tier makes the collected
        // list too short, and one found twice, in two tiers or as both home and away, makes it too
        // long.
        Assert.Equal(Enum.GetValues<GameBoostType>().OrderBy(v => v), all.OrderBy(v => v));

        var first = GameBoostTypeExtension.GetBoostItemsOfTier(1, true);
        // Clearing the returned list must not reach the next caller. If the method handed out a
        // shared cached list, the count below would be 0 instead of 2.
        first.Clear();
        Assert.Equal(2, GameBoostTypeExtension.GetBoostItemsOfTier(1, true).Count);
    }

    /// <summary>
    /// Points and the numeric value are separate things: a win is worth 3 points but has the value
    /// 1, and a loss has the value -1 while giving 0 points.
    /// </summary>
    [Theory]
    [InlineData(MatchResultType.Loss, 0, -1)]
    [InlineData(MatchResultType.Draw, 1, 0)]
    [InlineData(MatchResultType.Win, 3, 1)]
    public void League_points_and_win_record_value(MatchResultType result, int points, int value)
    {
        Assert.Equal(points, result.GetPoints());
        Assert.Equal(value, (int)result);
    }

    [Fact]
    public void Match_results_list_in_ascending_value_with_loss_first()
    {
        // Enum.GetValues orders by unsigned magnitude, which would put Loss, being -1, at the end.
        // EnumUtils.GetValues has to give signed order, so code that relies on Loss coming first
        // should use it.
        Assert.Equal([MatchResultType.Loss, MatchResultType.Draw, MatchResultType.Win], EnumUtils.GetValues<MatchResultType>());
    }

#pragma warning disable CS0612 // the obsolete roles are still read from old saves
    /// <summary>
    /// A substitute and the obsolete central roles count as able to score, so the rule excludes the
    /// goalkeeper alone and does not depend on a role being current.
    /// </summary>
    [Theory]
    [InlineData(PlayerRole.GoalKeeper, false)]
    [InlineData(PlayerRole.Substitute, true)]
    [InlineData(PlayerRole.DefenderCenter, true)]
    [InlineData(PlayerRole.MiddlefieldCenter, true)]
    [InlineData(PlayerRole.Striker, true)]
    [InlineData(PlayerRole.StrikerLeft, true)]
    public void Only_the_goalkeeper_cannot_score(PlayerRole role, bool canScore)
    {
        Assert.Equal(canScore, role.CanScore());
    }

    [Fact]
    public void Exactly_the_three_central_roles_are_obsolete()
    {
        var obsolete = Enum.GetValues<PlayerRole>().Where(r => EnumUtils.HasAttribute<ObsoleteAttribute>(r));
        // The expected list follows the numeric order of the roles, because the filter keeps the
        // order in which GetValues returns them.
        Assert.Equal([PlayerRole.DefenderCenter, PlayerRole.MiddlefieldCenter, PlayerRole.Striker], obsolete);
    }
#pragma warning restore CS0612

    /// <summary>
    /// The two answers are independent: the snacks bar is a stadium facility with an image counter,
    /// while the stadium itself is one without.
    /// </summary>
    [Theory]
    [InlineData(FacilityType.DressingRoom, false, true)]
    [InlineData(FacilityType.YouthAcademy, false, true)]
    [InlineData(FacilityType.Gym, false, true)]
    [InlineData(FacilityType.Stadium, true, false)]
    [InlineData(FacilityType.SnacksBar, true, true)]
    [InlineData(FacilityType.Museum, true, true)]
    public void Facility_kind_and_image_counter(FacilityType type, bool stadium, bool imageCounter)
    {
        Assert.Equal(stadium, type.IsStadiumFacility());
        Assert.Equal(imageCounter, type.HasImageCounter());
    }

    [Fact]
    public void Facilities_split_seven_training_and_nine_stadium()
    {
        var values = Enum.GetValues<FacilityType>();
        // The two counts add up to 16, so adding a facility of either kind breaks one of them and
        // makes its kind a deliberate choice.
        Assert.Equal(7, values.Count(v => !v.IsStadiumFacility()));
        Assert.Equal(9, values.Count(v => v.IsStadiumFacility()));
    }

    /// <summary>
    /// None has a group of its own, 0, so a missing country never shares a group with a real one in
    /// these rows.
    /// </summary>
    [Theory]
    [InlineData(CountryType.None, 0)]
    [InlineData(CountryType.Brazil, 1)]
    [InlineData(CountryType.Portugal, 1)]
    [InlineData(CountryType.Spain, 2)]
    [InlineData(CountryType.UnitedKingdom, 3)]
    [InlineData(CountryType.Netherlands, 3)]
    public void Country_sub_groups(CountryType country, int subType)
    {
        Assert.Equal(subType, country.GetSubType());
    }

    /// <summary>
    /// As with countries, None stays in group 0, and different personalities may share a group,
    /// such as Balanced and Leader in 2.
    /// </summary>
    [Theory]
    [InlineData(PersonalityType.None, 0)]
    [InlineData(PersonalityType.Arrogant, 1)]
    [InlineData(PersonalityType.Balanced, 2)]
    [InlineData(PersonalityType.Leader, 2)]
    [InlineData(PersonalityType.Hardworking, 3)]
    [InlineData(PersonalityType.FastLearner, 3)]
    public void Personality_sub_groups(PersonalityType personality, int subType)
    {
        Assert.Equal(subType, personality.GetSubType());
    }

    [Theory]
    [InlineData(ChemistryConnectionStrengthType.NoMatch, 0.0f)]
    [InlineData(ChemistryConnectionStrengthType.SemiMatch, 0.5f)]
    [InlineData(ChemistryConnectionStrengthType.FullMatch, 1.0f)]
    public void Chemistry_link_values(ChemistryConnectionStrengthType type, float value)
    {
        // Exact float comparison works here because 0, 0.5 and 1 all have exact binary forms.
        Assert.Equal(value, type.GetValue());
    }

    [Theory]
    [InlineData(JerseyPattern.Solid, 1)]
    [InlineData(JerseyPattern.Stripes, 2)]
    [InlineData(JerseyPattern.Top, 2)]
    public void Jersey_pattern_colour_counts(JerseyPattern pattern, int colors)
    {
        // Solid needs one colour and the other patterns listed need two.
        Assert.Equal(colors, pattern.GetColorsCount());
    }

    [Fact]
    public void Every_member_of_the_attributed_enumerations_carries_its_attribute()
    {
        // The checks look only for the attribute's presence, not its value; the tables above cover
        // values for chosen members. Walking all members makes a new one without its attribute
        // fail here, not later in a lookup.
        Assert.All(Enum.GetValues<ChemistryConnectionStrengthType>(), v => Assert.True(EnumUtils.HasAttribute<ChemistryConnectionValueAttribute>(v)));
        Assert.All(Enum.GetValues<CountryType>(), v => Assert.True(EnumUtils.HasAttribute<CountrySubTypeAttribute>(v)));
        Assert.All(Enum.GetValues<PersonalityType>(), v => Assert.True(EnumUtils.HasAttribute<PersonalitySubTypeAttribute>(v)));
        Assert.All(Enum.GetValues<JerseyPattern>(), v => Assert.True(EnumUtils.HasAttribute<PatternColorsCountAttribute>(v)));
        Assert.All(Enum.GetValues<MatchResultType>(), v => Assert.True(EnumUtils.HasAttribute<LeaguePointsAmountAttribute>(v)));
        Assert.All(Enum.GetValues<GameBoostType>(), v => Assert.True(EnumUtils.HasAttribute<GameBoostAttribute>(v)));
    }

    [Theory]
    [InlineData(typeof(LuxuryItemType), 81, "CharityFund")]
    [InlineData(typeof(SponsorCompany), 20, "JDiamonds")]
    [InlineData(typeof(NewsEventType), 17, "FundingNotUsed")]
    [InlineData(typeof(MatchEventType), 16, "ThrowIn")]
    [InlineData(typeof(PlayerRole), 15, "Substitute")]
    public void Sequential_enumerations_end_where_expected(Type type, int count, string last)
    {
        // Casting straight to int relies on these enumerations being int-backed; another
        // underlying type would make the cast throw.
        var values = Enum.GetValues(type).Cast<int>().ToList();
        // The values must run from 0 without gaps or repeats. For PlayerRole the count of 15 means
        // 0 to 14, with Substitute at 14, so inserting a member in the middle or appending one
        // changes the count and fails.
        Assert.Equal(Enumerable.Range(0, count), values);
        Assert.Equal(last, Enum.GetName(type, count - 1));
    }
}
