/*
 * Compares the built-in values of the config classes with literal expectations, so an unintended
 * change to a default shows up as a failed case. Samples holds the expectations by name;
 * SampleNames hands those names to the theory Built_in_defaults, which looks up the entry, runs
 * its read function and compares. Tuple, Pick and Bytes turn configs, long lists and colours into
 * values that are easy to compare. Two further tests cover what a plain value comparison would not
 * show: ids left empty by default and arrays that must not be shared.
 */
using Engine;
using Grenlow.Configs;
using Grenlow.Enums;
using Orvalis.InApp;

namespace Game.Tests.Config;

/// <summary>A sample of every built-in table, checked against the balance sheet values.</summary>
public class ConfigDefaultsTests
{
    /// <summary>
    /// Each entry pairs a function that builds a new config and reads it with the value it must
    /// give. The function runs only inside its own test case, so a failing read does not stop the
    /// others. Expected tuples need the same element types as the config members, because a boxed
    /// tuple with an int 3 is not equal to one with a float 3f. Joined strings and lists also fix
    /// the order of the entries. A repeated name would silently overwrite the earlier entry and
    /// lose its check.
    /// </summary>
    private static readonly Dictionary<string, (Func<object> Actual, object Expected)> Samples = new()
    {
        ["Leagues.scalars"] = (() => Tuple(new LeaguesConfig(), c => (c.RivalTeamPromotionFitnessIncreaseMin, c.RivalTeamPromotionFitnessIncreaseMax, c.RivalTeamDemotionFitnessDecreaseMin, c.RivalTeamDemotionFitnessDecreaseMax, c.TeamsForDivisionChange, c.MaxTeams, c.GamesFrequency)),
            (1.15f, 1.3f, 1.05f, 1.1f, 3, 18, TimeSpan.FromDays(7))),
        ["Leagues.LeagueInfoByType"] = (() => new LeaguesConfig().LeagueInfoByType.Select(p => (p.Key, p.Value.MinRivalFitness, p.Value.MaxRivalFitness)).ToList(),
            new List<(DivisionType, int, int)>
            {
                (DivisionType.D, 27000, 63000), (DivisionType.C, 140400, 327600), (DivisionType.B, 396000, 924000),
                (DivisionType.A, 666000, 1554000), (DivisionType.National, 936000, 2184000), (DivisionType.Premier, 1080000, 2520000),
            }),
        ["Leagues.CityNames"] = (() => Pick(new LeaguesConfig().CityNames, 0, 1, 8, 46, 50, 98),
            ("Buenos Aires", "İstanbul", "San Miguel de Tucumán", "Andalusia", "Andalusia", "Porto Alegre", 99)),
        ["Cup"] = (() => Tuple(new CupConfig(), c => (c.CupPrizePlaces, c.CupRoundsCount)), (3, 4)),
        ["Match.simulation"] = (() => Tuple(new MatchConfig(), c => (c.GameRandomModifierMin, c.GameRandomModifierMax, c.MaxSubstitute, c.SubstitutionChance, c.MaxRounds, c.GameHalfTimeMinutes, c.MinGoalChance, c.MaxGoalChance, c.GoalChanceModifier, c.MinFullTimeMinues, c.MaxGoalMinutes, c.GameResultDuration, c.InterstitialFrequency)),
            (-0.1f, 0.1f, 3, 0.25f, 6, 45, 0.02f, 0.98f, 0.5f, 90, 95, 24f, 2)),
        ["Match.BoostInfoByTier"] = (() => new MatchConfig().BoostInfoByTier.Select(p => (p.Key, p.Value.Price, p.Value.Bonus)).ToList(),
            new List<(int, int, float)> { (1, 5000000, 0.04f), (2, 500000, 0.03f), (3, 50000, 0.02f), (4, 10000, 0.01f) }),
        ["Match.MiniGameGroupProbability"] = (() => new MatchConfig().MiniGameGroupProbability.ToList(), new List<float> { 0.3f, 0.4f, 0.3f }),
        ["Match.sliders"] = (() => Tuple(new MatchConfig(), c => (c.TwoSlidersMiniGameAccuracySlider.HitZone, c.TwoSlidersMiniGamePowerSlider.Duration.Min, c.PenaltyMiniGamePowerSlider.Duration.Max, c.PenaltyForMeMiniGameDisappearSec, c.PenaltyForMeMiniGameEndSec)),
            (0.2f, 0.5f, 1f, 0.5f, 0.75f)),
        ["Match.mini-game ranges"] = (() => Tuple(new MatchConfig(), c => (c.BallMiniGameWindowMoveSec.Min, c.BallMiniGameWindowRotateSec.Max, c.TackleMiniGameWindowMoveSec.Max, c.TackleMiniGameWindowMaxDistance, c.ThrowInMiniGamePlayers.Max, c.ThrowInMiniGameSliderDuration.Min, c.ThrowInMiniGameWindHorizontal.Max, c.ThrowInMiniGameWindVertical.Max, c.ThrowInMiniGameWindError, c.NoWindProb)),
            (1.5f, 2.5f, 3.5f, 30f, 8f, 0.5f, 5f, 10f, 2f, 0.7f)),
        ["Match.MovePlayerMiniGameConfig"] = (() => Tuple(new MatchConfig().MovePlayerMiniGameConfig, c => (string.Join(",", c.playerCount), string.Join(",", c.countMap.Select(p => $"{p.Key}:{p.Value.Min}-{p.Value.Max}")), c.distance)),
            ("2,3,4,5", "2:1.7-3.5,3:2.2-4,4:2.8-5,5:3-6", 70f)),
        ["Team.transfers and coach"] = (() => Tuple(new TeamConfig(), c => (string.Join(",", c.TransferOfferByRoundIndexes), c.ReofferChance, c.ReofferPriceDelta, c.StartingPriceModifier, c.MaxReoffers, c.MaxStoredMatchResults, c.InitialPlayerRating, c.MaxWinRecord, c.MinimalTeamPlayersBeforeDisqualification, c.CoachAvatarPresetsQuantity, c.BaseCoachBonus, c.CoachBonusModifier, c.CoachGameMod)),
            ("17,34", 0.25f, 0.15f, 0.25f, 3, 5, 1, 10, 11, 15, 1, -0.2f, 0.2f)),
        ["Team.fitness and time"] = (() => Tuple(new TeamConfig(), c => (c.FitnessDropRate, c.FitnessDropFrequency, c.TransferOfferTimeDelta, c.PlayerQuantityCheckTimeDelta, c.ScoutingTableUpdateFrequency, c.MaxFitnessDrop)),
            (0.00005f, TimeSpan.FromHours(1), TimeSpan.FromDays(6), TimeSpan.FromDays(2), TimeSpan.FromDays(7), 0.25f)),
        ["Team.scouting and names"] = (() => Tuple(new TeamConfig(), c => (c.RandomRolledScoutedPlayersCount, c.EqualRatingRollChance, c.OneHigherRatingRollChance, c.TwoHigherRatingRollChance, c.OneLowerRatingRollChance, c.TwoLowerRatingRollChance, c.MaxPlayersCount, c.MinNameCharacters, c.MaxNameCharacters, c.RarePlayerFitnessBonus, c.MaxChemistryFitnessBonus)),
            (5, 50, 15, 10, 15, 10, 15, 3, 12, 0.25f, 0.1f)),
        ["Team.story"] = (() => Tuple(new TeamConfig(), c => (c.StorySlidesCount, string.Join(",", c.StorySlidesDivisions), c.StorySlidesWinForNext)), (24, "0,3,7,11,15,19", 8)),
        ["Team.CoachPricePerRating"] = (() => new TeamConfig().CoachPricePerRating.ToList(),
            new List<KeyValuePair<int, int>> { new(1, 20000), new(2, 2000000), new(3, 7000000), new(4, 16000000), new(5, 29000000) }),
        ["Players.scalars"] = (() => Tuple(new PlayersConfig(), c => (c.MaxStarsRating, c.MinStarsRating, c.PlayerFacesPresetsQuantity, c.PlayerFacialHairPresetsQuantity, c.PlayerHairPresetsQuantity, c.MaxFitnessUpdatesSaved, c.PlayerPriceModifier, c.MinimalStartingAge, c.MaximalStartingAge, c.MinimalMorale, c.MaximalMorale, c.MoraleGrowthRate)),
            (5, 1, 18, 24, 24, 13, 500, 20, 30, 0f, 1f, 0.1f)),
        ["Players.coach and age"] = (() => Tuple(new PlayersConfig(), c => (c.MinimalCoachModifier, c.MaximalCoachModifier, c.CoachModifierGrowthRate, c.TimeForCoachModifierUpdate, c.TimeForFitnessUpdate, c.MinimalRetireAge, c.MaximalRetireAge, c.AgeModifierCutoff, c.AgeModifierAboveCutoffCoeff, c.AgeModifierBelowCutoffCoef)),
            (0f, 1f, 0.01f, TimeSpan.FromDays(1), TimeSpan.FromDays(7), 31, 40, 30, -20, 20)),
        ["Players.GraphFitnessAxisCaptionsCoefficients"] = (() => new PlayersConfig().GraphFitnessAxisCaptionsCoefficients, new List<float> { 0f, 0.25f, 0.5f, 0.75f, 1f }),
        ["Players.StarsToFitnessMap"] = (() => new PlayersConfig().StarsToFitnessMap.Select(p => (p.Key, p.Value[0], p.Value[1], p.Value.Length)).ToList(),
            new List<(int, int, int, int)> { (1, 2700, 3300, 2), (2, 24000, 36000, 2), (3, 42000, 78000, 2), (4, 54000, 126000, 2), (5, 60000, 180000, 2) }),
        ["Players.PlayersPerRole"] = (() => string.Join(",", new PlayersConfig().PlayersPerRole.Select(p => $"{p.Key}={p.Value}")),
            "DefenderCenterLeft=1,DefenderCenterRight=1,DefenderLeft=1,DefenderRight=1,GoalKeeper=1,MiddlefieldCenterLeft=1,MiddlefieldCenterRight=1,MiddlefieldLeft=1,MiddlefieldRight=1,StrikerLeft=1,StrikerRight=1,Substitute=4"),
        ["Players.PlayerFirstNames"] = (() => Pick(new PlayersConfig().PlayerFirstNames, 0, 1, 24, 37, 48, 49), ("Enrique", "Aubrey", "Nathaniel", "Gilberto", "Carl", "Kelly", 50)),
        ["Players.PlayerLastNames"] = (() => Pick(new PlayersConfig().PlayerLastNames, 0, 1, 11, 27, 48, 49), ("Floyd", "Griffin", "Mccoy", "Obrien", "Evans", "Cannon", 50)),
        ["General"] = (() => Tuple(new GeneralConfig(), c => (c.WideScreenRatio, c.StartingBalance, c.RealSecondsPerGameHours, c.RecommendedFacilityUpgradeFrequency, c.RecommendedFundraiserFrequency)),
            (1.5f, 0, 2, TimeSpan.FromDays(31), TimeSpan.FromDays(7))),
        ["Ads"] = (() => Tuple(new AdConfig(), c => (c.PracticeAdFreeTime, c.NewsCountPerNativeAd, c.NewsNativeAdUrl.EndsWith("/grenlow/advert.json"))), (30f, 3, true)),
        ["InApp.InAppInfoMap first and last packs"] = (() => new[] { InAppProductType.MoneyPack1Tier1, InAppProductType.MoneyPack3Tier2, InAppProductType.MoneyPack3Tier3, InAppProductType.RemoveAds }
                .Select(t => new InAppConfig().InAppInfoMap[t]).Select(i => (i.AndroidId, i.IOSId, i.DefaultPrice, i.Amount, i.ProductKind)).ToList(),
            new List<(string, string, string, long, InAppProductKind)>
            {
                ("com.dalvento.grenlow.inapp.moneypack1", "com.dalvento.grenlow.inapp.MoneyPack1", "0.99$", 500000, InAppProductKind.Consumable),
                ("com.dalvento.grenlow.inapp.moneypack6", "com.dalvento.grenlow.inapp.MoneyPack6", "15.99$", 1000000000, InAppProductKind.Consumable),
                ("com.dalvento.grenlow.inapp.moneypack9", "com.dalvento.grenlow.inapp.MoneyPack9", "63.99$", 50000000000, InAppProductKind.Consumable),
                ("com.dalvento.grenlow.inapp.removeads", "com.dalvento.grenlow.inapp.removeads", "1.99$", 1, InAppProductKind.NonConsumable),
            }),
        ["InApp.InAppInfoMap prices and amounts"] = (() => string.Join(" ", new InAppConfig().InAppInfoMap.Select(p => $"{p.Key}:{p.Value.DefaultPrice}:{p.Value.Amount}")),
            "MoneyPack1Tier1:0.99$:500000 MoneyPack2Tier1:1.99$:5000000 MoneyPack3Tier1:3.99$:50000000 MoneyPack1Tier2:3.99$:50000000 MoneyPack2Tier2:7.99$:500000000 MoneyPack3Tier2:15.99$:1000000000 MoneyPack1Tier3:15.99$:1000000000 MoneyPack2Tier3:31.99$:5000000000 MoneyPack3Tier3:63.99$:50000000000 RemoveAds:1.99$:1"),
        ["InApp.InAppProductsByDivision"] = (() => string.Join(" ", new InAppConfig().InAppProductsByDivision.Select(p => $"{p.Key}:{string.Join(",", p.Value.Select(v => (int)v))}")),
            "D:0,1,2 C:0,1,2 B:3,4,5 A:3,4,5 National:6,7,8 Premier:6,7,8"),
        ["Notifications"] = (() => Tuple(new NotificationsConfig(), c => (c.MinimalHoursForSending, string.Join(",", c.ScheduledNotificationsTimers.Select(t => t.TotalHours)))), (7, "1,6,24,72")),
        ["Review"] = (() => Tuple(new ReviewConfig(), c => (c.DaysUntilFirstReviewAvailable, c.DaysUntilSecondReviewAvailable, c.MaxDeclineCount, c.AndroidAppReviewPageUrl)),
            (1, 7, 2, "market://details?id=com.dalvento.grenlow")),
        ["Colors.single colours"] = (() => Tuple(new ColorsConfig(), c => string.Join(" ", new[] { c.PracticeFloatingTextColor, c.RaisingFundsFloatingTextColor, c.NormalTeamInfoColor, c.NeutralFundsColor, c.SufficientFundsColor, c.InsufficientFundsColor, c.PositiveSatisfactionColor, c.NegativeSatisfactionColor, c.NeutralSatisfactionColor, c.LeagueLeader, c.LeagueLoser, c.LeagueDefault, c.LuxuryItemOwnedColor, c.LuxuryItemPurchaseColor }.Select(Bytes))),
            "255,255,255,255 255,255,255,255 214,234,153,255 85,91,108,255 96,145,43,255 226,5,5,255 96,145,43,255 226,5,5,255 255,153,0,255 103,153,56,255 162,57,59,255 161,161,161,255 255,237,124,255 119,179,53,255"),
        ["Colors.MatchColorByResult"] = (() => string.Join(" ", new ColorsConfig().MatchColorByResult.Select(p => $"{p.Key}={Bytes(p.Value)}")),
            "Win=108,162,48,255 Draw=238,172,46,255 Loss=197,48,48,255"),
        ["Colors.ChemistryConnectionLineColorMap"] = (() => string.Join(" ", new ColorsConfig().ChemistryConnectionLineColorMap.Select(p => $"{p.Key}={Bytes(p.Value)}")),
            "FullMatch=116,255,0,255 SemiMatch=255,193,0,255 NoMatch=255,54,0,255"),
        ["Colors.JerseyColors"] = (() => string.Join(" ", new ColorsConfig().JerseyColors.Select(Orvalis.Utils.ColorUtils.ColorToHex)),
            "D20000FF A40000FF FF6600FF 0066FFFF 66CCFFFF FFCC00FF 5520ACFF 009900FF 333333FF F79191FF 7EE470FF FFFFFFFF B349DAFF FAF032FF"),
    };

