using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Orvalis.Localisation;

/// <summary>The player's chosen language, kept in a file of its own in the private data folder.</summary>
public class LocalisationData : EngineConfig<LocalisationData, JSonSerializationPolicy>
{
    public LocalisationLanguageType LanguageType = LocalisationLanguageType.English;
}
