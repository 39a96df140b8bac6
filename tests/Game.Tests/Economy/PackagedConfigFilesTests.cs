/*
 * Checks that the config JSON files packaged with the game agree with the defaults built into the
 * config classes. The Files table drives it: each entry maps a file name to one function that
 * constructs the defaults and one that loads the packaged copy. One test compares the folder with
 * the table, and two theories run once per entry to compare contents and member names. After a
 * default changes, the packaged file has to be generated again or these tests fail. The sponsor
 * payment periods are the exception, since they come from the calendar and must stay out of the
 * file.
 */
using Grenlow.Configs;
using Newtonsoft.Json.Linq;
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Game.Tests.Economy;

public class PackagedConfigFilesTests
{
    /// <summary>
    /// The texts file is not named after its class, TextsConfig, so its key cannot come from nameof
    /// like the others.
    /// </summary>
    private const string kEnglishTexts = "EnglishTextsConfig";

    /// <summary>
    /// Keys are file names without the extension. The values are functions rather than objects, so
    /// nothing is constructed or loaded until a test asks, and a file that cannot be loaded fails
    /// its own case instead of the initialisation of the whole class.
    /// </summary>
    private static readonly Dictionary<string, (Func<object> Fresh, Func<object> Load)> Files = new()
    {
        [nameof(AdConfig)] = (() => new AdConfig(), () => AdConfig.Load(StorageType.StreamingAssets, nameof(AdConfig))),
        [nameof(NotificationsConfig)] = (() => new NotificationsConfig(), () => NotificationsConfig.Load(StorageType.StreamingAssets, nameof(NotificationsConfig))),
        [kEnglishTexts] = (() => new TextsConfig(), () => TextsConfig.Load(StorageType.StreamingAssets, kEnglishTexts)),
        [nameof(FundRaiserConfig)] = (() => new FundRaiserConfig(), () => FundRaiserConfig.Load(StorageType.StreamingAssets, nameof(FundRaiserConfig))),
        [nameof(PracticeConfig)] = (() => new PracticeConfig(), () => PracticeConfig.Load(StorageType.StreamingAssets, nameof(PracticeConfig))),
        [nameof(TrainingFacilityConfig)] = (() => new TrainingFacilityConfig(), () => TrainingFacilityConfig.Load(StorageType.StreamingAssets, nameof(TrainingFacilityConfig))),
        [nameof(StadiumFacilitiesConfig)] = (() => new StadiumFacilitiesConfig(), () => StadiumFacilitiesConfig.Load(StorageType.StreamingAssets, nameof(StadiumFacilitiesConfig))),
        [nameof(CupConfig)] = (() => new CupConfig(), () => CupConfig.Load(StorageType.StreamingAssets, nameof(CupConfig))),
        [nameof(LeaguesConfig)] = (() => new LeaguesConfig(), () => LeaguesConfig.Load(StorageType.StreamingAssets, nameof(LeaguesConfig))),
        [nameof(FansConfig)] = (() => new FansConfig(), () => FansConfig.Load(StorageType.StreamingAssets, nameof(FansConfig))),
        [nameof(GeneralConfig)] = (() => new GeneralConfig(), () => GeneralConfig.Load(StorageType.StreamingAssets, nameof(GeneralConfig))),
        [nameof(MatchConfig)] = (() => new MatchConfig(), () => MatchConfig.Load(StorageType.StreamingAssets, nameof(MatchConfig))),
        [nameof(ColorsConfig)] = (() => new ColorsConfig(), () => ColorsConfig.Load(StorageType.StreamingAssets, nameof(ColorsConfig))),
        [nameof(TeamConfig)] = (() => new TeamConfig(), () => TeamConfig.Load(StorageType.StreamingAssets, nameof(TeamConfig))),
        [nameof(PlayersConfig)] = (() => new PlayersConfig(), () => PlayersConfig.Load(StorageType.StreamingAssets, nameof(PlayersConfig))),
        [nameof(NewsConfig)] = (() => new NewsConfig(), () => NewsConfig.Load(StorageType.StreamingAssets, nameof(NewsConfig))),
        [nameof(SponsorsConfig)] = (() => new SponsorsConfig(), () => SponsorsConfig.Load(StorageType.StreamingAssets, nameof(SponsorsConfig))),
        [nameof(InAppConfig)] = (() => new InAppConfig(), () => InAppConfig.Load(StorageType.StreamingAssets, nameof(InAppConfig))),
        [nameof(FlurryConfig)] = (() => new FlurryConfig(), () => FlurryConfig.Load(StorageType.StreamingAssets, nameof(FlurryConfig))),
        [nameof(ReviewConfig)] = (() => new ReviewConfig(), () => ReviewConfig.Load(StorageType.StreamingAssets, nameof(ReviewConfig))),
        [nameof(LuxuryConfig)] = (() => new LuxuryConfig(), () => LuxuryConfig.Load(StorageType.StreamingAssets, nameof(LuxuryConfig))),
    };

