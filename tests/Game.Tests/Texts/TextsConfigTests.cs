/*
 * Pins the built-in English texts of TextsConfig and how a JSON file overrides them. The first
 * class reads one shared default instance: it checks which enumeration values each name table
 * holds, the order of some tables, sample wordings, and the file names and remote addresses built
 * from a language. The second class sends TextsConfig through the JSON serializer and checks what
 * a missing field, a partial screen object and a full round trip leave behind. A change to a
 * wording, an enumeration or a table usually has to be made here as well.
 */
using Grenlow.Configs;
using Grenlow.Enums;

namespace Game.Tests.Texts;

public class TextsConfigTests
{
    /// <summary>
    /// One default instance serves all the tests of this class, so a test must only read it; a
    /// write would show up in the others.
    /// </summary>
    private static readonly TextsConfig Texts = new();

#pragma warning disable CS0612 // the obsolete roles are exactly what the tables must leave out
    /// <summary>
    /// These three are the roles without a side. The tables hold left and right variants instead,
    /// such as DefenderCenterLeft, so a lookup by one of these fails.
    /// </summary>
    private static readonly PlayerRole[] ObsoleteRoles = [PlayerRole.DefenderCenter, PlayerRole.MiddlefieldCenter, PlayerRole.Striker];
#pragma warning restore CS0612

    /// <summary>
    /// Both sides are sorted, so this checks membership and not order. Except also drops repeated
    /// values, so two enumeration names for one number count once. A new enumeration member without
    /// a text fails here, and so does a text for a member listed in without.
    /// </summary>
    private static void AssertCovers<TKey>(IEnumerable<TKey> keys, params TKey[] without) where TKey : struct, Enum =>
        Assert.Equal(Enum.GetValues<TKey>().Except(without).Order(), keys.Order());

    [Fact]
    public void Name_tables_cover_their_enumerations()
    {
        AssertCovers(Texts.DivisionNameByType.Keys);
        AssertCovers(Texts.LuxuryItemNames.Keys);
        AssertCovers(Texts.FacilityNames.Keys);
        AssertCovers(Texts.PlayerShortenedRoles.Keys, ObsoleteRoles);
        AssertCovers(Texts.PlayerRolesNames.Keys, ObsoleteRoles);
        // These two event types have no text, so code that shows an event has to handle them
        // before it indexes the table.
        AssertCovers(Texts.MatchEventTexts.Keys, MatchEventType.PenaltyForMe, MatchEventType.GoalInMiniGame);
        AssertCovers(Texts.SponsorTypeNames.Keys);
        AssertCovers(Texts.PaymentTypeNames.Keys);
        AssertCovers(Texts.CountryNames.Keys, CountryType.None);
        AssertCovers(Texts.PersonalityNames.Keys, PersonalityType.None);
        AssertCovers(Texts.CompanyNames.Keys);
        AssertCovers(Texts.MatchResultShortName.Keys);
        AssertCovers(Texts.GameBoostNames.Keys);
        AssertCovers(Texts.NewsTexts.Keys);
        // The keys here are plain round numbers, not an enumeration, and they are compared
        // unsorted: the table must run from 0 to 3 in that order.
        Assert.Equal([0, 1, 2, 3], Texts.RoundNameByIndex.Keys);
    }

    [Fact]
    public void Tables_keep_the_order_they_were_written_in()
    {
        // The files are written from these objects, so their order is what a translator sees.
        Assert.Equal(Enum.GetValues<LuxuryItemType>(), Texts.LuxuryItemNames.Keys);
        // Enum.GetValues sorts by numeric value. Stadium is taken out and appended, so it must
        // come last in the table whatever its number is.
        Assert.Equal(Enum.GetValues<FacilityType>().Where(f => f != FacilityType.Stadium).Append(FacilityType.Stadium), Texts.FacilityNames.Keys);
        // The order is spelled out instead of taken from the enumeration: the lettered divisions
        // first, then National, then Premier.
        Assert.Equal([DivisionType.A, DivisionType.B, DivisionType.C, DivisionType.D, DivisionType.National, DivisionType.Premier],
            Texts.DivisionNameByType.Keys);
    }

