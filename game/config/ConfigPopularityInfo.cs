namespace Grenlow.Configs;

public class ConfigPopularityInfo
{
    // Points needed to leave this level.
    public int PopularityRequirement;
    // Rare-player chance, in percent.
    public float CumulativeChance;
    // Extra money per fundraiser tap.
    public float CumulativeMoneyTapBonus;

    public ConfigPopularityInfo()
    {
    }

    public ConfigPopularityInfo(int popularityRequirement, float cumulativeChance, float cumulativeMoneyTapBonus)
    {
        PopularityRequirement = popularityRequirement;
        CumulativeChance = cumulativeChance;
        CumulativeMoneyTapBonus = cumulativeMoneyTapBonus;
    }
}
