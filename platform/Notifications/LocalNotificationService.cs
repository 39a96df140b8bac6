using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.Notifications;

/// <summary>A button shown under a notification.</summary>
public sealed record NotificationAction(string Id, string Title);

/// <summary>Everything the device needs to show one local notification later.</summary>
public sealed record LocalNotification
{
    /// <summary>The number the notification is known by; sending the same number again replaces it.</summary>
    public required int Id { get; init; }

    /// <summary>Milliseconds from now until it shows; zero or less shows it at once.</summary>
    public required long DelayMilliseconds { get; init; }

    public required string Title { get; init; }

    public required string Text { get; init; }

    public Engine.Color BackgroundColour { get; init; } = Engine.Color.White;

    public bool Sound { get; init; } = true;

    public bool Vibration { get; init; } = true;

    public bool Lights { get; init; } = true;

    public string? LargeIcon { get; init; }

    /// <summary>A custom sound; null plays the channel's own.</summary>
    public string? SoundName { get; init; }

    public string Channel { get; init; } = "default";

    public IReadOnlyList<NotificationAction> Actions { get; init; } = [];
}

/// <summary>The device's local notifications: send one, cancel one by its number, cancel all.</summary>
public interface ILocalNotificationService
{
    void Send(LocalNotification notification);

    void Cancel(int id);

    void CancelAll();
}

/// <summary>
/// Desktop: nothing is shown; the pending notifications are kept in a JSON file in the private data folder, so a
/// later run sees what an earlier one scheduled. The file is replaced whole on every change, never half-written.
/// </summary>
public sealed class DesktopLocalNotificationService : ILocalNotificationService
{
    public const string FileName = "LocalNotifications.json";

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    private readonly object _gate = new();
    private readonly string? _folder;
    private readonly Func<DateTimeOffset> _clock;
    private List<RecordedNotification>? _pending;

    /// <param name="folder">Where the file goes; by default the private data folder.</param>
    /// <param name="clock">Used to stamp when each notification was sent and is due; by default real UTC time.</param>
    public DesktopLocalNotificationService(string? folder = null, Func<DateTimeOffset>? clock = null)
    {
        _folder = folder;
        _clock = clock ?? (() => DateTimeOffset.UtcNow);
    }

    public string FilePath => Path.Combine(_folder ?? Engine.AppPaths.DataFolder, FileName);

    /// <summary>The notifications waiting to be shown, in the order they were sent.</summary>
    public IReadOnlyList<RecordedNotification> Pending
    {
        get { lock (_gate) return Load().ToArray(); }
    }

    public void Send(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        var now = _clock();
        var record = RecordedNotification.From(notification, now);
        lock (_gate)
        {
            var pending = Load();
            pending.RemoveAll(n => n.Id == notification.Id);
            pending.Add(record);
            Save(pending);
        }
    }

    public void Cancel(int id)
    {
        lock (_gate)
        {
            var pending = Load();
            if (pending.RemoveAll(n => n.Id == id) > 0) Save(pending);
        }
    }

    public void CancelAll()
    {
        lock (_gate)
        {
            var pending = Load();
            pending.Clear();
            Save(pending);
        }
    }

    private List<RecordedNotification> Load()
    {
        if (_pending != null) return _pending;
        _pending = new List<RecordedNotification>();
        var path = FilePath;
        if (!File.Exists(path)) return _pending;
        try
        {
            var file = JsonSerializer.Deserialize<NotificationsFile>(File.ReadAllText(path), JsonOptions);
            _pending.AddRange(file?.Pending?.Where(n => n != null) ?? []);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Engine.EngineLog.Warning($"Recorded notifications unreadable, starting with none: {ex.Message}");
            // The next save would overwrite it; what it held may still be worth a look.
            if (ex is JsonException) SafeFile.Quarantine(path);
        }
        return _pending;
    }

