/*
 * Holds the stadium buildings in one list, saved together.
 */
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Domain;

public class StadiumFacilities : EngineConfig<StadiumFacilities, JSonSerializationPolicy>
{
    public List<StadiumFacility> Facilities = new();
}