    /// <summary>
    /// Hands over names only, and the tests look the functions up again. A new entry in Files is
    /// picked up by both theories without further work.
    /// </summary>
    public static TheoryData<string> FileNames => new(Files.Keys);

    /// <summary>
    /// Passes the runtime type because the parameter is declared as object. Both sides of a
    /// comparison go through this one path, so differences in the file's whitespace or number
    /// formatting do not count.
    /// </summary>
    private static JObject Json(object config) => JObject.Parse(JSonSerializer.Serialize(config, config.GetType(), isCompressed: true));

    [Fact]
    public void Configs_folder_holds_exactly_the_packaged_files()
    {
        // Besides the 21 files written from the built-in defaults, only the other languages' texts files.
        var languageFiles = Enum.GetValues<Orvalis.Localisation.LocalisationLanguageType>()
            .Select(l => string.Format(TextsConfig.FILE_NAME_FORMAT, l));
        var folder = Path.Combine(Engine.AppPaths.PackagedFolder, EnginePathResolver.CONFIGS_FOLDER);
        // Only .json files directly in the folder are listed; their extension is cut off so that
        // they can be compared with the table's keys.
        var present = Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).ToList();
        // The two checks look in opposite directions: first for table entries without a file, then
        // for files nobody accounts for. Files for other languages are allowed but not required.
        Assert.Empty(Files.Keys.Except(present));
        Assert.Empty(present.Except(Files.Keys).Except(languageFiles));
    }

    [Theory]
    [MemberData(nameof(FileNames))]
    public void Packaged_file_reads_back_as_the_built_in_defaults(string name)
    {
        var (fresh, load) = Files[name];
        // DeepEquals ignores the order of properties in an object but not the order of items in an
        // array, so reordered lists count as a difference.
        Assert.True(JToken.DeepEquals(Json(fresh()), Json(load())), $"{name}.json differs from the built-in defaults; run the config generator.");
    }

    [Theory]
    [MemberData(nameof(FileNames))]
    public void Packaged_file_spells_out_every_member(string name)
    {
        // A member missing from the file would silently keep its default, hiding a stale file.
        var (fresh, _) = Files[name];
        var expected = Json(fresh()).Properties().Select(p => p.Name).ToHashSet();
        // The periods depend on the current date, so a stored copy would go out of date. With the
        // name taken out of the expected set, a file that does contain it fails.
        if (name == nameof(SponsorsConfig)) expected.Remove(nameof(SponsorsConfig.TimeSpanForPaymentMap));
        var path = Path.Combine(Engine.AppPaths.PackagedFolder, EnginePathResolver.CONFIGS_FOLDER, name + ".json");
        // Reads the raw text instead of using Load, because a loaded config has its defaults
        // filled in and could not show what is missing. Only top-level names are collected.
        var inFile = JObject.Parse(File.ReadAllText(path)).Properties().Select(p => p.Name).ToHashSet();
        Assert.Equal(expected.Order(), inFile.Order());
    }

    [Fact]
    public void Sponsor_periods_are_left_to_the_calendar()
    {
        var loaded = SponsorsConfig.Load(StorageType.StreamingAssets, nameof(SponsorsConfig));
        // The weekly period is seven days on any date, so it can be compared exactly. The seasonal
        // one varies with the start and is only checked against its range.
        Assert.Equal(SponsorsConfig.PaymentPeriodsFrom(DateTime.UtcNow)[Grenlow.Enums.PaymentType.Weekly],
            loaded.TimeSpanForPaymentMap[Grenlow.Enums.PaymentType.Weekly]);
        Assert.InRange(loaded.TimeSpanForPaymentMap[Grenlow.Enums.PaymentType.Seasonal].TotalDays, 303, 306);
    }
}
