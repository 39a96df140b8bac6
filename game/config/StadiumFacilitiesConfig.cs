using Grenlow.Enums;
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class StadiumFacilitiesConfig : EngineConfig<StadiumFacilitiesConfig, JSonSerializationPolicy>
{
    public const string FILE_URL = "https://files.grenlow.game/configs/StadiumFacilitiesConfig.json?dl=1";

    // Base cost, base ticket price per fan, starting level. The stadium itself is owned from the start.
    public Dictionary<FacilityType, ConfigStadiumFacilityInfo> FacilityInfoByType = new()
    {
        [FacilityType.SnacksBar] = new(500, 0.001f, 0),
        [FacilityType.IceCreamStand] = new(100, 0.002f, 0),
        [FacilityType.BeerStand] = new(500, 0.004f, 0),
        [FacilityType.Cafe] = new(3000, 0.01f, 0),
        [FacilityType.BurgerVan] = new(10000, 0.04f, 0),
        [FacilityType.HotDogStand] = new(20000, 0.06f, 0),
        [FacilityType.GiftShop] = new(40000, 1f, 0),
        [FacilityType.Museum] = new(100000, 2.5f, 0),
        [FacilityType.Stadium] = new(200000, 4f, 1),
    };

    // Satisfaction at or below this shows in the negative colour.
    public float LowSatisfactionLevelCutOff = -0.4f;
    // Satisfaction above this shows in the positive colour.
    public float MediumSatisfactionLevelCutOff = 0.05f;
    public float FacilityPriceMultiplier = 1.4f;
    public float FacilityLevelMultiplier = 0.5f;
    // Fan reaction to a facility at its maximal ticket price.
    public float MinFanReaction = -0.5f;
    // Fan reaction to a free facility.
    public float MaxFanReaction = 0.5f;
    public int MaxLevel = 60;
}
