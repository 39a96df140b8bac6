using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class PracticeConfig : EngineConfig<PracticeConfig, JSonSerializationPolicy>
{
    public const string FILE_URL = "https://files.grenlow.game/configs/PracticeConfig.json?dl=1";

    // Scaled by the club's training bonus + 1.
    public float BaseFitnessPerClick = 1f;
    public float BasePricePerFitness = 1f;
    // Taps in one second that light the ball up.
    public float FieryBallTapSpeedThreshold = 7f;
    // Real seconds between two rewarded-video ball offers.
    public float AdBallFrequency = 30f;
}
