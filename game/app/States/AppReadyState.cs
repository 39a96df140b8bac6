using Engine;
using Grenlow.Commands;
using Orvalis.LocalNotifications;
using Orvalis.UI.Diagnostics;
using Orvalis.Utils;

namespace Grenlow.States;

/// <summary>
/// The application once start-up is done; it is never left. It runs the diagnostics and the periodic save
/// beside it, and turns leaving the game into reminders: pending ones are cancelled on every pause, resume and
/// quit, and a fresh set is scheduled on pause and on quit when the player allows notifications.
/// </summary>
public class AppReadyState : AppState
{
    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        Controller.StateMachine.Execute<DiagnosticCommand>(this);
        Controller.StateMachine.Execute<SaveModelCommand>();
    }

    public override void HandlePause(bool paused)
    {
        base.HandlePause(paused);
        if (!IsRunning) return;
        Notifications.CancelScheduledNotifications();
        if (paused && NotificationsEnabled) ScheduleNotifications();
    }

    public override void HandleQuit()
    {
        base.HandleQuit();
        if (!IsRunning) return;
        Notifications.CancelScheduledNotifications();
        if (NotificationsEnabled) ScheduleNotifications();
    }

    /// <summary>
    /// One reminder per configured span after now on the device's own clock, none before the configured hour
    /// of the day, each with a body drawn from the texts.
    /// </summary>
    public void ScheduleNotifications()
    {
        var config = AppConfig.Notifications;
        var texts = AppConfig.Texts;
        var pool = texts.LocalNotificationsPool;
        if (pool == null || pool.Count == 0)
        {
            EngineLog.Warning("No reminder texts: no reminder is scheduled.");
            return;
        }
        var notifications = Notifications;
        var now = DeviceClock.Now;
        foreach (var span in config.ScheduledNotificationsTimers)
        {
            var fireDate = now + span;
            if (fireDate.Hour < config.MinimalHoursForSending)
                fireDate = fireDate.AddHours(config.MinimalHoursForSending - fireDate.Hour);
            var body = pool[MathUtil.random(0, pool.Count - 1)];
            notifications.ScheduleNotification(texts.LocalNotificationCaption, body, fireDate);
        }
    }

    private static bool NotificationsEnabled => UpdatedAppModel.Instance?.Settings?.NotificationsEnabled == true;

    private static LocalNotificationsController Notifications =>
        LocalNotificationsController.Instance ?? throw new InvalidOperationException("The notifications controller could not be made.");
}
