/*
 * Checks how config objects travel to JSON text and back through the packaged loader. Write turns
 * a config into a string by way of WriteAs, and Read feeds a string to the loader as a stream, so
 * no test touches a file on disk. The tests then either compare two written texts or read a small
 * hand-written JSON and check which members changed and which kept their built-in values. The
 * helpers are reached by reflection where the config type is known only at run time.
 */
using System.Text;
using Grenlow.Configs;
using Grenlow.Enums;
using Orvalis.Data;
using Orvalis.Data.Serialization;
using Orvalis.InApp;

namespace Game.Tests.Config;

/// <summary>Config files as the packaged loader reads them: whole files, partial files, and what goes into the text.</summary>
public class ConfigJsonTests
{
    /// <summary>
    /// Each type listed needs a public parameterless constructor for Activator and must meet the
    /// constraint on Read. A type that breaks either rule compiles here and fails only when its row
    /// runs.
    /// </summary>
    public static TheoryData<Type> OwnConfigs => new()
    {
        typeof(AdConfig), typeof(ColorsConfig), typeof(CupConfig), typeof(FlurryConfig), typeof(GeneralConfig),
        typeof(InAppConfig), typeof(LeaguesConfig), typeof(MatchConfig), typeof(NotificationsConfig),
        typeof(PlayersConfig), typeof(TeamConfig), typeof(ReviewConfig),
    };

