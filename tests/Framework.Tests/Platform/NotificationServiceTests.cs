/*
 * Checks the desktop notification service, which records scheduled notifications in a JSON file,
 * and its in-memory fake. A test sends or cancels through a service built on a temporary folder
 * and a fixed clock, then looks at Pending or at the file itself. Building a second service on the
 * same folder plays the part of a later run, so state seen there must have come from disk.
 */
using System.Text.Json;
using Platform.Notifications;

namespace Framework.Tests.Platform;

public class NotificationServiceTests : IDisposable
{
    /// <summary>
    /// Fixed clock for the due times, which are this instant plus the delay; the default delay of
    /// 3,600,000 ms gives 09:30.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2024, 6, 1, 8, 30, 0, TimeSpan.Zero);
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private DesktopLocalNotificationService Service() => new(_folder.Path, () => Now);

    /// <summary>
    /// Builds a notification with defaults, so a test names just the values it cares about; further
    /// fields are set through a with expression.
    /// </summary>
    private static LocalNotification Reminder(int id, long delay = 3_600_000, string text = "Your club misses you") => new()
    {
        Id = id,
        DelayMilliseconds = delay,
        Title = "Grenlow",
        Text = text,
        LargeIcon = "app_icon",
    };

    [Fact]
    public void Desktop_records_every_field_in_the_private_folder()
    {
        var service = Service();
        service.Send(Reminder(0) with
        {
            BackgroundColour = new Engine.Color(1f, 0.5f, 0f, 1f),
            Vibration = false,
            SoundName = "whistle",
            Channel = "reminders",
            Actions = [new NotificationAction("play", "Play now")],
        });

        using var json = JsonDocument.Parse(File.ReadAllText(_folder.File(DesktopLocalNotificationService.FileName)));
        var recorded = Assert.Single(json.RootElement.GetProperty("Pending").EnumerateArray());
        Assert.Equal(0, recorded.GetProperty("Id").GetInt32());
        Assert.Equal(3_600_000, recorded.GetProperty("DelayMilliseconds").GetInt64());
        Assert.Equal(Now.AddHours(1), recorded.GetProperty("DueAt").GetDateTimeOffset());
        Assert.Equal("#FF8000FF", recorded.GetProperty("BackgroundColour").GetString());
        // Reminder leaves Sound unset, so this pins its default as on, in contrast to the
        // vibration switched off above.
        Assert.True(recorded.GetProperty("Sound").GetBoolean());
        Assert.False(recorded.GetProperty("Vibration").GetBoolean());
        Assert.Equal("app_icon", recorded.GetProperty("LargeIcon").GetString());
        Assert.Equal("whistle", recorded.GetProperty("SoundName").GetString());
        Assert.Equal("reminders", recorded.GetProperty("Channel").GetString());
        Assert.Equal("Play now", recorded.GetProperty("Actions")[0].GetProperty("Title").GetString());
    }

    [Fact]
    public void Desktop_replaces_a_repeated_number_cancels_one_and_cancels_all()
    {
        var service = Service();
        service.Send(Reminder(0));
        service.Send(Reminder(1));
        service.Send(Reminder(2));
        service.Send(Reminder(1, text: "replaced"));

        service.Cancel(0);
        // Cancelling a number that was not scheduled must do nothing.
        service.Cancel(42);
        // A repeated number drops the old entry and adds the new one at the end, so 1 now follows
        // 2.
        Assert.Equal([(2, "Your club misses you"), (1, "replaced")], service.Pending.Select(n => (n.Id, n.Text)));

        service.CancelAll();
        Assert.Empty(service.Pending);
        // A fresh service reads the file again, which shows the removal was saved and not just
        // made in memory.
        Assert.Empty(Service().Pending);
    }

    [Fact]
    public void A_later_run_sees_what_an_earlier_one_scheduled()
    {
        Service().Send(Reminder(3, text: "quote \" and ملعب") with { Actions = [new NotificationAction("open", "Open")] });

        var later = Service();
        var pending = Assert.Single(later.Pending);
        Assert.Equal("quote \" and ملعب", pending.Text);
        Assert.Equal([new NotificationAction("open", "Open")], pending.Actions);
        later.Cancel(3);
        Assert.Empty(Service().Pending);
    }

    /// <summary>
    /// The delay is kept as sent and the due time may lie in the past: -5,400,000 ms is -90
    /// minutes, so 08:30 becomes 07:00.
    /// </summary>
    [Theory]
    [InlineData(-5_400_000L, -90)]
    [InlineData(0L, 0)]
    [InlineData(5_400_000L, 90)]
    public void Due_time_follows_the_delay_even_when_it_is_negative(long delay, int minutes)
    {
        var service = Service();
        service.Send(Reminder(0, delay));

        var pending = Assert.Single(service.Pending);
        Assert.Equal(delay, pending.DelayMilliseconds);
        Assert.Equal(Now.AddMinutes(minutes), pending.DueAt);
    }

    [Fact]
    public void An_absurd_delay_clamps_the_due_time_instead_of_throwing()
    {
        var service = Service();
        // Adding either extreme to the clock would overflow DateTimeOffset, so the due time must
        // stop at the end of its range.
        service.Send(Reminder(0, long.MaxValue));
        service.Send(Reminder(1, long.MinValue));

        Assert.Equal([DateTimeOffset.MaxValue, DateTimeOffset.MinValue], service.Pending.Select(n => n.DueAt));
    }

    [Fact]
    public void An_unreadable_record_is_logged_and_replaced()
    {
        using var log = new LogCapture();
        // Text that isn't JSON must count as nothing scheduled, without blocking later sends.
        File.WriteAllText(_folder.File(DesktopLocalNotificationService.FileName), "[[[ broken");

        var service = Service();
        Assert.Empty(service.Pending);
        service.Send(Reminder(7));

        Assert.NotEmpty(log.Matching("Recorded notifications unreadable"));
        Assert.Equal([7], Service().Pending.Select(n => n.Id));
        // The damaged text is kept under a .corrupt name, so the new record written by Send
        // doesn't destroy it.
        Assert.Equal("[[[ broken", File.ReadAllText(_folder.File(DesktopLocalNotificationService.FileName + ".corrupt")));
    }

    [Fact]
    public void Fake_keeps_calls_and_can_fail_a_cancel()
    {
        var fake = new FakeLocalNotificationService();
        fake.Send(Reminder(0));
        fake.Send(Reminder(1));
        fake.Cancel(0);
        Assert.Equal([1], fake.Pending.Keys);
        Assert.Equal([0], fake.Cancelled);

        fake.CancelFailure = new IOException("device said no");
        // A failing cancel must leave the notification pending, as the next line checks.
        Assert.Throws<IOException>(() => fake.Cancel(1));
        Assert.Equal([1], fake.Pending.Keys);

        // CancelFailure is still set here, yet CancelAll succeeds: the failure applies to single
        // cancels.
        fake.CancelAll();
        Assert.Empty(fake.Pending);
        Assert.Equal((2, 1), (fake.Sent.Count, fake.CancelAllCount));
    }
}
