using Orvalis.Data;
using Orvalis.Data.Serialization;
using Orvalis.Utils;

namespace Grenlow.Domain;

/// <summary>When to ask for a store review; on the device's own clock, not the game's.</summary>
public class AppReviewData : EngineConfig<AppReviewData, JSonSerializationPolicy>
{
    public DateTime InstallDate;
    public bool FirstReviewShown;
    public DateTime LastReviewDate;
    public int DeclineCount;
    public bool WasReviewed;

    public AppReviewData()
    {
        InstallDate = DeviceClock.Now;
        LastReviewDate = InstallDate;
    }
}
