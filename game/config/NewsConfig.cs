using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class NewsConfig : EngineConfig<NewsConfig, JSonSerializationPolicy>
{
}
