/*
 * Gives tests of the club's models a known global state to work in. Field initialisers remember
 * the current AppConfig slots and the current UpdatedAppModel, the constructor then seeds the
 * generator, fills the slots with new configs and redirects the data folder, and Dispose undoes
 * the slots, the model and the redirection. The static helpers build teams, slots and players by
 * hand for tests that need exact values. Create the fixture before any model object, so that the
 * object is made under the seeded generator and the default configs.
 */
using Grenlow;
using Grenlow.Configs;
using Grenlow.Domain;
using Grenlow.Enums;

namespace Game.Tests.Players;

/// <summary>Tests that seed the global generator, change config slots or move the data folder run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public class GameModelCollection
{
    public const string Name = "GameModel";
}

/// <summary>
/// A seeded generator, fresh default configs for the club's models, and a throw-away data folder for club saves.
/// Everything it changes, and any config slot a test replaces, is put back on dispose.
/// </summary>
public class ModelFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 10, 12, 0, 0);

    /// <summary>
    /// Initialisers run before the constructor body, so these fields hold the configs from before
    /// the swap. They are references, not copies: a test may edit the current config because it is
    /// a new object that Dispose drops.
    /// </summary>
    private readonly PlayersConfig _players = AppConfig.Players;
    private readonly TeamConfig _team = AppConfig.Team;
    private readonly LuxuryConfig _luxury = AppConfig.Luxury;
    private readonly FansConfig _fans = AppConfig.Fans;
    private readonly StadiumFacilitiesConfig _stadium = AppConfig.StadiumFacilities;
    private readonly TrainingFacilityConfig _training = AppConfig.TrainingFacilities;
    private readonly SponsorsConfig _sponsors = AppConfig.Sponsors;
    private readonly TextsConfig _texts = AppConfig.Texts;
    /// <summary>
    /// The constructor does not replace Instance; it is kept so that a model set later, possibly
    /// over null, can be undone.
    /// </summary>
    private readonly UpdatedAppModel? _model = UpdatedAppModel.Instance;

    public ModelFixture(int seed = 1234)
    {
        Engine.GlobalRandom.Seed(seed);
        AppConfig.Players = new PlayersConfig();
        AppConfig.Team = new TeamConfig();
        AppConfig.Luxury = new LuxuryConfig();
        AppConfig.Fans = new FansConfig();
        AppConfig.StadiumFacilities = new StadiumFacilitiesConfig();
        AppConfig.TrainingFacilities = new TrainingFacilityConfig();
        AppConfig.Sponsors = new SponsorsConfig();
        AppConfig.Texts = new TextsConfig();
        // The fresh Guid keeps saves of one fixture from being read by another.
        DataFolder = Path.Combine(Path.GetTempPath(), "grenlow-model-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Engine.AppPaths.OverrideDataFolder(DataFolder);
    }

    public string DataFolder { get; }

    /// <summary>
    /// Takes the name without its extension and throws if the file does not exist; use FileExists
    /// to test for absence.
    /// </summary>
    public string FileText(string name) => File.ReadAllText(Path.Combine(DataFolder, name + ".json"));

    public bool FileExists(string name) => File.Exists(Path.Combine(DataFolder, name + ".json"));

    public static Team NewTeam() =>
        Team.CreateTeam("Harbour Town", Jersey.CreateJersey(0, 11, JerseyPattern.Stripes, Jersey.kEmptySponsorIndex), Start, new TrainingFacilities());

    /// <summary>A club with hand-made slots and no random players.</summary>
    public static Team TeamWithSlots(params PlayerSlot[] slots)
    {
        var team = new Team { Id = Guid.NewGuid().ToString(), Name = "Fixture", Coach = new Coach { Name = "A Coach" } };
        team.TeamPlayers = slots.ToList();
        foreach (var slot in slots)
        {
            // Sets the link back to the team, which rules reading player.Team depend on. Empty
            // slots are skipped, and a call without slots gives a team with an empty list.
            if (slot.Player != null) slot.Player.Team = team;
        }
        return team;
    }

    public static PlayerSlot Slot(PlayerRole role, Player? player = null) => new() { Role = role, Player = player };

    /// <summary>
    /// Ages and role are not set here; a test about ageing has to fill them in itself.
    /// </summary>
    public static Player Footballer(
        int rating = 1, float fitness = 3000f, CountryType country = CountryType.Brazil,
        PersonalityType personality = PersonalityType.Aggressive, string first = "Hugo", string last = "Floyd") => new()
    {
        FirstName = first,
        LastName = last,
        Rating = rating,
        CurrentFitness = fitness,
        CountryType = country,
        PersonalityType = personality,
        Avatar = new PlayerAvatar(),
    };

    /// <summary>
    /// The global state is restored before the folder is deleted, so a failing delete cannot leave
    /// it changed for the next test.
    /// </summary>
    public void Dispose()
    {
        AppConfig.Players = _players;
        AppConfig.Team = _team;
        AppConfig.Luxury = _luxury;
        AppConfig.Fans = _fans;
        AppConfig.StadiumFacilities = _stadium;
        AppConfig.TrainingFacilities = _training;
        AppConfig.Sponsors = _sponsors;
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
        GC.SuppressFinalize(this);
    }
}