    /// <summary>
    /// A name is not always the member name split into words: sizes move to the front, so
    /// LuxuryYacht10m reads "10m Luxury Yacht", and runs of capitals such as VIP and TV stay
    /// together.
    /// </summary>
    [Theory]
    [InlineData(LuxuryItemType.LimitedEditionChampagneBottle, "Limited Edition Champagne Bottle")]
    [InlineData(LuxuryItemType.DimondJewelry, "Dimond Jewelry")]
    [InlineData(LuxuryItemType.LuxuryYacht10m, "10m Luxury Yacht")]
    [InlineData(LuxuryItemType.LuxuryMegayacht50m, "50m Luxury Megayacht")]
    [InlineData(LuxuryItemType.VIPMembersClubManhatten, "VIP Members Club Manhatten")]
    [InlineData(LuxuryItemType.F1RacingCar, "F1 Racing Car")]
    [InlineData(LuxuryItemType.PrivateIsland10Acre, "10 Acre Private Island")]
    [InlineData(LuxuryItemType.CaribbeanPrivateIsland50Acre, "50 Acre Caribbean Private Island")]
    [InlineData(LuxuryItemType.TVStation, "TV Station")]
    [InlineData(LuxuryItemType.CharityFund, "Charity Fund")]
    public void Luxury_item_names(LuxuryItemType item, string expected) => Assert.Equal(expected, Texts.LuxuryItemNames[item]);

    [Theory]
    [InlineData(FacilityType.DressingRoom, "Dressing Room")]
    [InlineData(FacilityType.PhysioCenter, "Physio Center")]
    [InlineData(FacilityType.Shrink, "Shrink")]
    [InlineData(FacilityType.SnacksBar, "Snacks Bar")]
    [InlineData(FacilityType.HotDogStand, "Hot Dog Stand")]
    [InlineData(FacilityType.Stadium, "Stadium")]
    public void Facility_names(FacilityType facility, string expected) => Assert.Equal(expected, Texts.FacilityNames[facility]);

    /// <summary>
    /// The left and right variants of a central role share one label and one name, for example "DC"
    /// for both central defenders. A label therefore cannot be turned back into a single role.
    /// </summary>
    [Theory]
    [InlineData(PlayerRole.GoalKeeper, "GK", "Goalkeeper")]
    [InlineData(PlayerRole.DefenderCenterLeft, "DC", "Center Defender")]
    [InlineData(PlayerRole.DefenderCenterRight, "DC", "Center Defender")]
    [InlineData(PlayerRole.MiddlefieldRight, "MR", "Right Middlefield")]
    [InlineData(PlayerRole.MiddlefieldCenterLeft, "MC", "Center Middlefield")]
    [InlineData(PlayerRole.MiddlefieldCenterRight, "MC", "Center Middlefield")]
    [InlineData(PlayerRole.StrikerLeft, "ST", "Striker")]
    [InlineData(PlayerRole.StrikerRight, "ST", "Striker")]
    [InlineData(PlayerRole.Substitute, "SU", "Substitute")]
    public void Role_labels_and_names(PlayerRole role, string shortName, string name)
    {
        Assert.Equal(shortName, Texts.PlayerShortenedRoles[role]);
        Assert.Equal(name, Texts.PlayerRolesNames[role]);
    }

    /// <summary>
    /// The indexer throws for a value left out of a table, instead of giving an empty text. Callers
    /// that may hold an obsolete role or a None value must test for it first.
    /// </summary>
    [Fact]
    public void Obsolete_roles_and_none_values_are_missing_keys()
    {
        Assert.All(ObsoleteRoles, role =>
        {
            Assert.Throws<KeyNotFoundException>(() => Texts.PlayerRolesNames[role]);
            Assert.Throws<KeyNotFoundException>(() => Texts.PlayerShortenedRoles[role]);
        });
        Assert.Throws<KeyNotFoundException>(() => Texts.CountryNames[CountryType.None]);
        Assert.Throws<KeyNotFoundException>(() => Texts.PersonalityNames[PersonalityType.None]);
    }

    /// <summary>
    /// Some texts follow the member name (ThrowIn gives "Throw In"), while others are worded freely
    /// (GameStart gives "KICK OFF"), so they cannot be generated from the names.
    /// </summary>
    [Theory]
    [InlineData(MatchEventType.Goal, "GOAL!")]
    [InlineData(MatchEventType.GameStart, "KICK OFF")]
    [InlineData(MatchEventType.GameFinish, "FULL TIME")]
    [InlineData(MatchEventType.ShootToScore, "Shoot To Score")]
    [InlineData(MatchEventType.ThrowIn, "Throw In")]
    public void Match_event_texts(MatchEventType type, string expected) => Assert.Equal(expected, Texts.MatchEventTexts[type]);

