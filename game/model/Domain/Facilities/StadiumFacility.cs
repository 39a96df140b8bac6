using Grenlow.Enums;
using Orvalis.Data;

namespace Grenlow.Domain;

/// <summary>A stadium building that sells tickets; the cheaper against its maximum, the happier the fans.</summary>
public class StadiumFacility : Facility
{
    public float TicketPrice;

    public StadiumFacility()
    {
    }

    public StadiumFacility(FacilityType type, int level, float ticketPrice)
        : base(type, level)
    {
        TicketPrice = ticketPrice;
    }

    /// <summary>Starts at half the level's maximal price.</summary>
    public StadiumFacility(FacilityType type, int level)
        : base(type, level)
    {
        TicketPrice = CalculateMaxPrice(level) * 0.5f;
    }

    /// <summary>A preview copy for the windows.</summary>
    public StadiumFacility(StadiumFacility other)
        : base(other.Type, other.Level)
    {
        TicketPrice = other.TicketPrice;
    }

    public float MaxPrice => CalculateMaxPrice(Level);

    public float FanReaction => CalculateFanReaction(Level);

    public float CalculateMaxPrice(int level)
    {
        var config = AppConfig.StadiumFacilities;
        var l = Math.Min(level, config.MaxLevel);
        if (l <= 0) return 0f;
        return config.FacilityInfoByType[Type].BasePricePerFan * config.FacilityLevelMultiplier * (l + 1);
    }

    /// <summary>The fans' reaction to the current ticket price, read against the given level's maximum.</summary>
    public float CalculateFanReaction(int level)
    {
        var config = AppConfig.StadiumFacilities;
        var l = Math.Min(level, config.MaxLevel);
        if (l <= 0) return 0f;
        var maxPrice = CalculateMaxPrice(l);
        // A facility that may not charge anything can only be free.
        var share = maxPrice > 0f ? Math.Clamp(TicketPrice / maxPrice, 0f, 1f) : 0f;
        return config.MaxFanReaction + (config.MinFanReaction - config.MaxFanReaction) * share;
    }

    public void SetTickerPrice(float ticketPrice)
    {
        TicketPrice = Math.Clamp(ticketPrice, 0f, CalculateMaxPrice(Level));
    }

    public override bool CanBeUpgraded() => Level < AppConfig.StadiumFacilities.MaxLevel;

    // Kept in single precision step by step: prices are tuned to the truncation this gives.
    public override long GetUpgradeCost()
    {
        var config = AppConfig.StadiumFacilities;
        var info = config.FacilityInfoByType[Type];
        var x = CalculateMaxPrice(Level + 1) / info.BasePricePerFan;
        var cost = (float)(MathF.Pow(config.FacilityPriceMultiplier, x - 1f) * info.BaseCost);
        return (long)cost;
    }

    public override void Purchase()
    {
        Level = 1;
        TicketPrice = CalculateMaxPrice(1) * 0.5f;
        RunningModel.StadiumFacilities.Save(StorageType.Documents);
    }

    /// <summary>The ticket price stays where the user left it.</summary>
    public override void Upgrade()
    {
        base.Upgrade();
        RunningModel.StadiumFacilities.Save(StorageType.Documents);
    }

    public override string GetFacilityImageName(int level) =>
        GetCountedImageName(level, AppConfig.StadiumFacilities.MaxLevel);
}
