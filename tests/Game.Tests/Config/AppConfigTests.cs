/*
 * Checks the configuration slots of AppConfig, the reading of the packaged version text and the
 * values that config classes compute from their settings. Most tests build their own config
 * object, so they can change a setting and watch the derived value follow. The slot test and the
 * remote copy test go over the whole set of configs, and their literal counts have to grow when a
 * config is added.
 */
using Grenlow;
using Grenlow.Configs;
using Newtonsoft.Json;

namespace Game.Tests.Config;

public class AppConfigTests
{
    [Fact]
    public void Every_slot_holds_a_fresh_default_object()
    {
        object?[] slots =
        [
            AppConfig.Ads, AppConfig.Colors, AppConfig.Cup, AppConfig.Fans, AppConfig.FundRaiser, AppConfig.Flurry,
            AppConfig.General, AppConfig.InApp, AppConfig.Leagues, AppConfig.Match, AppConfig.News,
            AppConfig.Notifications, AppConfig.Players, AppConfig.Practice, AppConfig.Sponsors,
            AppConfig.StadiumFacilities, AppConfig.Team, AppConfig.Texts, AppConfig.TrainingFacilities,
            AppConfig.Review, AppConfig.Luxury,
        ];
        // The number of distinct entries shows that no two slots share an object. A single null
        // would still count as one entry, so the next check is needed too.
        Assert.Equal(21, slots.Distinct().Count());
        Assert.All(slots, Assert.NotNull);
        // The sponsors defaults read the clock, so only the classes without it are compared value for value.
        foreach (var slot in slots.Where(s => s is not SponsorsConfig))
        {
            // Serializing both sides compares their contents, where comparing the objects directly
            // could come down to references.
            var fresh = Activator.CreateInstance(slot!.GetType());
            Assert.Equal(JsonConvert.SerializeObject(fresh), JsonConvert.SerializeObject(slot));
        }
    }

    /// <summary>
    /// The text is not trimmed: a trailing line break survives. A null row writes no file and
    /// expects null, while an existing empty file gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("1.19.0", "1.19.0")]
    [InlineData("2.0.1\n", "2.0.1\n")]
    [InlineData("", "")]
    [InlineData(null, null)]
    public void Version_is_the_whole_packaged_text_or_nothing(string? fileText, string? expected)
    {
        // A new GUID gives each case its own folder, so cases cannot see each other's Version
        // file.
        var folder = Path.Combine(Path.GetTempPath(), "grenlow-version-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            if (fileText != null) File.WriteAllText(Path.Combine(folder, "Version"), fileText);
            Assert.Equal(expected, AppConfig.ReadClientVersion(folder));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_packaged_build_carries_a_version_and_data_version_zero()
    {
        Assert.False(string.IsNullOrEmpty(AppConfig.ReadClientVersion(Engine.AppPaths.PackagedFolder)));
        Assert.Equal(0, AppConfig.ClienDataVersion);
    }

    /// <summary>
    /// With 18 clubs, each meets 17 others once, or twice over 34 rounds, and 18 / 2 = 9 matches
    /// fill a round.
    /// </summary>
    [Theory]
    [InlineData(18, 34, 17, 9)]
    [InlineData(17, 32, 16, 8)]
    [InlineData(2, 2, 1, 1)]
    public void League_shape_follows_the_club_count(int maxTeams, int rounds, int uniqueRounds, int matchesPerRound)
    {
        var config = new LeaguesConfig { MaxTeams = maxTeams };
        Assert.Equal(rounds, config.TotalRoundsCount);
        Assert.Equal(uniqueRounds, config.UniqueOpponentsRoundsCount);
        Assert.Equal(matchesPerRound, config.MatchesPerRound);
    }

    /// <summary>
    /// The size is two to the power of the rounds: 4 rounds need 16 clubs, and none leaves one.
    /// </summary>
    [Theory]
    [InlineData(4, 16)]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void Cup_size_doubles_per_round(int rounds, int clubs)
    {
        Assert.Equal(clubs, new CupConfig { CupRoundsCount = rounds }.TotalPlayersCount);
    }

    [Fact]
    public void Squad_size_is_the_sum_of_role_slots_and_follows_the_table()
    {
        var config = new PlayersConfig();
        // Eleven single roles plus four substitutes make 15. With seven substitutes it must read
        // 18, so the sum cannot be a stored number.
        Assert.Equal(15, config.MaxAvailablePlayers);
        config.PlayersPerRole[Grenlow.Enums.PlayerRole.Substitute] = 7;
        Assert.Equal(18, config.MaxAvailablePlayers);
    }

    [Fact]
    public void Store_id_is_the_android_id_even_where_the_other_differs()
    {
        var pack = new InAppConfig().InAppInfoMap[Orvalis.InApp.InAppProductType.MoneyPack1Tier1];
        // The two ids have to differ first, otherwise the next assertion would pass whichever one
        // Id returned.
        Assert.NotEqual(pack.AndroidId, pack.IOSId);
        Assert.Equal(pack.AndroidId, pack.Id);
    }

    [Fact]
    public void Move_player_info_pairs_counts_with_limits_in_order()
    {
        // Counts and limits pair by position: 5 gets 3 to 6 and 2 gets 1 to 2. The third limit has
        // no count and is dropped.
        var info = new ConfigMovePlayerInfo([5, 2], [new MinMaxInfo(3, 6), new MinMaxInfo(1, 2), new MinMaxInfo(9, 9)], 12f);
        Assert.Equal([5, 2], info.playerCount);
        Assert.Equal(3f, info.countMap[5].Min);
        Assert.Equal(2f, info.countMap[2].Max);
        Assert.Equal(2, info.countMap.Count);
        Assert.Equal(12f, info.distance);
    }

    [Fact]
    public void Every_config_but_the_texts_names_its_remote_copy()
    {
        var configs = typeof(AppConfig).GetFields().Select(f => f.FieldType).Where(t => t.Namespace == "Grenlow.Configs").ToList();
        Assert.Equal(21, configs.Count);
        foreach (var type in configs)
        {
            // GetRawConstantValue works only on a const field, so FILE_URL has to stay a constant
            // in each config.
            var url = type.GetField("FILE_URL")?.GetRawConstantValue() as string;
            if (type == typeof(TextsConfig))
            {
                Assert.Null(url);
                continue;
            }
            Assert.NotNull(url);
            Assert.EndsWith("/" + type.Name + ".json?dl=1", url);
        }
    }
}
