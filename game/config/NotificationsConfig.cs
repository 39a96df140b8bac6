using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class NotificationsConfig : EngineConfig<NotificationsConfig, JSonSerializationPolicy>
{
    public const string FILE_URL = "https://files.grenlow.game/configs/NotificationsConfig.json?dl=1";

    /// <summary>Earliest local hour at which a reminder may fire; earlier ones are pushed to this hour.</summary>
    public int MinimalHoursForSending;
    /// <summary>Real time after pause or quit, one reminder per entry.</summary>
    public List<TimeSpan> ScheduledNotificationsTimers;

    public NotificationsConfig()
    {
        MinimalHoursForSending = 7;
        ScheduledNotificationsTimers = new List<TimeSpan>
        {
            TimeSpan.FromHours(1),
            TimeSpan.FromHours(6),
            TimeSpan.FromHours(24),
            TimeSpan.FromHours(72),
        };
    }
}
