using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class FansConfig : EngineConfig<FansConfig, JSonSerializationPolicy>
{
}
