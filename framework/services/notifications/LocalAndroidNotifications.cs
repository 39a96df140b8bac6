using Orvalis.Data;
using Orvalis.Utils;
using Platform;
using Platform.Notifications;

namespace Orvalis.LocalNotifications;

/// <summary>
/// The bridge to the device's notification service. It numbers what it schedules from 0 after every
/// cancel, and keeps the numbers on disk so the next run can cancel what this one scheduled.
/// </summary>
public static class LocalAndroidNotifications
{
    public const string kLargeIcon = "app_icon";

    public const string kChannel = "default";

    private static AndroidNotificationIdsStorage? _notificationIdsStorage;

    /// <summary>The number the next notification gets.</summary>
    public static int Id { get; set; }

    public static AndroidNotificationIdsStorage NotificationIdsStorage
    {
        get
        {
            if (_notificationIdsStorage != null) return _notificationIdsStorage;
            _notificationIdsStorage = AndroidNotificationIdsStorage.LoadOrCreate(out var created);
            if (created) Id = 0;
            return _notificationIdsStorage;
        }
    }

    /// <summary>Schedules one notification for the local date and time <paramref name="fireDate"/>.</summary>
    public static void SendNotification(string caption, string body, DateTime fireDate)
    {
        var storage = NotificationIdsStorage;
        PlatformServices.Notifications.Send(new LocalNotification
        {
            Id = Id,
            DelayMilliseconds = DelayMilliseconds(fireDate),
            Title = caption,
            Text = body,
            BackgroundColour = Engine.Color.White,
            Sound = true,
            Vibration = true,
            Lights = true,
            LargeIcon = kLargeIcon,
            SoundName = null,
            Channel = kChannel,
            Actions = [],
        });
        storage.NotificationIds.Add(Id);
        Id++;
        storage.Save(StorageType.Documents);
    }

    /// <summary>
    /// Cancels every stored number, then forgets them. A failing service stops it at once, leaving the list,
    /// the counter and the file as they were.
    /// </summary>
    public static void CancelAllNotifications()
    {
        var storage = NotificationIdsStorage;
        var service = PlatformServices.Notifications;
        foreach (var id in storage.NotificationIds) service.Cancel(id);
        Id = 0;
        storage.NotificationIds.Clear();
        storage.Save(StorageType.Documents);
    }

    /// <summary>Fire date minus the current local time, truncated to whole milliseconds; the past gives a negative delay.</summary>
    public static long DelayMilliseconds(DateTime fireDate)
    {
        var now = DeviceClock.Now;
        if (fireDate.Kind == DateTimeKind.Utc) fireDate = TimeZoneInfo.ConvertTimeFromUtc(fireDate, DeviceClock.LocalTimeZone);
        return (long)(fireDate - now).TotalMilliseconds;
    }

    /// <summary>Back to the state of a fresh process (tests).</summary>
    internal static void Reset()
    {
        _notificationIdsStorage = null;
        Id = 0;
    }
}

/// <summary>The iOS bridge: same numbering and storage, but it schedules and cancels nothing.</summary>
public static class LocaliOSNotifications
{
    private static AndroidNotificationIdsStorage? _notificationIdsStorage;

    public static int Id { get; set; }

    public static AndroidNotificationIdsStorage NotificationIdsStorage
    {
        get
        {
            if (_notificationIdsStorage != null) return _notificationIdsStorage;
            _notificationIdsStorage = AndroidNotificationIdsStorage.LoadOrCreate(out var created);
            if (created) Id = 0;
            return _notificationIdsStorage;
        }
    }

    public static void SendNotification(string caption, string body, DateTime fireDate)
    {
    }

    public static void CancelAllNotifications()
    {
    }

    internal static void Reset()
    {
        _notificationIdsStorage = null;
        Id = 0;
    }
}