    [Theory]
    [MemberData(nameof(OwnConfigs))]
    public void A_written_file_reads_back_unchanged(Type type)
    {
        var original = Activator.CreateInstance(type)!;
        var text = Write(original);
        // Read is private and static, so both binding flags are needed; with either missing,
        // GetMethod returns null. The type argument comes from the row, which is why the call
        // cannot be written directly.
        var restored = typeof(ConfigJsonTests).GetMethod(nameof(Read), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .MakeGenericMethod(type).Invoke(null, [text])!;
        // Reading must replace the built-in tables, not add to them, or every load would grow them.
        Assert.Equal(text, Write(restored));
    }

    [Fact]
    public void Files_hold_member_names_and_no_computed_values()
    {
        var inApp = Write(new InAppConfig());
        Assert.Contains("\"MoneyPack1Tier1\"", inApp);
        Assert.Contains("\"NonConsumable\"", inApp);
        // The amount is above the 32-bit range and must appear as plain digits, not in exponent
        // form.
        Assert.Contains("50000000000", inApp);
        // The quotes are part of the search, so "AndroidId" does not count as a hit; only a member
        // named exactly Id would.
        Assert.DoesNotContain("\"Id\"", inApp);

        var texts = new[] { Write(new CupConfig()), Write(new LeaguesConfig()), Write(new PlayersConfig()) };
        // These names are searched without quotes, so a longer name that contains one of them
        // fails the test too.
        foreach (var name in new[] { "TotalPlayersCount", "TotalRoundsCount", "MatchesPerRound", "MaxAvailablePlayers", "FILE_URL", "FilePath" })
            Assert.All(texts, t => Assert.DoesNotContain(name, t));
    }

    [Fact]
    public void A_partial_file_replaces_only_what_it_names()
    {
        var leagues = Read<LeaguesConfig>("{\"MaxTeams\":20,\"CityNames\":[\"Aville\",\"Btown\"]}");
        Assert.Equal(20, leagues.MaxTeams);
        Assert.Equal(["Aville", "Btown"], leagues.CityNames);
        Assert.Equal(3, leagues.TeamsForDivisionChange);
        Assert.Equal(6, leagues.LeagueInfoByType.Count);
        Assert.Equal(TimeSpan.FromDays(7), leagues.GamesFrequency);
        // The text gives no round count. 38 fits the 20 teams it names, each meeting the others
        // twice: 2 × 19.
        Assert.Equal(38, leagues.TotalRoundsCount);
    }

    [Fact]
    public void A_table_in_a_file_replaces_the_whole_built_in_table()
    {
        var leagues = Read<LeaguesConfig>("{\"LeagueInfoByType\":{\"C\":{\"MinRivalFitness\":1,\"MaxRivalFitness\":2}}}");
        // The built-in table holds six divisions, as the partial-file test shows, so merging the
        // file into it would leave more than one entry and fail here.
        var entry = Assert.Single(leagues.LeagueInfoByType);
        Assert.Equal(DivisionType.C, entry.Key);
        Assert.Equal(2, entry.Value.MaxRivalFitness);

        var colors = Read<ColorsConfig>("{\"JerseyColors\":[{\"R\":1.0,\"G\":0.0,\"B\":0.0,\"A\":1.0}]}");
        Assert.Equal(new Engine.Color(1f, 0f, 0f, 1f), Assert.Single(colors.JerseyColors));
        // Replacing one table must leave the other tables of the same config alone.
        Assert.Equal(3, colors.MatchColorByResult.Count);
    }

    [Fact]
    public void Nested_records_read_from_their_own_members()
    {
        // The key "3" is text in JSON and has to become the integer key 3 of countMap. Member
        // names are matched as declared, lower-case ones included.
        var match = Read<MatchConfig>(
            "{\"MovePlayerMiniGameConfig\":{\"countMap\":{\"3\":{\"Min\":1.0,\"Max\":2.0}},\"playerCount\":[3],\"distance\":5.0}," +
            "\"PenaltyMiniGamePowerSlider\":{\"HitZone\":0.4}}");
        Assert.Equal([3], match.MovePlayerMiniGameConfig.playerCount);
        Assert.Equal(2f, match.MovePlayerMiniGameConfig.countMap[3].Max);
        Assert.Equal(5f, match.MovePlayerMiniGameConfig.distance);
        Assert.Equal(0.4f, match.PenaltyMiniGamePowerSlider.HitZone);
        // Only the penalty slider is named in the text, so the other slider must keep its own 0.2.
        Assert.Equal(0.2f, match.TwoSlidersMiniGamePowerSlider.HitZone);
        Assert.Equal(4, match.BoostInfoByTier.Count);

        var inApp = Read<InAppConfig>(
            "{\"InAppInfoMap\":{\"RemoveAds\":{\"AndroidId\":\"a\",\"IOSId\":\"b\",\"DefaultPrice\":\"2$\",\"Amount\":7,\"ProductKind\":\"NonConsumable\"}}}");
        var removeAds = inApp.InAppInfoMap[InAppProductType.RemoveAds];
        // Id is not in the text: it is worked out from the two store ids and gives the Android one
        // here, "a" and not "b".
        Assert.Equal(("a", 7L, InAppProductKind.NonConsumable), (removeAds.Id, removeAds.Amount, removeAds.ProductKind));
        Assert.Equal(6, inApp.InAppProductsByDivision.Count);
    }

    [Fact]
    public void Values_a_file_leaves_out_keep_their_built_in_zero()
    {
        var players = Read<PlayersConfig>("{\"MaximalMorale\":2.0}");
        // Two zeros come from members the text leaves out, and 15 is a computed value that a
        // written file never holds.
        Assert.Equal((0f, 0f, 2f, 15), (players.MinimalMorale, players.MinimalCoachModifier, players.MaximalMorale, players.MaxAvailablePlayers));
        Assert.Equal(0, Read<GeneralConfig>("{\"RealSecondsPerGameHours\":3}").StartingBalance);
    }

    [Fact]
    public void Time_spans_read_back_from_their_written_form()
    {
        // Thirty hours is one day and six hours, so a written form that lost the day part would
        // read back as six hours.
        var written = Write(new NotificationsConfig { ScheduledNotificationsTimers = [TimeSpan.FromHours(30)] });
        Assert.Equal([TimeSpan.FromHours(30)], Read<NotificationsConfig>(written).ScheduledNotificationsTimers);
    }

    // Written as its own class, the way a config saves itself.
    private static string Write(object config)
    {
        // The parameter is typed object, so WriteAs is closed over the run-time type; calling it
        // directly would make T object instead of the config's class.
        var write = typeof(ConfigJsonTests).GetMethod(nameof(WriteAs), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;
        return (string)write.MakeGenericMethod(config.GetType()).Invoke(null, [config])!;
    }

    private static string WriteAs<T>(T config)
    {
        var stream = new MemoryStream();
        new JSonSerializationPolicy().Store(config, stream);
        // ToArray copies the whole buffer whatever the stream position is, so no rewind is needed
        // after Store.
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// The constraint ties T to its own EngineConfig base, which is where the static Load and
    /// GetName are found.
    /// </summary>
    private static T Read<T>(string text) where T : EngineConfig<T, JSonSerializationPolicy>
    {
        var stream = new MemoryStream(Encoding.UTF8.GetBytes(text));
        return EngineConfig<T, JSonSerializationPolicy>.Load(StorageType.StreamingAssets, EngineConfig<T, JSonSerializationPolicy>.GetName(), stream);
    }
}
