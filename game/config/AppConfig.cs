using Grenlow.Configs;

namespace Grenlow;

/// <summary>
/// Every config object of the game, filled with built-in defaults the first time anything here is touched.
/// Loading replaces whole objects in the slots, so readers must always go through the slot.
/// </summary>
public static class AppConfig
{
    private const string kVersionResource = "Version";

    public static string ClienVersion;
    /// <summary>Save-data version: older root saves are migrated on start-up, new ones are stamped with it.</summary>
    public static readonly int ClienDataVersion;

    public static AdConfig Ads;
    public static ColorsConfig Colors;
    public static CupConfig Cup;
    public static FansConfig Fans;
    public static FundRaiserConfig FundRaiser;
    public static FlurryConfig Flurry;
    public static GeneralConfig General;
    public static InAppConfig InApp;
    public static LeaguesConfig Leagues;
    public static MatchConfig Match;
    public static NewsConfig News;
    public static NotificationsConfig Notifications;
    public static PlayersConfig Players;
    public static PracticeConfig Practice;
    public static SponsorsConfig Sponsors;
    public static StadiumFacilitiesConfig StadiumFacilities;
    public static TeamConfig Team;
    public static TextsConfig Texts;
    public static TrainingFacilityConfig TrainingFacilities;
    public static ReviewConfig Review;
    public static LuxuryConfig Luxury;

    static AppConfig()
    {
        ClienVersion = "";
        ClienDataVersion = 0;

        Ads = new AdConfig();
        Colors = new ColorsConfig();
        Cup = new CupConfig();
        Fans = new FansConfig();
        FundRaiser = new FundRaiserConfig();
        Flurry = new FlurryConfig();
        General = new GeneralConfig();
        InApp = new InAppConfig();
        Leagues = new LeaguesConfig();
        Match = new MatchConfig();
        News = new NewsConfig();
        Notifications = new NotificationsConfig();
        Players = new PlayersConfig();
        Practice = new PracticeConfig();
        Sponsors = new SponsorsConfig();
        StadiumFacilities = new StadiumFacilitiesConfig();
        Team = new TeamConfig();
        Texts = new TextsConfig();
        TrainingFacilities = new TrainingFacilityConfig();
        Review = new ReviewConfig();
        Luxury = new LuxuryConfig();

        ClienVersion = ReadClientVersion(Engine.AppPaths.PackagedFolder) ?? ClienVersion;
    }

    /// <summary>The whole text of the packaged version file; null when there is none.</summary>
    internal static string? ReadClientVersion(string packagedFolder)
    {
        try
        {
            var path = Path.Combine(packagedFolder, kVersionResource);
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (IOException)
        {
            // An unreadable version file only costs the debug panel its version line.
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
