/*
 * Works out a training building's practice bonus and upgrade price from its level and the
 * configuration, and saves the running game's list after a purchase or upgrade. The price is
 * derived from the next level's bonus, so a change to CalculateBonus moves prices too.
 */
using Grenlow.Enums;
using Orvalis.Data;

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

    /// <summary>A preview copy for the windows.</summary>
    public TrainingFacility(TrainingFacility other)
        : base(other.Type, other.Level)
    {
    }

    public float Bonus => CalculateBonus(Level);

    public float CalculateBonus(int level)
    {
        var config = AppConfig.TrainingFacilities;
        // Grows in a straight line with the level: a base of 10, a multiplier of 0.5 and level 4
        // give 0.2.
        return config.FacilityInfoByType[Type].BaseBonus * config.FacilityLevelMulitiplies * level / 100f;
    }

    public override bool CanBeUpgraded() => Level < AppConfig.TrainingFacilities.MaxLevel;

    // Kept in single precision step by step: prices are tuned to the truncation this gives.
    public override long GetUpgradeCost()
    {
        var config = AppConfig.TrainingFacilities;
        var info = config.FacilityInfoByType[Type];
        // The base bonus cancels out, leaving the level multiplier times the next level. With a
        // multiplier of 1, level 2 gives 3, so the base cost is multiplied by the price factor
        // squared.
        var x = CalculateBonus(Level + 1) * 100f / info.BaseBonus;
        var cost = (float)(MathF.Pow(config.FacilityPriceMultiplies, x - 1f) * info.BaseCost);
        return (long)cost;
    }

    public override void Purchase()
    {
        Level = 1;
        RunningModel.TrainingFacilities.Save(StorageType.Documents);
    }

    public override void Upgrade()
    {
        base.Upgrade();
        RunningModel.TrainingFacilities.Save(StorageType.Documents);
    }

    public override string GetFacilityImageName(int level) =>
        GetCountedImageName(level, AppConfig.TrainingFacilities.MaxLevel);
}
