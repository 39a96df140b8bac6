using Grenlow.Enums;
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class PlayersConfig : EngineConfig<PlayersConfig, JSonSerializationPolicy>
{
    public const string FILE_URL = "https://files.grenlow.game/configs/PlayersConfig.json?dl=1";

    public int MaxStarsRating;
    public int MinStarsRating;
    public int PlayerFacesPresetsQuantity;
    public int PlayerFacialHairPresetsQuantity;
    public int PlayerHairPresetsQuantity;
    public int MaxFitnessUpdatesSaved;
    public int PlayerPriceModifier;
    public int MinimalStartingAge;
    public int MaximalStartingAge;
    public float MinimalMorale;
    public float MaximalMorale;
    public float MoraleGrowthRate;
    public float MinimalCoachModifier;
    public float MaximalCoachModifier;
    public float CoachModifierGrowthRate;
    public TimeSpan TimeForCoachModifierUpdate;
    public TimeSpan TimeForFitnessUpdate;
    public int MinimalRetireAge;
    public int MaximalRetireAge;
    public int AgeModifierCutoff;
    public int AgeModifierAboveCutoffCoeff;
    public int AgeModifierBelowCutoffCoef;
    public List<float> GraphFitnessAxisCaptionsCoefficients;
    /// <summary>Lowest and highest fitness of a player by star rating.</summary>
    public Dictionary<int, int[]> StarsToFitnessMap;
    public Dictionary<PlayerRole, int> PlayersPerRole;
    public List<string> PlayerFirstNames;
    public List<string> PlayerLastNames;

    public PlayersConfig()
    {
        MaxStarsRating = 5;
        MinStarsRating = 1;
        PlayerFacesPresetsQuantity = 18;
        PlayerFacialHairPresetsQuantity = 24;
        PlayerHairPresetsQuantity = 24;
        MaxFitnessUpdatesSaved = 13;
        PlayerPriceModifier = 500;
        MinimalStartingAge = 20;
        MaximalStartingAge = 30;
        // MinimalMorale and MinimalCoachModifier stay at 0: a file that leaves them out must read as 0 too.
        MaximalMorale = 1f;
        MoraleGrowthRate = 0.1f;
        MaximalCoachModifier = 1f;
        CoachModifierGrowthRate = 0.01f;
        TimeForCoachModifierUpdate = TimeSpan.FromDays(1);
        TimeForFitnessUpdate = TimeSpan.FromDays(7);
        MinimalRetireAge = 31;
        MaximalRetireAge = 40;
        AgeModifierCutoff = 30;
        AgeModifierAboveCutoffCoeff = -20;
        AgeModifierBelowCutoffCoef = 20;

        GraphFitnessAxisCaptionsCoefficients = new List<float> { 0f, 0.25f, 0.5f, 0.75f, 1f };
        StarsToFitnessMap = new Dictionary<int, int[]>
        {
            { 1, [2700, 3300] },
            { 2, [24000, 36000] },
            { 3, [42000, 78000] },
            { 4, [54000, 126000] },
            { 5, [60000, 180000] },
        };
        PlayersPerRole = new Dictionary<PlayerRole, int>
        {
            { PlayerRole.DefenderCenterLeft, 1 },
            { PlayerRole.DefenderCenterRight, 1 },
            { PlayerRole.DefenderLeft, 1 },
            { PlayerRole.DefenderRight, 1 },
            { PlayerRole.GoalKeeper, 1 },
            { PlayerRole.MiddlefieldCenterLeft, 1 },
            { PlayerRole.MiddlefieldCenterRight, 1 },
            { PlayerRole.MiddlefieldLeft, 1 },
            { PlayerRole.MiddlefieldRight, 1 },
            { PlayerRole.StrikerLeft, 1 },
            { PlayerRole.StrikerRight, 1 },
            { PlayerRole.Substitute, 4 },
        };
        PlayerFirstNames = new List<string>
        {
            "Enrique", "Aubrey", "Abraham", "Derek", "Robin", "Alfonso", "Timmy", "Hugo", "Willard", "Nicolas",
            "Tommie", "Marion", "Harold", "Vernon", "Zachary", "Javier", "Jacob", "Lester", "Fred", "Darin",
            "Andres", "Myron", "Casey", "Marc", "Nathaniel", "Jonathan", "Courtney", "Adrian", "Darryl", "Dustin",
            "Jimmie", "Edmund", "Nelson", "Barry", "Keith", "Freddie", "Jim", "Gilberto", "Curtis", "Alfred",
            "Jerome", "Bobby", "Taylor", "Arthur", "Andre", "Clark", "Chester", "Ken", "Carl", "Kelly",
        };
        PlayerLastNames = new List<string>
        {
            "Floyd", "Griffin", "Horton", "Dean", "Bush", "Fleming", "Patterson", "Sullivan", "Clarke", "Lloyd",
            "Kennedy", "Mccoy", "Terry", "Payne", "Black", "Garcia", "Ray", "Long", "White", "Higgins",
            "Watkins", "Morrison", "Norman", "Francis", "Harper", "Manning", "Cobb", "Obrien", "Harmon", "Collier",
            "Gutierrez", "Shelton", "Stewart", "Ramsey", "Lee", "Conner", "Moss", "Brock", "Estrada", "Richards",
            "Harvey", "Weber", "Gill", "Austin", "Brooks", "Frazier", "Underwood", "Rogers", "Evans", "Cannon",
        };
    }

    /// <summary>Squad size: every slot of every role.</summary>
    public int MaxAvailablePlayers
    {
        get
        {
            var total = 0;
            foreach (var count in PlayersPerRole.Values) total += count;
            return total;
        }
    }
}
