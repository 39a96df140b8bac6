using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class PracticeConfig : EngineConfig<PracticeConfig, JSonSerializationPolicy>
{
}
