namespace Grenlow.Configs;

public class ConfigTrainingFacilityInfo
{
    public int InitialLevel;
    public int BaseCost;
    public float BaseBonus;

    public ConfigTrainingFacilityInfo()
    {
    }

    // Arguments follow the order of the cost tables, so the level comes last.
    public ConfigTrainingFacilityInfo(int baseCost, float baseBonus, int initialLevel)
    {
        InitialLevel = initialLevel;
        BaseCost = baseCost;
        BaseBonus = baseBonus;
    }
}