    [Theory]
    [InlineData(GameBoostType.FiveStarHotelRoyalSuits, "Five Star Hotel Royal Suits")]
    [InlineData(GameBoostType.PersonalMasseuse, "Masseuse")]
    [InlineData(GameBoostType.ChefsRestaurant, "Chefs Restaurant")]
    [InlineData(GameBoostType.StripClubVisitHome, "Strip Club Visit Home")]
    public void Boost_names(GameBoostType boost, string expected) => Assert.Equal(expected, Texts.GameBoostNames[boost]);

    [Fact]
    public void Small_tables_read_as_written()
    {
        Assert.Equal("Month", Texts.PaymentTypeNames[PaymentType.Monthly]);
        Assert.Equal("Season", Texts.PaymentTypeNames[PaymentType.Seasonal]);
        Assert.Equal("Week", Texts.PaymentTypeNames[PaymentType.Weekly]);
        Assert.Equal("United Kingdom", Texts.CountryNames[CountryType.UnitedKingdom]);
        Assert.Equal("Fast-learner", Texts.PersonalityNames[PersonalityType.FastLearner]);
        // Round numbers count up towards the final: 0 is the round of 16 and 3 is the final.
        Assert.Equal("Round of 16", Texts.RoundNameByIndex[0]);
        Assert.Equal("Final", Texts.RoundNameByIndex[3]);
        Assert.Equal("L", Texts.MatchResultShortName[MatchResultType.Loss]);
        Assert.Equal("National", Texts.DivisionNameByType[DivisionType.National]);
        // Company names are the one table here whose texts must equal the member names exactly, so
        // renaming a member means changing its text too.
        Assert.All(Texts.CompanyNames, pair => Assert.Equal(pair.Key.ToString(), pair.Value));
        Assert.Equal(6, Texts.LocalNotificationsPool.Count);
        // The last message is reached from the end, so adding one after it breaks this line as
        // well as the count above.
        Assert.Equal("New players are available. Check them out.", Texts.LocalNotificationsPool[^1]);
    }

    /// <summary>
    /// Each news type maps to an array of pairs, with the actor as key and the sentence as value.
    /// Two entries of one type may have different actors: NoTrainingFacilityUpgrades has the coach
    /// at 0 and the players at 1.
    /// </summary>
    [Theory]
    [InlineData(NewsEventType.BetterPlayerRecruited, 0, NewsReactionActor.Fans, "Fans are delighted as the new player joins the team.")]
    [InlineData(NewsEventType.FanReactionToCoachDrops, 1, NewsReactionActor.Fans, "Fans are angry at the coach as the team ranking plummets.")]
    [InlineData(NewsEventType.TrainingFacilityUpgrade, 1, NewsReactionActor.Coach, "Coach is satisfied with new training facilities.")]
    [InlineData(NewsEventType.NoTrainingFacilityUpgrades, 0, NewsReactionActor.Coach, "Coach asks for upgraded training facilities.")]
    [InlineData(NewsEventType.NoTrainingFacilityUpgrades, 1, NewsReactionActor.Players, "Players are angry with the current training facilities upgrade state.")]
    [InlineData(NewsEventType.GameWonZeroGoalsTaken, 0, NewsReactionActor.Fans, "Fans are out on the streetscelebrating an amazing win!")]
    [InlineData(NewsEventType.FundingNotUsed, 0, NewsReactionActor.Accountant, "Accountant believes the team can raise more funds from donations.")]
    public void News_entries_name_their_actor(NewsEventType type, int index, NewsReactionActor actor, string text)
    {
        var entry = Texts.NewsTexts[type][index];
        Assert.Equal(actor, entry.Key);
        Assert.Equal(text, entry.Value);
    }

    [Fact]
    public void Every_news_type_has_a_text_and_none_has_placeholders()
    {
        var counts = Texts.NewsTexts.ToDictionary(p => p.Key, p => p.Value.Length);
        Assert.All(counts.Values, c => Assert.InRange(c, 1, 2));
        // Exactly three types have a second text. They are the three read at index 1 in the theory
        // above, so a second text for any other type fails here.
        Assert.Equal(3, counts.Count(c => c.Value == 2));
        // With no opening brace in any entry, a news text can be shown as it is, without arguments
        // to fill in.
        Assert.DoesNotContain(Texts.NewsTexts.Values.SelectMany(e => e), e => e.Value.Contains('{'));
    }

