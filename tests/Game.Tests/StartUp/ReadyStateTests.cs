/*
 * Exercises what the application does once it is ready: reminders on pause, their removal on
 * resume and quit, and the periodic save. Most tests begin with StartWithClub, then drive the host
 * by seconds, Pause or Quit and read the outcome from the fake notification service, the static
 * Saved events or the files on disk. The constructor replaces the static device clock and Dispose
 * clears it, so reminder times are worked out from a fixed moment.
 */
using Engine;
using Game.Tests.Analytics;
using Game.Tests.Players;
using Game.Tests.Save;
using Grenlow;
using Grenlow.Commands;
using Grenlow.Domain;
using Grenlow.States;
using Orvalis.UI.Diagnostics;
using Orvalis.Utils;
using ClubFans = Grenlow.Domain.Fans;
using ClubTeam = Grenlow.Domain.Team;

namespace Game.Tests.StartUp;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because the
/// clock, the configs and the Saved events are static.
/// </summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class ReadyStateTests : IDisposable
{
    private readonly StartUpFixture _f = new();
    private readonly FixedDeviceClock _clock = new(new DateTime(2026, 5, 4, 23, 30, 0));

    public ReadyStateTests()
    {
        DeviceClock.Provider = _clock;
    }

    public void Dispose()
    {
        DeviceClock.Provider = null;
        _f.Dispose();
    }

    /// <summary>
    /// The club is put in after Start, which on an empty data folder ends without a profile.
    /// Start-up also fills the AppConfig slots from the packaged files, so the configs are pinned
    /// only afterwards.
    /// </summary>
    private AppController StartWithClub()
    {
        var app = _f.Start();
        SavedGame.PinConfigs(ModelFixture.Start);
        app.Model = SavedGame.NewGame(ModelFixture.Start);
        return app;
    }

    /// <summary>
    /// Turns delays into clock times, which is right only while the clock has not moved since the
    /// pause. Sorting by id gives a fixed order to compare.
    /// </summary>
    private DateTime[] PendingFireTimes() =>
        _f.Notifications.Pending.Values.OrderBy(n => n.Id).Select(n => _clock.UtcNow.AddMilliseconds(n.DelayMilliseconds)).ToArray();

    [Fact]
    public void The_ready_state_runs_the_diagnostics_and_the_periodic_save_beside_it()
    {
        var app = _f.Start();
        _f.Host.StepFrame();

        var state = Assert.IsType<AppReadyState>(app.StateMachine.State);
        Assert.Single(state.SceneObject.GetComponents<DiagnosticCommand>(), c => c.IsRunning);
        Assert.Single(state.SceneObject.GetComponents<SaveModelCommand>(), c => c.IsRunning);
    }

    /// <summary>
    /// The second reminder is due after six hours: 02:10 gives 08:10, but 23:30 gives 05:30, which
    /// becomes 07:30. The hour is raised to seven and the minutes are kept. The last two are one
    /// and three days out, so 02:10 becomes 07:10 and 23:30 stays.
    /// </summary>
    [Theory]
    [InlineData(23, 30, new[] { "05-05 07:30", "05-05 07:30", "05-05 23:30", "05-07 23:30" })]
    [InlineData(2, 10, new[] { "05-04 07:10", "05-04 08:10", "05-05 07:10", "05-07 07:10" })]
    public void Pausing_schedules_a_reminder_per_timer_never_before_seven_in_the_morning(int hour, int minute, string[] expected)
    {
        _clock.UtcNow = new DateTime(2026, 5, 4, hour, minute, 0, DateTimeKind.Utc);
        StartWithClub();

        _f.Host.Pause(true);

        Assert.Equal(expected, PendingFireTimes().Select(t => t.ToString("MM-dd HH:mm")));
        var pool = AppConfig.Texts.LocalNotificationsPool;
        // The text is only checked for being in the pool, so the test does not depend on which
        // entry a reminder gets.
        Assert.All(_f.Notifications.Pending.Values, n =>
        {
            Assert.Equal(AppConfig.Texts.LocalNotificationCaption, n.Title);
            Assert.Contains(n.Text, pool);
        });
    }

    [Fact]
    public void Resuming_cancels_the_reminders_of_the_pause()
    {
        StartWithClub();

        _f.Host.Pause(true);
        // Without this check, an empty list after resuming could also mean that the pause had
        // scheduled nothing.
        Assert.Equal(4, _f.Notifications.Pending.Count);
        _f.Host.Pause(false);

        Assert.Empty(_f.Notifications.Pending);
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 0)]
    public void Quitting_replaces_the_reminders_only_when_notifications_are_on(bool enabled, int expected)
    {
        var app = StartWithClub();
        _f.Host.Pause(true);
        _f.Host.Pause(false);
        _f.Host.Pause(true);
        app.Model!.Settings.NotificationsEnabled = enabled;
        // With the setting on, four reminders are pending both before and after the quit, so only
        // a rise in this sum shows that they were replaced. Adding both counters accepts either
        // way of cancelling.
        var cancelsBefore = _f.Notifications.CancelAllCount + _f.Notifications.Cancelled.Count;

        _f.Host.Quit();

        Assert.Equal(expected, _f.Notifications.Pending.Count);
        Assert.True(_f.Notifications.CancelAllCount + _f.Notifications.Cancelled.Count > cancelsBefore);
    }

    [Fact]
    public void An_empty_text_pool_schedules_nothing_and_warns_once()
    {
        StartWithClub();
        AppConfig.Texts.LocalNotificationsPool = [];
        using var log = new LogLines();

        _f.Host.Pause(true);

        Assert.Empty(_f.Notifications.Pending);
        // One warning covers the whole pause, although a pause with texts schedules four
        // reminders.
        Assert.Single(log.Warnings, w => w.Contains("reminder", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Every_thirty_seconds_the_profile_analytics_team_and_fans_are_saved_in_that_order()
    {
        StartWithClub();
        var written = new List<string>();
        void Log(string path)
        {
            // The Saved events are static and report a path, so only files in this test's own
            // folder are counted.
            if (path.StartsWith(_f.DataFolder, StringComparison.Ordinal)) written.Add(Path.GetFileNameWithoutExtension(path));
        }
        Subscribe(Log);
        try
        {
            // Stopping at 29.5 and then 30.5 seconds brackets the thirty-second mark without
            // relying on the exact frame.
            _f.Host.StepSeconds(29.5);
            Assert.Empty(written);
            _f.Host.StepSeconds(1);
            Assert.Equal(["UserProfile", "FlurryData", "Team", "Fans"], written);
            _f.Host.StepSeconds(30);
            // At 60.5 seconds a second round has passed: two rounds of four files.
            Assert.Equal(8, written.Count);
        }
        finally
        {
            Unsubscribe(Log);
        }
    }

    [Fact]
    public void Without_a_club_the_periodic_save_writes_nothing()
    {
        _f.Start();
        var written = new List<string>();
        void Log(string path)
        {
            if (path.StartsWith(_f.DataFolder, StringComparison.Ordinal)) written.Add(path);
        }
        Subscribe(Log);
        try
        {
            // Long enough for two rounds, at thirty and sixty seconds, so the empty list is not a
            // matter of stopping early.
            _f.Host.StepSeconds(65);
        }
        finally
        {
            Unsubscribe(Log);
        }
        Assert.Empty(written);
    }

    [Fact]
    public void A_failed_periodic_save_is_logged_keeps_the_old_file_and_is_tried_again()
    {
        var app = StartWithClub();
        var teamFile = app.Model!.Team.FilePath;
        var before = File.ReadAllText(teamFile);
        // The new name is only in memory until a save succeeds, so finding it in the file later
        // proves that the retry wrote it.
        app.Model.Team.Name = "Renamed";
        // A folder beside the file's place takes every write of it.
        File.Delete(teamFile);
        Directory.CreateDirectory(teamFile);
        using var log = new LogLines();

        _f.Host.StepSeconds(31);
        Assert.Single(log.Errors, e => e.Contains("Periodic save", StringComparison.Ordinal));
        Directory.Delete(teamFile);
        File.WriteAllText(teamFile, before);

        // This reaches 61 seconds, past the second round at sixty: the failure must not have
        // stopped the timer.
        _f.Host.StepSeconds(30);
        Assert.Contains("Renamed", File.ReadAllText(teamFile), StringComparison.Ordinal);
    }

    private static void Subscribe(Action<string> log)
    {
        UserProfile.Saved += log;
        FlurryData.Saved += log;
        ClubTeam.Saved += log;
        ClubFans.Saved += log;
    }

    /// <summary>
    /// Must run even when an assertion fails, because handlers on static events outlive the test.
    /// Passing the same local function again gives an equal delegate, so it is found and removed.
    /// </summary>
    private static void Unsubscribe(Action<string> log)
    {
        UserProfile.Saved -= log;
        FlurryData.Saved -= log;
        ClubTeam.Saved -= log;
        ClubFans.Saved -= log;
    }
}
