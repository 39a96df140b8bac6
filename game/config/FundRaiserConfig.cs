using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class FundRaiserConfig : EngineConfig<FundRaiserConfig, JSonSerializationPolicy>
{
    public const string FILE_URL = "https://files.grenlow.game/configs/FundRaiserConfig.json?dl=1";

    // Seconds of one fade of the bonus-granted text.
    public float BonusGrantedBlinkDuration = 0.3f;
    public float BonusGrantedBlinkMinAlpha = 0.7f;
    public int BonusGrantedBlinkCycles = 3;
    // Nothing reads the two angles; they stay for the file's sake.
    public float MinFlyingButtonCashAngle = -3f;
    public float MaxFlyingButtonCashAngle = 3f;
    public float BackgroundChangeTime = 2f;
    public int TapsPerFallingDollars = 5;
    // Before the popularity level's tap bonus.
    public int BaseFundsPerClick = 1;
    public int TapsForChanceGrowth = 100;
    public float FundRaiserBaseChance = 0.005f;
    public float FundRaiserChanceGrowthRate = 0.005f;
    // Real seconds.
    public float FundRaiserDuration = 10f;
    // Share of the donor bonus that a won event pays.
    public float FundRaiserRewardModifier = 0.5f;
    public int ZeroSponsorDonorBonus = 200;
    public int MinEventTapsRequirement = 4;
    public int MaxEventTapsRequirement = 6;
    public int DonorBonusTapsRequirement = 200;
}
