using Game.Tests.Players;
using Grenlow;
using Grenlow.Configs;
using Grenlow.Domain;
using Grenlow.Enums;

namespace Game.Tests.Club;

/// <summary>
/// Fresh default club configs, sponsor periods measured from a fixed date, a seeded generator, a running
/// game model with a profile at <see cref="Start"/>, and a throw-away data folder. All put back on dispose.
/// </summary>
public sealed class ClubFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 10, 12, 0, 0);
    // A month here lasts 28 days and a season 303: the real calendar would make the tests depend on today.
    public static readonly DateTime PeriodsFrom = new(2026, 1, 31);

    private readonly FansConfig _fans = AppConfig.Fans;
    private readonly StadiumFacilitiesConfig _stadium = AppConfig.StadiumFacilities;
    private readonly TrainingFacilityConfig _training = AppConfig.TrainingFacilities;
    private readonly SponsorsConfig _sponsors = AppConfig.Sponsors;
    private readonly LuxuryConfig _luxury = AppConfig.Luxury;
    private readonly TextsConfig _texts = AppConfig.Texts;
    private readonly UpdatedAppModel? _model = UpdatedAppModel.Instance;

    public ClubFixture(int seed = 4321)
    {
        Engine.GlobalRandom.Seed(seed);
        AppConfig.Fans = new FansConfig();
        AppConfig.StadiumFacilities = new StadiumFacilitiesConfig();
        AppConfig.TrainingFacilities = new TrainingFacilityConfig();
        AppConfig.Sponsors = new SponsorsConfig { TimeSpanForPaymentMap = SponsorsConfig.PaymentPeriodsFrom(PeriodsFrom) };
        AppConfig.Luxury = new LuxuryConfig();
        AppConfig.Texts = new TextsConfig();
        DataFolder = Path.Combine(Path.GetTempPath(), "grenlow-club-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Engine.AppPaths.OverrideDataFolder(DataFolder);
        Model = new UpdatedAppModel { User = new UserProfile { CurrentGameTime = Start } };
        UpdatedAppModel.Instance = Model;
    }

    public string DataFolder { get; }

    public UpdatedAppModel Model { get; }

    public string FileText(string name) => File.ReadAllText(Path.Combine(DataFolder, name + ".json"));

    public bool FileExists(string name) => File.Exists(Path.Combine(DataFolder, name + ".json"));

    /// <summary>The stadium list a new game starts with: every stadium kind at its starting level.</summary>
    public static StadiumFacilities NewStadium()
    {
        var list = new StadiumFacilities();
        foreach (var type in Enum.GetValues<FacilityType>())
        {
            if (type.IsStadiumFacility())
                list.Facilities.Add(new StadiumFacility(type, AppConfig.StadiumFacilities.FacilityInfoByType[type].InitialLevel));
        }
        return list;
    }

    /// <summary>A club whose last match ended <paramref name="own"/>-<paramref name="other"/>.</summary>
    public static (Team Team, MatchResult Result) Match(int own, int other)
    {
        var team = ModelFixture.TeamWithSlots();
        var rival = ModelFixture.TeamWithSlots();
        var events = new List<MatchEvent>();
        for (var i = 0; i < own; i++) events.Add(new MatchEvent { Type = MatchEventType.Goal, Team = team });
        for (var i = 0; i < other; i++) events.Add(new MatchEvent { Type = MatchEventType.Goal, Team = rival });
        return (team, new MatchResult(events.ToArray(), [team, rival]));
    }

    public void Dispose()
    {
        AppConfig.Fans = _fans;
        AppConfig.StadiumFacilities = _stadium;
        AppConfig.TrainingFacilities = _training;
        AppConfig.Sponsors = _sponsors;
        AppConfig.Luxury = _luxury;
        AppConfig.Texts = _texts;
        UpdatedAppModel.Instance = _model;
        Engine.AppPaths.OverrideDataFolder(null);
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
