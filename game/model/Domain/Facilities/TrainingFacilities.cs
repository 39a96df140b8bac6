/*
 * Holds the training buildings in one list, saved together.
 */
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Domain;

public class TrainingFacilities : EngineConfig<TrainingFacilities, JSonSerializationPolicy>
{
    public List<TrainingFacility> Facilities = new();
}
