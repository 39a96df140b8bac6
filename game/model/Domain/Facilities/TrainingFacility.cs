using Grenlow.Enums;

namespace Grenlow.Domain;

/// <summary>A training building; its bonus speeds up practice.</summary>
public class TrainingFacility : Facility
{
    public TrainingFacility()
    {
    }

    public TrainingFacility(FacilityType type, int level)
        : base(type, level)
    {
    }

    public float Bonus => CalculateBonus(Level);

    public float CalculateBonus(int level)
    {
        var config = AppConfig.TrainingFacilities;
        return config.FacilityInfoByType[Type].BaseBonus * config.FacilityLevelMulitiplies * level / 100f;
    }
}
