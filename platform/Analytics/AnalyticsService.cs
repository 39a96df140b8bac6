using System.Text;
using System.Text.Json;

namespace Platform.Analytics;

/// <summary>One parameter of an analytics event: a name and its text value.</summary>
public readonly record struct AnalyticsParameter(string Name, string Value);

/// <summary>The analytics back end: a session start and named events with ordered parameters. Fire and forget.</summary>
public interface IAnalyticsService
{
    void StartSession();

    void LogEvent(string eventName, params IReadOnlyList<AnalyticsParameter> parameters);
}

/// <summary>
/// Desktop: every session start and event becomes one JSON line appended to a log file in the private data folder.
/// Parameters are written as an array of [name, value] pairs, so their order survives any JSON reader.
/// </summary>
public sealed class DesktopAnalyticsService : IAnalyticsService
{
    public const string FileName = "AnalyticsEvents.jsonl";

    // One lock for every instance: two services over the same file must not open it at once.
    private static readonly object FileGate = new();
    private readonly string? _folder;
    private readonly Func<DateTimeOffset> _clock;

    /// <param name="folder">Where the log goes; by default the private data folder at the time of writing.</param>
    /// <param name="clock">The time stamped on each line; by default the real UTC time.</param>
    public DesktopAnalyticsService(string? folder = null, Func<DateTimeOffset>? clock = null)
    {
        _folder = folder;
        _clock = clock ?? (() => DateTimeOffset.UtcNow);
    }

    public string FilePath => Path.Combine(_folder ?? Engine.AppPaths.DataFolder, FileName);

    public void StartSession() => Append(FormatSessionStart(_clock()));

    public void LogEvent(string eventName, params IReadOnlyList<AnalyticsParameter> parameters) =>
        Append(FormatEvent(_clock(), eventName, parameters));

    /// <summary>The line written for a session start, without its line feed.</summary>
    public static string FormatSessionStart(DateTimeOffset time) =>
        Write(writer =>
        {
            writer.WriteString("time", FormatTime(time));
            writer.WriteString("type", "session");
        });

    /// <summary>The line written for an event, without its line feed.</summary>
    public static string FormatEvent(DateTimeOffset time, string eventName,
        IReadOnlyList<AnalyticsParameter>? parameters) =>
        Write(writer =>
        {
            writer.WriteString("time", FormatTime(time));
            writer.WriteString("type", "event");
            writer.WriteString("name", Clean(eventName));
            writer.WriteStartArray("params");
            foreach (var parameter in parameters ?? [])
            {
                writer.WriteStartArray();
                writer.WriteStringValue(Clean(parameter.Name));
                writer.WriteStringValue(Clean(parameter.Value));
                writer.WriteEndArray();
            }
            writer.WriteEndArray();
        });

    private void Append(string line)
    {
        // Analytics must never take the game down: a full disk or a locked file costs the line, nothing more.
        try
        {
            var bytes = Encoding.UTF8.GetBytes(line + "\n");
            lock (FileGate)
            {
                using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Engine.EngineLog.Warning($"Analytics line not written: {ex.Message}");
        }
    }

    private static string Write(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            body(writer);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static string FormatTime(DateTimeOffset time) =>
        time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture);

    // A lone surrogate cannot be written as UTF-8; it becomes the replacement character instead of failing the line.
    private static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text)) return string.Empty;
        StringBuilder? fixedText = null;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var paired = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            if (paired)
            {
                fixedText?.Append(c).Append(text[i + 1]);
                i++;
                continue;
            }
            if (char.IsSurrogate(c))
            {
                fixedText ??= new StringBuilder(text, 0, i, text.Length);
                fixedText.Append('\uFFFD');
                continue;
            }
            fixedText?.Append(c);
        }
        return fixedText?.ToString() ?? text;
    }
}

/// <summary>Analytics for tests: keeps what was sent, in order.</summary>
public sealed class FakeAnalyticsService : IAnalyticsService
{
    private readonly object _gate = new();
    private readonly List<LoggedAnalyticsEvent> _events = new();

    public int SessionStarts { get; private set; }

    public IReadOnlyList<LoggedAnalyticsEvent> Events
    {
        get { lock (_gate) return _events.ToArray(); }
    }

    public LoggedAnalyticsEvent? LastEvent
    {
        get { lock (_gate) return _events.Count == 0 ? null : _events[^1]; }
    }

    public void StartSession()
    {
        lock (_gate) SessionStarts++;
    }

    public void LogEvent(string eventName, params IReadOnlyList<AnalyticsParameter> parameters)
    {
        // Copied, so a caller that reuses its array cannot rewrite history.
        var copy = parameters?.ToArray() ?? [];
        lock (_gate) _events.Add(new LoggedAnalyticsEvent(eventName, copy));
    }

    public void Clear()
    {
        lock (_gate)
        {
            _events.Clear();
            SessionStarts = 0;
        }
    }
}

public sealed record LoggedAnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    /// <summary>The value of the first parameter with that name, or null.</summary>
    public string? this[string parameterName] =>
        Parameters.FirstOrDefault(p => p.Name == parameterName) is { Name: not null } p ? p.Value : null;

    public override string ToString() =>
        $"{Name}({string.Join(", ", Parameters.Select(p => $"{p.Name}={p.Value}"))})";
}
