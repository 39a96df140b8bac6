using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class TrainingFacilityConfig : EngineConfig<TrainingFacilityConfig, JSonSerializationPolicy>
{
}
