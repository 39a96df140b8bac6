using Grenlow.Domain;
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow;

/// <summary>The root of the saved game; each sub-model is a file of its own.</summary>
public class UpdatedAppModel : EngineConfig<UpdatedAppModel, JSonSerializationPolicy>
{
    /// <summary>The model the running game works on; null before start-up has loaded one.</summary>
    public static UpdatedAppModel? Instance { get; internal set; }

    [NonSerialized] public UserProfile? User;
    [NonSerialized] public StadiumFacilities StadiumFacilities = new();
    [NonSerialized] public TrainingFacilities TrainingFacilities = new();
    [NonSerialized] public UserNews UserNews = new();
}
