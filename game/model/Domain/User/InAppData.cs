using Orvalis.Data;
using Orvalis.Data.Serialization;
using Orvalis.InApp;

namespace Grenlow.Domain;

/// <summary>The store's last known price texts, shown while the store is out of reach.</summary>
public class InAppData : EngineConfig<InAppData, JSonSerializationPolicy>
{
    public Dictionary<InAppProductType, string> InAppCachedPrices = new();
}
