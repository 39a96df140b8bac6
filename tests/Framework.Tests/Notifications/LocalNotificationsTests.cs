/*
 * Tests the static LocalAndroidNotifications bridge, which numbers each notification, hands it to
 * the platform service and stores its number in a JSON file so that a later run can cancel it. A
 * fake service records what was sent and cancelled, a stopped clock makes delays exact, and a
 * temporary folder holds the file. Because the bridge, the clock and the service are reached
 * through static members, the constructor sets them and Dispose clears them for each test.
 */
using Framework.Tests.Data;
using Orvalis.LocalNotifications;
using Orvalis.Utils;
using Platform;
using Platform.Notifications;

namespace Framework.Tests.Notifications;

[Collection(DataFolderCollection.Name)]
public sealed class LocalNotificationsTests : IDisposable
{
    private readonly TempDataFolder _folders = new();
    private readonly FakeLocalNotificationService _service = new();
    private readonly StoppedClock _clock = new(new DateTimeOffset(2026, 3, 1, 8, 30, 0, TimeSpan.Zero));

    public LocalNotificationsTests()
    {
        // Clears the counter and the loaded list an earlier test may have left, so the next use
        // reads the file in this test's folder.
        LocalAndroidNotifications.Reset();
        DeviceClock.Provider = _clock;
        PlatformServices.Notifications = _service;
    }

    public void Dispose()
    {
        PlatformServices.Notifications = null;
        LocalAndroidNotifications.Reset();
        DeviceClock.Provider = null;
        _folders.Dispose();
    }

    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        /// <summary>
        /// Local time equals UTC here, so LocalNow is 8:30 whatever the time zone of the machine.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    private string StorageFile => Path.Combine(_folders.Data, "AndroidNotificationIdsStorage.json");

    /// <summary>
    /// Reads the file afresh, so it shows what was saved and not what the bridge holds in memory.
    /// </summary>
    private List<int> StoredIds() => AndroidNotificationIdsStorage.Load(StorageFile).NotificationIds;

    private DateTime LocalNow => _clock.GetLocalNow().DateTime;

    [Fact]
    public void NumbersRunFromZeroAfterACancelAndAreStored()
    {
        LocalAndroidNotifications.CancelAllNotifications();
        for (var i = 0; i < 3; i++) LocalAndroidNotifications.SendNotification("Caption", $"Body {i}", LocalNow.AddHours(i + 1));

        Assert.Equal([0, 1, 2], _service.Sent.Select(n => n.Id));
        Assert.Equal([0, 1, 2], StoredIds());

        LocalAndroidNotifications.CancelAllNotifications();

        // The first cancel found nothing stored and adds nothing here; the second cancels each
        // stored number. It also empties the file and sets the counter back to 0.
        Assert.Equal([0, 1, 2], _service.Cancelled);
        Assert.Empty(StoredIds());
        Assert.Equal(0, LocalAndroidNotifications.Id);
    }

    [Fact]
    public void ControllerIsASingletonUnderTheRootObjectThatDrivesTheBridge()
    {
        using var host = new Engine.HeadlessHost();

        var controller = LocalNotificationsController.Instance!;
        controller.CancelScheduledNotifications();
        controller.ScheduleNotification("c", "b", LocalNow.AddSeconds(1));

        Assert.Same(controller, LocalNotificationsController.Instance);
        Assert.Equal("Orvalis", controller.SceneObject.Parent!.Name);
        // One second ahead on the stopped clock is exactly 1000 milliseconds, and its arrival
        // shows that the controller passes the call on to the bridge.
        Assert.Equal(1000, Assert.Single(_service.Sent).DelayMilliseconds);
    }

    [Fact]
    public void SendsTheFixedPresentation()
    {
        LocalAndroidNotifications.SendNotification("Come back", "Your club misses you", LocalNow.AddMinutes(90));

        var sent = Assert.Single(_service.Sent);
        // 90 minutes times 60 seconds times 1000 gives 5,400,000.
        Assert.Equal(5_400_000, sent.DelayMilliseconds);
        Assert.Equal(("Come back", "Your club misses you"), (sent.Title, sent.Text));
        Assert.Equal(Engine.Color.White, sent.BackgroundColour);
        Assert.True(sent.Sound && sent.Vibration && sent.Lights);
        Assert.Equal(("app_icon", "default"), (sent.LargeIcon, sent.Channel));
        Assert.Null(sent.SoundName);
        Assert.Empty(sent.Actions);
    }

    [Theory]
    [InlineData(-2500.9, -2500)]
    [InlineData(0.7, 0)]
    [InlineData(1234.5, 1234)]
    public void DelayIsTruncatedTowardZero_PastDatesGoNegative(double milliseconds, long expected)
    {
        // Truncation drops the fraction: -2500.9 gives -2500, where rounding down would give
        // -2501. A past date is not raised to 0.
        Assert.Equal(expected, LocalAndroidNotifications.DelayMilliseconds(LocalNow.AddMilliseconds(milliseconds)));
    }

    [Fact]
    public void MissingFileIsCreatedEmptyOnFirstUse()
    {
        // Reading the property is enough to load the store, and that creates the file when there
        // is none.
        Assert.Empty(LocalAndroidNotifications.NotificationIdsStorage.NotificationIds);
        Assert.True(File.Exists(StorageFile));
    }

    [Fact]
    public void EarlierRunsNumbersAreCancelledButTheCounterStartsAtZero()
    {
        // The file has to be written before the bridge is first used, since that is when it is
        // loaded. The stored 4 and 5 do not move the counter, so a new notification would get 0.
        File.WriteAllText(StorageFile, "{\"NotificationIds\":[4,5]}");

        Assert.Equal(0, LocalAndroidNotifications.Id);
        LocalAndroidNotifications.CancelAllNotifications();

        Assert.Equal([4, 5], _service.Cancelled);
    }

    [Theory]
    [InlineData("{\"NotificationIds\":[1,")]
    [InlineData("{\"NotificationIds\":null}")]
    public void UnreadableOrNullListGivesAnEmptyStore(string text)
    {
        File.WriteAllText(StorageFile, text);

        LocalAndroidNotifications.SendNotification("c", "b", LocalNow);

        // Both the cut-off text and the null list are replaced by an empty list, so the send
        // succeeds and its number 0 is all that is stored.
        Assert.Equal([0], StoredIds());
    }

    [Fact]
    public void FailingCancelLeavesListCounterAndFileAsTheyWere()
    {
        LocalAndroidNotifications.SendNotification("c", "b", LocalNow);
        LocalAndroidNotifications.SendNotification("c", "b", LocalNow);
        _service.CancelFailure = new InvalidOperationException("device says no");

        // The exception reaches the caller, and nothing may be cleared before the device calls
        // succeed. Counter, list in memory and file are checked one by one, because clearing any
        // of them early would lose track of notifications still pending.
        Assert.Throws<InvalidOperationException>(LocalAndroidNotifications.CancelAllNotifications);

        Assert.Equal(2, LocalAndroidNotifications.Id);
        Assert.Equal([0, 1], LocalAndroidNotifications.NotificationIdsStorage.NotificationIds);
        Assert.Equal([0, 1], StoredIds());
    }
}
