/*
 * Holds game-wide defaults for the wide-screen ratio, a new club's money, the pace of game time
 * and the recommended upgrade and fundraiser rhythm.
 */
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class GeneralConfig : EngineConfig<GeneralConfig, JSonSerializationPolicy>
{
    public const string FILE_URL = "https://files.grenlow.game/configs/GeneralConfig.json?dl=1";

    public float WideScreenRatio;
    /// <summary>Money of a new club; left at 0 unless the packaged file sets it.</summary>
    public int StartingBalance;
    public int RealSecondsPerGameHours;
    /// <summary>
    /// An interval despite its name: the larger the value, the rarer the recommendation.
    /// </summary>
    public TimeSpan RecommendedFacilityUpgradeFrequency;
    public TimeSpan RecommendedFundraiserFrequency;

    public GeneralConfig()
    {
        WideScreenRatio = 1.5f;
        RealSecondsPerGameHours = 2;
        RecommendedFacilityUpgradeFrequency = TimeSpan.FromDays(31);
        RecommendedFundraiserFrequency = TimeSpan.FromDays(7);
    }
}