    [Fact]
    public void General_texts_and_file_name()
    {
        Assert.Equal("Grenlow", Texts.LocalNotificationCaption);
        Assert.Equal("CANCEL", Texts.DefaultVerificationWindowCancelButtonText);
        // The formats fix the order of their arguments: name before level here, days before hours
        // below. A translated format has to take the same arguments.
        Assert.Equal("Dressing Room Lvl 3", string.Format(Texts.FacilityLevelFormat, "Dressing Room", 3));
        Assert.Equal("2 days 5 hours", string.Format(Texts.NextDateFormatWithDays, 2, 5));
        Assert.Equal("EnglishTextsConfig", string.Format(TextsConfig.FILE_NAME_FORMAT, "English"));
    }

    [Fact]
    public void Every_language_has_a_remote_copy_named_after_its_file()
    {
        // A language added to the enumeration needs an address here. Sorting both sides leaves the
        // order of the table free.
        Assert.Equal(Enum.GetValues<Orvalis.Localisation.LocalisationLanguageType>().Order(), TextsConfig.UrlByLanguageType.Keys.Order());
        // The language's enumeration name goes into the file name, so English must end in
        // "/EnglishTextsConfig.json?dl=1". Renaming a language member changes the file it looks
        // for.
        Assert.All(TextsConfig.UrlByLanguageType, pair =>
            Assert.EndsWith($"/{string.Format(TextsConfig.FILE_NAME_FORMAT, pair.Key)}.json?dl=1", pair.Value));
        // The underscore of the member name is kept in the file name.
        Assert.Equal("English_USATextsConfig", string.Format(TextsConfig.FILE_NAME_FORMAT, Orvalis.Localisation.LocalisationLanguageType.English_USA));
    }
}

/// <summary>
/// Covers reading and writing the texts as JSON, where a language file may hold only some of the
/// fields.
/// </summary>
public class TextsFileTests
{
    [Fact]
    public void Empty_texts_file_gives_the_english_defaults()
    {
        // An empty object sets nothing, so what is checked below comes from the defaults that
        // TextsConfig gives itself.
        var texts = Orvalis.Data.Serialization.JSonSerializer.Deserialize<TextsConfig>("{}");
        Assert.Equal("Grenlow", texts.LocalNotificationCaption);
        Assert.Equal(81, texts.LuxuryItemNames.Count);
        Assert.Equal("News", texts.NewsScreen.Caption);
    }

    [Fact]
    public void Screen_object_lacking_a_field_keeps_its_default_and_takes_the_rest()
    {
        // The two parts of this file behave differently: the screen object is filled in over its
        // defaults, while the table is swapped out. The JSON key "3" becomes the number 3.
        var texts = Orvalis.Data.Serialization.JSonSerializer.Deserialize<TextsConfig>(
            """{"NewsScreen":{"Caption":"Nachrichten"},"RoundNameByIndex":{"3":"Finale"}}""");
        Assert.Equal("Nachrichten", texts.NewsScreen.Caption);
        Assert.Equal("GO TO NEWS", texts.NewsScreen.PopUpButtonGoToNews);
        // A table in the file replaces the built-in one whole, rather than merging into it.
        Assert.Equal([3], texts.RoundNameByIndex.Keys);
        Assert.Equal("Finale", texts.RoundNameByIndex[3]);
        // A screen the file does not mention at all keeps its default.
        Assert.Equal("Trophies", texts.TrophyScreen.Caption);
    }

    [Fact]
    public void News_pairs_survive_a_round_trip()
    {
        var text = Orvalis.Data.Serialization.JSonSerializer.Serialize(new TextsConfig(), isCompressed: true);
        var back = Orvalis.Data.Serialization.JSonSerializer.Deserialize<TextsConfig>(text);
        // The pairs are the fragile part, since both the actor and the sentence must come back,
        // and the entries must keep their order for index 1 to find the players.
        var entry = back.NewsTexts[NewsEventType.NoTrainingFacilityUpgrades][1];
        Assert.Equal(NewsReactionActor.Players, entry.Key);
        Assert.Equal("Players are angry with the current training facilities upgrade state.", entry.Value);
        Assert.Equal(new TextsConfig().StorySlidesWindows.EpilogueText, back.StorySlidesWindows.EpilogueText);
    }
}
