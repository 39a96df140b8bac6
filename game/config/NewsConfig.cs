using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class NewsConfig : EngineConfig<NewsConfig, JSonSerializationPolicy>
{
    public const string FILE_URL = "https://files.grenlow.game/configs/NewsConfig.json?dl=1";

    // How far the stadium fans' mood must move, as a ratio, before the papers notice a price change.
    public float PriceChangeFanReactionRatio = 1.1f;
    public TimeSpan UnreadNewsPopUpFrequency = TimeSpan.FromDays(7);
    public int UnreadNewsThreshold = 9;
}