    /// <summary>
    /// Gives the theory one row per entry in Samples, so a new entry is tested without further
    /// wiring. Only the names are passed on: they are plain strings that xUnit can serialize and
    /// show as separate cases, which it could not do with the functions stored beside them.
    /// </summary>
    public static TheoryData<string> SampleNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in Samples.Keys) data.Add(name);
        return data;
    }

    /// <summary>
    /// Runs one named sample. The name in the test report points to the table entry to look at, for
    /// example "Team.story" for the slide count, the slide divisions and the wins needed.
    /// </summary>
    [Theory]
    [MemberData(nameof(SampleNames))]
    public void Built_in_defaults(string sample)
    {
        // The lookup cannot miss, since the names come from the keys of the same dictionary.
        // Expected was already built when the static field was initialized; actual is still an
        // uncalled function.
        var (actual, expected) = Samples[sample];
        // The config is created and read here, by the call to actual. Both sides are typed as
        // object, so tuples and strings compare through their own equality, while xUnit compares
        // lists element by element and in order.
        Assert.Equal(expected, actual());
    }

    [Fact]
    public void Service_ids_are_left_to_the_packaged_files()
    {
        // Builds its own AdConfig instead of reading AppConfig.Ads, so the check sees the class
        // defaults and nothing that was put into the shared slot.
        var ads = new AdConfig();
        // Assert.All goes through the whole array before it reports, so one run shows which of the
        // three ids carry a built-in value.
        Assert.All(new[] { ads.VideoAdsAndroidId, ads.BannerAdsAndroidAppId, ads.RewardAdsAndroidSignature }, id => Assert.Equal("", id));
        // Unlike the ids, the news advert address does have a built-in default. Its ending is
        // checked by the "Ads" sample; this line adds the scheme.
        Assert.StartsWith("https://", ads.NewsNativeAdUrl);
        var flurry = new FlurryConfig();
        Assert.Equal("", flurry.FlurryAndroidId);
    }

    [Fact]
    public void Division_packs_are_separate_arrays()
    {
        // Sharing one array between two divisions would let a change to one leak into the other.
        var config = new InAppConfig();
        // Divisions D and C list the same products, 0, 1 and 2, so comparing contents could not
        // tell one shared array from two equal ones. NotSame compares the references instead.
        Assert.NotSame(config.InAppProductsByDivision[DivisionType.D], config.InAppProductsByDivision[DivisionType.C]);
    }

    /// <summary>
    /// Applies the read function to a single config instance, so a sample can gather many members
    /// without building the object for each one. The type parameters let the compiler infer the
    /// tuple type from the lambda, and returning object boxes the result with that exact type. The
    /// result need not be a tuple: the sample for single colours returns a joined string through
    /// it.
    /// </summary>
    private static object Tuple<T, TResult>(T config, Func<T, TResult> read) => read(config)!;

    /// <summary>
    /// Samples a long list by six positions and its length. The length catches an entry added or
    /// removed between the sampled positions, and the positions catch a changed order. In the city
    /// list, 46 and 50 both hold "Andalusia", so the duplicate must stay, and 98 is the last of 99
    /// entries. A list too short for a position throws and fails the case.
    /// </summary>
    private static object Pick(List<string> list, int a, int b, int c, int d, int e, int f) =>
        (list[a], list[b], list[c], list[d], list[e], list[f], list.Count);

    /// <summary>
    /// Writes a colour as its four byte values, such as "255,153,0,255" for the neutral
    /// satisfaction colour. Comparing whole bytes as text keeps rounding in the colour's own
    /// components out of the result, and a failure message shows readable numbers.
    /// </summary>
    private static string Bytes(Color color)
    {
        // The order is red, green, blue, then alpha, and the expected strings in Samples follow
        // it; the final 255 in each of them is the alpha value.
        var (r, g, b, a) = color.ToBytes();
        return $"{r},{g},{b},{a}";
    }
}
