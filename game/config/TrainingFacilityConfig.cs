/*
 * Supplies the tuning of training facilities: two multipliers, a level cap and an entry per
 * facility type. The field initialisers fill a new instance, so it has numbers before any file is
 * read.
 */
using Grenlow.Enums;
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class TrainingFacilityConfig : EngineConfig<TrainingFacilityConfig, JSonSerializationPolicy>
{
    /// <summary>
    /// Being a const, it is compiled into its callers, which must be rebuilt when it changes.
    /// </summary>
    public const string FILE_URL = "https://files.grenlow.game/configs/TrainingFacilityConfig.json?dl=1";

    public float FacilityPriceMultiplies = 1.15f;
    public float FacilityLevelMulitiplies = 1f;
    public int MaxLevel = 60;

    // Base cost, base bonus, starting level.
    public Dictionary<FacilityType, ConfigTrainingFacilityInfo> FacilityInfoByType = new()
    {
        [FacilityType.DressingRoom] = new(30, 0.1f, 0),
        [FacilityType.Gym] = new(200, 0.5f, 0),
        [FacilityType.Pool] = new(1000, 4f, 0),
        [FacilityType.PhysioCenter] = new(6000, 10f, 0),
        [FacilityType.Spa] = new(20000, 40f, 0),
        [FacilityType.Shrink] = new(80000, 100f, 0),
        [FacilityType.YouthAcademy] = new(400000, 400f, 0),
    };
}
