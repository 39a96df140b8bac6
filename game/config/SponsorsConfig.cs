using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class SponsorsConfig : EngineConfig<SponsorsConfig, JSonSerializationPolicy>
{
}
