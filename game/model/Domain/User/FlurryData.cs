using Orvalis.Data;
using Orvalis.Data.Serialization;
using Orvalis.Utils;

namespace Grenlow.Domain;

/// <summary>Counters behind the analytics events; they outlive game resets.</summary>
public class FlurryData : EngineConfig<FlurryData, JSonSerializationPolicy>
{
    public DateTime LastResetDate;
    public int SessionsCount;
    public int ResetsCount;
    public int LastSponsorChangeSessionNumber = 1;
    public int ConsecutiveShopPurchases;
    /// <summary>Full type name of the window that opened the shop. Kept as text so a file never names a type we load.</summary>
    public string? ShopWindowCreator;
    /// <summary>Only grows: it counts every change since install, not per session.</summary>
    public int SponsorsChangedPerSession;

    public FlurryData()
    {
        LastResetDate = DeviceClock.Now;
    }

    public bool IsFirstSession => SessionsCount == 1;

    public double GetDaysAfterLastReset() => (DeviceClock.Now - LastResetDate).TotalDays;

    /// <summary>Sessions since the last sponsor change; this call counts as the next change.</summary>
    public int GetSessionsCountSinceLastSponsorChange()
    {
        var sessions = SessionsCount - LastSponsorChangeSessionNumber;
        LastSponsorChangeSessionNumber = SessionsCount;
        return sessions;
    }
}
