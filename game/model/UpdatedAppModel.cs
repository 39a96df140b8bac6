using Grenlow.Domain;
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow;

/// <summary>
/// The root of the saved game. Its own file holds only the few fields below; each sub-model is a file of
/// its own, saved by whoever changes it, and references between files are made again after loading.
/// </summary>
public class UpdatedAppModel : EngineConfig<UpdatedAppModel, JSonSerializationPolicy>
{
    /// <summary>The model the running game works on; null before start-up has loaded one.</summary>
    public static UpdatedAppModel? Instance { get; internal set; }

    public int DataVersion;
    public DebugData DebugData;
    /// <summary>Ad-free practice allowance left in this run.</summary>
    public float PracticeInterstitialGracePeriod;
    public bool TutorialFinished;
    /// <summary>Matches counted towards the next interstitial after a result.</summary>
    public int MatchResultInterstitialCounter;

    /// <summary>None until a club is founded or a profile file is read.</summary>
    [NonSerialized] public UserProfile? User;
    [NonSerialized] public StadiumFacilities StadiumFacilities;
    [NonSerialized] public TrainingFacilities TrainingFacilities;
    [NonSerialized] public UserChampionships Championships;
    [NonSerialized] public UserSponsors Sponsors;
    [NonSerialized] public UserNews UserNews;
    [NonSerialized] public Team Team;
    [NonSerialized] public Fans Fans;
    [NonSerialized] public UserTrophies Trophies;
    [NonSerialized] public GameSettings Settings;
    [NonSerialized] public AppReviewData AppReviewData;
    [NonSerialized] public InAppData InAppData;
    [NonSerialized] public FlurryData Flurry;

    public UpdatedAppModel()
    {
        Championships = new UserChampionships();
        StadiumFacilities = new StadiumFacilities();
        TrainingFacilities = new TrainingFacilities();
        Sponsors = new UserSponsors();
        UserNews = new UserNews();
        Trophies = new UserTrophies();
        Settings = new GameSettings();
        Flurry = new FlurryData();
        AppReviewData = new AppReviewData();
        InAppData = new InAppData();
        DebugData = new DebugData();
        Team = new Team();
        Fans = new Fans();
    }

    /// <summary>Writes the root file only; sub-models save themselves.</summary>
    public void Save() => Save(StorageType.Documents);
}
