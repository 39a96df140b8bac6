using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class TextsConfig : EngineConfig<TextsConfig, JSonSerializationPolicy>
{
}
