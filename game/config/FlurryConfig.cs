using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

/// <summary>Analytics keys: issued per deployment, so they come from the packaged file and are empty here.</summary>
public class FlurryConfig : EngineConfig<FlurryConfig, JSonSerializationPolicy>
{
    public const string FILE_URL = "https://files.grenlow.game/configs/FlurryConfig.json?dl=1";

    public string FlurryAndroidId;
    public string FlurryiOSId;

    public FlurryConfig()
    {
        FlurryAndroidId = "";
        FlurryiOSId = "";
    }
}
