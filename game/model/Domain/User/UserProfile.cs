using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Domain;

public class UserProfile : EngineConfig<UserProfile, JSonSerializationPolicy>
{
    /// <summary>The game clock.</summary>
    public DateTime CurrentGameTime;

    /// <summary>Raised by luxury purchases; better levels bring more rare players to the scouting table.</summary>
    public int PopularityLevel = 1;
}
