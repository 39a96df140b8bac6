using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class FundRaiserConfig : EngineConfig<FundRaiserConfig, JSonSerializationPolicy>
{
}
