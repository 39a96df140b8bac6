using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class StadiumFacilitiesConfig : EngineConfig<StadiumFacilitiesConfig, JSonSerializationPolicy>
{
}
