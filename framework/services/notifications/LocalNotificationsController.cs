using Orvalis.Core;

namespace Orvalis.LocalNotifications;

/// <summary>Schedules reminders the device shows while the game is closed, and cancels them all.</summary>
public class LocalNotificationsController : SingletonComponent<LocalNotificationsController>
{
    /// <summary>One notification at the local date and time <paramref name="fireDate"/>.</summary>
    public void ScheduleNotification(string caption, string body, DateTime fireDate) =>
        LocalAndroidNotifications.SendNotification(caption, body, fireDate);

    /// <summary>Cancels every notification scheduled since the last cancel, this run or an earlier one.</summary>
    public void CancelScheduledNotifications() => LocalAndroidNotifications.CancelAllNotifications();
}
