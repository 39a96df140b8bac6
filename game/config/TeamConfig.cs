/*
 * Supplies the tuning values for coaches, transfers, scouting, fitness, squad size and story
 * slides. The constructor fills in the defaults, and the base class is given JSON as the storage
 * policy. Several values depend on each other or on displayed texts, so they have to be changed as
 * a set.
 */
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class TeamConfig : EngineConfig<TeamConfig, JSonSerializationPolicy>
{
    public const string FILE_URL = "https://files.grenlow.game/configs/TeamConfig.json?dl=1";

    public List<int> TransferOfferByRoundIndexes;
    public float ReofferChance;
    public float ReofferPriceDelta;
    public float StartingPriceModifier;
    public int MaxReoffers;
    public int MaxStoredMatchResults;
    public int InitialPlayerRating;
    public int MaxWinRecord;
    public int MinimalTeamPlayersBeforeDisqualification;
    public int CoachAvatarPresetsQuantity;
    public int BaseCoachBonus;
    public float CoachBonusModifier;
    public float CoachGameMod;
    public float FitnessDropRate;
    public TimeSpan FitnessDropFrequency;
    public TimeSpan TransferOfferTimeDelta;
    public TimeSpan PlayerQuantityCheckTimeDelta;
    public TimeSpan ScoutingTableUpdateFrequency;
    public float MaxFitnessDrop;
    public int RandomRolledScoutedPlayersCount;
    public int EqualRatingRollChance;
    public int OneHigherRatingRollChance;
    public int TwoHigherRatingRollChance;
    public int OneLowerRatingRollChance;
    public int TwoLowerRatingRollChance;
    public int MaxPlayersCount;
    public int MinNameCharacters;
    public int MaxNameCharacters;
    public float RarePlayerFitnessBonus;
    public float MaxChemistryFitnessBonus;
    public int StorySlidesCount;
    /// <summary>Index of the first story slide of each division, lowest division first.</summary>
    public List<int> StorySlidesDivisions;
    public int StorySlidesWinForNext;
    public Dictionary<int, int> CoachPricePerRating;

    public TeamConfig()
    {
        ReofferChance = 0.25f;
        ReofferPriceDelta = 0.15f;
        StartingPriceModifier = 0.25f;
        MaxReoffers = 3;
        MaxStoredMatchResults = 5;
        InitialPlayerRating = 1;
        MaxWinRecord = 10;
        MinimalTeamPlayersBeforeDisqualification = 11;
        CoachAvatarPresetsQuantity = 15;
        BaseCoachBonus = 1;
        CoachBonusModifier = -0.2f;
        CoachGameMod = 0.2f;
        FitnessDropRate = 0.00005f;
        // The arguments are hours, minutes and seconds, so this is one hour.
        FitnessDropFrequency = new TimeSpan(1, 0, 0);
        TransferOfferTimeDelta = TimeSpan.FromDays(6);
        PlayerQuantityCheckTimeDelta = TimeSpan.FromDays(2);
        ScoutingTableUpdateFrequency = TimeSpan.FromDays(7);
        MaxFitnessDrop = 0.25f;
        RandomRolledScoutedPlayersCount = 5;
        // The five chances add up to 50 + 15 + 10 + 15 + 10 = 100, with 25 for higher and 25 for
        // lower ratings; raising one means lowering another to keep that total.
        EqualRatingRollChance = 50;
        OneHigherRatingRollChance = 15;
        TwoHigherRatingRollChance = 10;
        OneLowerRatingRollChance = 15;
        TwoLowerRatingRollChance = 10;
        // Leaves room for four players above the minimum of 11.
        MaxPlayersCount = 15;
        // Both limits are also spelled out in the TeamCreationStrings captions.
        MinNameCharacters = 3;
        MaxNameCharacters = 12;
        RarePlayerFitnessBonus = 0.25f;
        MaxChemistryFitnessBonus = 0.1f;
        // Equals the number of captions in StorySlidesText.
        StorySlidesCount = 24;
        StorySlidesWinForNext = 8;

        TransferOfferByRoundIndexes = new List<int> { 17, 34 };
        // A division's slides end just before the next start: 0-2, 3-6, 7-10, 11-14, 15-18 and
        // 19-23. The starts must rise and stay below StorySlidesCount.
        StorySlidesDivisions = new List<int> { 0, 3, 7, 11, 15, 19 };
        CoachPricePerRating = new Dictionary<int, int>
        {
            { 1, 20000 },
            { 2, 2000000 },
            { 3, 7000000 },
            { 4, 16000000 },
            { 5, 29000000 },
        };
    }
}