    private void Save(List<RecordedNotification> pending)
    {
        try
        {
            SafeFile.WriteAllText(FilePath,
                JsonSerializer.Serialize(new NotificationsFile { Pending = pending }, JsonOptions));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Engine.EngineLog.Warning($"Recorded notifications not saved: {ex.Message}");
        }
    }

    private sealed class NotificationsFile
    {
        public List<RecordedNotification> Pending { get; set; } = new();
    }
}

/// <summary>A notification as the desktop records it: what was asked, and when it was sent and is due (UTC).</summary>
public sealed class RecordedNotification
{
    public int Id { get; set; }
    public long DelayMilliseconds { get; set; }
    public DateTimeOffset SentAt { get; set; }
    public DateTimeOffset DueAt { get; set; }
    public string Title { get; set; } = string.Empty;
    public string Text { get; set; } = string.Empty;

    /// <summary>"#RRGGBBAA".</summary>
    public string BackgroundColour { get; set; } = "#FFFFFFFF";

    public bool Sound { get; set; }
    public bool Vibration { get; set; }
    public bool Lights { get; set; }
    public string? LargeIcon { get; set; }
    public string? SoundName { get; set; }
    public string Channel { get; set; } = string.Empty;
    public List<NotificationAction> Actions { get; set; } = new();

    internal static RecordedNotification From(LocalNotification n, DateTimeOffset now)
    {
        var (r, g, b, a) = n.BackgroundColour.ToBytes();
        return new RecordedNotification
        {
            Id = n.Id,
            DelayMilliseconds = n.DelayMilliseconds,
            SentAt = now,
            DueAt = DueTime(now, n.DelayMilliseconds),
            Title = n.Title ?? string.Empty,
            Text = n.Text ?? string.Empty,
            BackgroundColour = $"#{r:X2}{g:X2}{b:X2}{a:X2}",
            Sound = n.Sound,
            Vibration = n.Vibration,
            Lights = n.Lights,
            LargeIcon = n.LargeIcon,
            SoundName = n.SoundName,
            Channel = n.Channel ?? string.Empty,
            Actions = n.Actions?.ToList() ?? new List<NotificationAction>(),
        };
    }

    // A delay beyond the calendar clamps instead of throwing: the notification is simply never due.
    private static DateTimeOffset DueTime(DateTimeOffset now, long delayMilliseconds)
    {
        var ticks = (decimal)now.UtcTicks + (decimal)delayMilliseconds * TimeSpan.TicksPerMillisecond;
        if (ticks <= DateTimeOffset.MinValue.UtcTicks) return DateTimeOffset.MinValue;
        if (ticks >= DateTimeOffset.MaxValue.UtcTicks) return DateTimeOffset.MaxValue;
        return new DateTimeOffset((long)ticks, TimeSpan.Zero);
    }
}

/// <summary>Local notifications for tests: keeps what is pending and every call, and can be told to fail.</summary>
public sealed class FakeLocalNotificationService : ILocalNotificationService
{
    private readonly List<LocalNotification> _sent = new();
    private readonly List<int> _cancelled = new();
    private readonly Dictionary<int, LocalNotification> _pending = new();

    /// <summary>Every notification sent, in order, including replaced and cancelled ones.</summary>
    public IReadOnlyList<LocalNotification> Sent => _sent;

    /// <summary>Every number passed to <see cref="Cancel"/>, in order.</summary>
    public IReadOnlyList<int> Cancelled => _cancelled;

    public int CancelAllCount { get; private set; }

    /// <summary>What the device would still show, by number.</summary>
    public IReadOnlyDictionary<int, LocalNotification> Pending => _pending;

    /// <summary>When set, <see cref="Cancel"/> throws it (after recording nothing), as a failing device would.</summary>
    public Exception? CancelFailure { get; set; }

    public void Send(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        _sent.Add(notification);
        _pending[notification.Id] = notification;
    }

    public void Cancel(int id)
    {
        if (CancelFailure != null) throw CancelFailure;
        _cancelled.Add(id);
        _pending.Remove(id);
    }

    public void CancelAll()
    {
        CancelAllCount++;
        _pending.Clear();
    }
}
