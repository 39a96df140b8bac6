/*
 * Adds no settings of its own to the shared config base.
 */
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class LuxuryConfig : EngineConfig<LuxuryConfig, JSonSerializationPolicy>
{
}
