using System.Text;
using Grenlow.Configs;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Orvalis.Data.Serialization;
using Orvalis.Localisation;

namespace ConfigGen;

/// <summary>
/// Writes the packaged config files from the built-in defaults, so the files never drift from the code.
/// Usage: ConfigGen [output folder]; without one it writes into the repository's assets/Configs.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : DefaultFolder();
        if (folder == null)
        {
            Console.Error.WriteLine("No output folder given and no Grenlow.slnx found above the current folder.");
            return 1;
        }
        Directory.CreateDirectory(folder);
        foreach (var (name, config) in PackagedConfigs.All())
        {
            var path = Path.Combine(folder, name + ".json");
            File.WriteAllText(path, PackagedConfigs.FileText(config), new UTF8Encoding(false));
            Console.WriteLine(path);
        }
        return 0;
    }

    private static string? DefaultFolder()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Grenlow.slnx")))
                return Path.Combine(dir.FullName, "assets", "Configs");
        }
        return null;
    }
}

public static class PackagedConfigs
{
    // Members left out of the packaged files so that their built-in value applies.
    private static readonly Dictionary<Type, string[]> _leftOut = new()
    {
        // The built-in month and season follow the calendar of the day the game starts; a file would pin them.
        [typeof(SponsorsConfig)] = [nameof(SponsorsConfig.TimeSpanForPaymentMap)],
    };

    /// <summary>The packaged files by name (no extension), in the order start-up reads them.</summary>
    public static IEnumerable<(string Name, object Config)> All()
    {
        yield return (nameof(AdConfig), new AdConfig());
        yield return (nameof(NotificationsConfig), new NotificationsConfig());
        yield return (string.Format(TextsConfig.FILE_NAME_FORMAT, LocalisationLanguageType.English), new TextsConfig());
        yield return (nameof(FundRaiserConfig), new FundRaiserConfig());
        yield return (nameof(PracticeConfig), new PracticeConfig());
        yield return (nameof(TrainingFacilityConfig), new TrainingFacilityConfig());
        yield return (nameof(StadiumFacilitiesConfig), new StadiumFacilitiesConfig());
        yield return (nameof(CupConfig), new CupConfig());
        yield return (nameof(LeaguesConfig), new LeaguesConfig());
        yield return (nameof(FansConfig), new FansConfig());
        yield return (nameof(GeneralConfig), new GeneralConfig());
        yield return (nameof(MatchConfig), new MatchConfig());
        yield return (nameof(ColorsConfig), new ColorsConfig());
        yield return (nameof(TeamConfig), new TeamConfig());
        yield return (nameof(PlayersConfig), new PlayersConfig());
        yield return (nameof(NewsConfig), new NewsConfig());
        yield return (nameof(SponsorsConfig), new SponsorsConfig());
        yield return (nameof(InAppConfig), new InAppConfig());
        yield return (nameof(FlurryConfig), new FlurryConfig());
        yield return (nameof(ReviewConfig), new ReviewConfig());
        yield return (nameof(LuxuryConfig), new LuxuryConfig());
    }

    public static IReadOnlyCollection<string> LeftOut(Type type) => _leftOut.TryGetValue(type, out var names) ? names : [];

    /// <summary>Indented, with Unix line ends, so a diff of the files reads well.</summary>
    public static string FileText(object config)
    {
        var text = JSonSerializer.Serialize(config, config.GetType(), isCompressed: false);
        var leftOut = LeftOut(config.GetType());
        if (leftOut.Count > 0)
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, FloatParseHandling = FloatParseHandling.Decimal };
            var json = JObject.Load(reader);
            foreach (var name in leftOut) json.Remove(name);
            text = json.ToString(Formatting.Indented);
        }
        return text.Replace("\r\n", "\n") + "\n";
    }
}
