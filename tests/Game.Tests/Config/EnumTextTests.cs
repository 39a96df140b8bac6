/*
 * Checks the display texts, prices and payment periods that enumeration members look up through
 * the AppConfig holders. EnumTextTests reads the built-in configs and changes nothing.
 * EnumTextSlotTests replaces the shared Texts object for a moment and puts it back, so it belongs
 * to a collection that does not run in parallel with others. Together they show that lookups read
 * the current config on each call and throw when a member has no entry.
 */
using Grenlow;
using Grenlow.Configs;
using Grenlow.Enums;

namespace Game.Tests.Config;

/// <summary>Tests that swap a holder slot run alone, so no other test sees the swapped object.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public class AppConfigSlotsCollection
{
    /// <summary>
    /// The definition and the test class must use the same name, since xUnit pairs them by this
    /// string. It is a constant because attribute arguments have to be.
    /// </summary>
    public const string Name = "AppConfig slots";
}

public class EnumTextTests
{
    /// <summary>
    /// Each row carries a delegate, not a finished text, so the lookup runs inside its test. A
    /// missing entry then fails that row instead of breaking the building of the whole table.
    /// </summary>
    public static TheoryData<string, Func<string>> EnglishTexts => new()
    {
        { "Brazil", () => CountryType.Brazil.GetCountryName() },
        { "United Kingdom", () => CountryType.UnitedKingdom.GetCountryName() },
        { "Fast-learner", () => PersonalityType.FastLearner.GetPersonalityName() },
        { "National", () => DivisionType.National.GetLeagueName() },
        { "D", () => DivisionType.D.GetLeagueName() },
        { "Stadium", () => FacilityType.Stadium.GetFacilityName() },
        { "Youth Academy", () => FacilityType.YouthAcademy.GetFacilityName() },
        { "Five Star Hotel Royal Suits", () => GameBoostType.FiveStarHotelRoyalSuits.GetBoostName() },
        { "Charity Fund", () => LuxuryItemType.CharityFund.GetLuxuryItemName() },
        { "GOAL!", () => MatchEventType.Goal.GetEventText() },
        { "Throw In", () => MatchEventType.ThrowIn.GetEventText() },
        { "W", () => MatchResultType.Win.GetShortName() },
        { "L", () => MatchResultType.Loss.GetShortName() },
        { "Season", () => PaymentType.Seasonal.GetPaymentName() },
        { "Goalkeeper", () => PlayerRole.GoalKeeper.GetRoleName() },
        { "SU", () => PlayerRole.Substitute.GetShortenedRoleName() },
        { "MoonLane", () => SponsorCompany.MoonLane.GetCompanyName() },
        { "Jersey", () => SponsorType.Jersey.GetSponsorTypeName() },
    };

    [Theory]
    [MemberData(nameof(EnglishTexts))]
    public void Display_names_come_from_the_built_in_texts(string expected, Func<string> lookup)
    {
        Assert.Equal(expected, lookup());
    }

    /// <summary>
    /// Prices are long because the dearer items pass the 32-bit limit: the charity fund costs
    /// 66618564200.
    /// </summary>
    [Theory]
    [InlineData(LuxuryItemType.LimitedEditionChampagneBottle, 500L, 52)]
    [InlineData(LuxuryItemType.Jacuzzi, 4800L, 154)]
    [InlineData(LuxuryItemType.F1Team, 3783995700L, 57226)]
    [InlineData(LuxuryItemType.CharityFund, 66618564200L, 200188)]
    public void Luxury_price_and_popularity_come_from_the_luxury_table(LuxuryItemType type, long price, int popularity)
    {
        Assert.Equal(price, type.GetLuxuryItemPrice());
        Assert.Equal(popularity, type.GetLuxuryItemPopularity());
    }

    [Fact]
    public void Payment_periods_come_from_the_sponsors_table()
    {
        foreach (var type in Enum.GetValues<PaymentType>())
            Assert.Equal(AppConfig.Sponsors.TimeSpanForPaymentMap[type], type.GetTimeSpan());
        // The loop only shows that the method and the table agree, whatever the table says. This
        // line fixes one real value, seven days for a weekly payment.
        Assert.Equal(TimeSpan.FromDays(7), PaymentType.Weekly.GetTimeSpan());
    }

