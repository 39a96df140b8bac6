using Orvalis.Core;
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Legacy;

/// <summary>
/// The whole game as one file, as earlier versions kept it, for a club whose current championship is a cup.
/// Read once to be converted; the game never writes it.
/// </summary>
public class AppModelCup : EngineConfig<AppModelCup, JSonSerializationPolicy>
{
    /// <summary>Both variants share the one file name.</summary>
    public const string kFileName = "AppModel";

    public int DataVersion;
    public UserProfileCup? User;
    public GameSettings Settings = new();
    public Grenlow.Domain.FlurryData Flurry = new();
    public float PracticeInterstitialGracePeriod;
}

/// <summary>The one-file game of a club whose current championship is a league.</summary>
public class AppModelLeague : EngineConfig<AppModelLeague, JSonSerializationPolicy>
{
    public const string kFileName = AppModelCup.kFileName;

    public int DataVersion;
    public UserProfileLeague? User;
    public GameSettings Settings = new();
    public Grenlow.Domain.FlurryData Flurry = new();
    public float PracticeInterstitialGracePeriod;
}

public class UserProfileCup : EngineConfig<UserProfileCup, JSonSerializationPolicy>
{
    public string? Name;
    public string? StadiumName;
    public long Money;
    public Team? Team;
    public Fans? Fans;
    public Cup? Championship;
    public UserSponsors? Sponsors;
    public UserTrophies? Trophies;
    public UserNews? UserNews;
    public DateTime NextMatchTime;
    public DateTime CurrentGameTime;
    public DateTime PlayerQuantityCheckTime;
    public DateTime LastStadiumFacilityUpgradeTime;
    public DateTime LastTrainingFacilityUpgradeTime;
    public DateTime LastFundraiserTime;
    public DateTime NextNewsPopUpTime;
}

public class UserProfileLeague : EngineConfig<UserProfileLeague, JSonSerializationPolicy>
{
    public string? Name;
    public string? StadiumName;
    public long Money;
    public Team? Team;
    public Fans? Fans;
    public League? Championship;
    public UserSponsors? Sponsors;
    public UserTrophies? Trophies;
    public UserNews? UserNews;
    public DateTime NextMatchTime;
    public DateTime CurrentGameTime;
    public DateTime PlayerQuantityCheckTime;
    public DateTime LastStadiumFacilityUpgradeTime;
    public DateTime LastTrainingFacilityUpgradeTime;
    public DateTime LastFundraiserTime;
    public DateTime NextNewsPopUpTime;
}

/// <summary>The old settings had no ad-removal flag, and all switches were off unless the file says otherwise.</summary>
public class GameSettings : Observable
{
    public bool MusicEnabled;
    public bool SoundEffectsEnabled;
    public bool NotificationsEnabled;
}
