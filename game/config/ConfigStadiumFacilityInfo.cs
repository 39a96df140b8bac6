namespace Grenlow.Configs;

public class ConfigStadiumFacilityInfo
{
    public int InitialLevel;
    public int BaseCost;
    public float BasePricePerFan;

    public ConfigStadiumFacilityInfo()
    {
    }

    // Arguments follow the order of the cost tables, so the level comes last.
    public ConfigStadiumFacilityInfo(int baseCost, float basePricePerFan, int initialLevel)
    {
        InitialLevel = initialLevel;
        BaseCost = baseCost;
        BasePricePerFan = basePricePerFan;
    }
}