    [Theory]
    [InlineData(MatchEventType.GoalInMiniGame, MatchEventType.Goal)]
    [InlineData(MatchEventType.PenaltyForMe, MatchEventType.Penalty)]
    public void Mini_game_events_borrow_the_ordinary_text(MatchEventType type, MatchEventType shownAs)
    {
        // Comparing two lookups instead of a literal keeps the test valid when the wording
        // changes; only the borrowing itself is under test.
        Assert.Equal(shownAs.GetEventText(), type.GetEventText());
    }

#pragma warning disable CS0612 // obsolete roles still turn up in old saves
    /// <summary>
    /// These members have no entry on purpose: None stands for no choice, and the obsolete roles
    /// have neither a full nor a short name.
    /// </summary>
    public static TheoryData<Func<string>> MissingTexts => new()
    {
        () => CountryType.None.GetCountryName(),
        () => PersonalityType.None.GetPersonalityName(),
        () => PlayerRole.Striker.GetRoleName(),
        () => PlayerRole.DefenderCenter.GetShortenedRoleName(),
    };
#pragma warning restore CS0612

    [Theory]
    [MemberData(nameof(MissingTexts))]
    public void A_member_without_a_text_fails_loudly(Func<string> lookup)
    {
        // Assert.Throws accepts this exact exception type only, so a derived type, an empty string
        // or a fallback text would all fail.
        Assert.Throws<KeyNotFoundException>(() => lookup());
    }

    /// <summary>
    /// The members skipped here are the kinds listed in MissingTexts. A new member without a text
    /// fails this test, so its text has to be added along with it.
    /// </summary>
    [Fact]
    public void Every_playable_member_has_a_text()
    {
        Assert.All(Enum.GetValues<CountryType>().Where(c => c != CountryType.None), c => Assert.NotEmpty(c.GetCountryName()));
        Assert.All(Enum.GetValues<PersonalityType>().Where(p => p != PersonalityType.None), p => Assert.NotEmpty(p.GetPersonalityName()));
        // Joining the two names makes both lookups run, so a missing entry in either one throws.
        Assert.All(Enum.GetValues<PlayerRole>().Where(r => !Orvalis.Utils.EnumUtils.HasAttribute<ObsoleteAttribute>(r)),
            r => Assert.NotEmpty(r.GetRoleName() + r.GetShortenedRoleName()));
        Assert.All(Enum.GetValues<MatchEventType>(), e => Assert.NotEmpty(e.GetEventText()));
        Assert.All(Enum.GetValues<GameBoostType>(), b => Assert.NotEmpty(b.GetBoostName()));
        Assert.All(Enum.GetValues<LuxuryItemType>(), l => Assert.NotEmpty(l.GetLuxuryItemName()));
        Assert.All(Enum.GetValues<FacilityType>(), f => Assert.NotEmpty(f.GetFacilityName()));
        Assert.All(Enum.GetValues<SponsorCompany>(), s => Assert.NotEmpty(s.GetCompanyName()));
        Assert.All(Enum.GetValues<DivisionType>(), d => Assert.NotEmpty(d.GetLeagueName()));
    }
}

[Collection(AppConfigSlotsCollection.Name)]
public class EnumTextSlotTests
{
    [Fact]
    public void Lookups_follow_a_replaced_texts_object()
    {
        // AppConfig.Texts is shared by the whole process, so the current object is kept to be put
        // back afterwards.
        var original = AppConfig.Texts;
        var other = new TextsConfig();
        // The changes go into a fresh TextsConfig, not the shared one, so putting the old
        // reference back undoes everything.
        other.DivisionNameByType[DivisionType.Premier] = "Première";
        other.MatchEventTexts[MatchEventType.Goal] = "BUT !";
        try
        {
            AppConfig.Texts = other;
            Assert.Equal("Première", DivisionType.Premier.GetLeagueName());
            // The mini-game goal has no replacement of its own; it shows the new text because it
            // borrows the entry for Goal at the time of the call.
            Assert.Equal("BUT !", MatchEventType.GoalInMiniGame.GetEventText());
        }
        finally
        {
            // Restoring in finally matters when an assertion above fails: later tests would
            // otherwise read the French texts.
            AppConfig.Texts = original;
        }
        // The built-in name returns at once, which shows that lookups do not hold on to a text
        // from the replaced object.
        Assert.Equal("Premier", DivisionType.Premier.GetLeagueName());
    }
}
