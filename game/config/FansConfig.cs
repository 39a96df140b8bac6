using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class FansConfig : EngineConfig<FansConfig, JSonSerializationPolicy>
{
    public const string FILE_URL = "https://files.grenlow.game/configs/FansConfig.json?dl=1";

    // Fans of a new club, and the floor of every fan-count update.
    public int MinimalFansAmount = 10;
    public int InitialWinReaction = 0;
    public int InitialCoachReaction = 0;
    public int InitialPlayerReaction = 0;
    public float WinBaseModifier = 0.05f;
    public float CoachModifier = 0.1f;
    public float MaxCoachReaction = 1f;
    public float MinCoachReaction = -1f;
    public float MaxPlayerReactionTotal = 1f;
    public float MinPlayerReactionTotal = -1f;
    public float PlayerReactionDecayRate = 0.05f;
    public float FanbaseGrowthRateModifier = 10f;
    // Exponent on the fan count in the growth term, so big fan bases grow slower.
    public float FansAmountModifier = 0.25f;
    public TimeSpan TimeForCoachModifierUpdate = TimeSpan.FromDays(7);
    public TimeSpan FansAmountUpdateRate = TimeSpan.FromDays(1);
}
