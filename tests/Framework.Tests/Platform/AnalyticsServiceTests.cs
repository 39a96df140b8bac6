/*
 * Checks the desktop analytics service, which adds one JSON object per line to a log file, and the
 * in-memory fake. The desktop tests log through a service built on a temporary folder and a fixed
 * clock, then read the file back and compare it as exact text or as parsed JSON. xunit builds a
 * new instance of the class for each test case, so the folder starts empty and Dispose removes it
 * afterwards.
 */
using System.Text.Json;
using Platform.Analytics;

namespace Framework.Tests.Platform;

public class AnalyticsServiceTests : IDisposable
{
    /// <summary>
    /// The two-hour offset makes the conversion to UTC visible: 12:00:01.250 at +02:00 must be
    /// written as 10:00:01.250Z.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2024, 3, 9, 12, 0, 1, 250, TimeSpan.FromHours(2));
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private DesktopAnalyticsService Service() => new(_folder.Path, () => Noon);

    /// <summary>
    /// Splits on the raw newline, so an unescaped one inside a name or value would add a line and
    /// fail the callers' count checks.
    /// </summary>
    private string[] Lines() =>
        File.ReadAllText(_folder.File(DesktopAnalyticsService.FileName)).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void Session_and_events_become_one_json_line_each_with_parameters_in_order()
    {
        var service = Service();
        service.StartSession();
        service.LogEvent("MatchEnd", new AnalyticsParameter("FirstRun", "True"), new AnalyticsParameter("MatchResult", "Win"),
            new AnalyticsParameter("League", "D"));
        service.LogEvent("NewsOpen");

        var lines = Lines();
        Assert.Equal(3, lines.Length);
        Assert.Equal("""{"time":"2024-03-09T10:00:01.250Z","type":"session"}""", lines[0]);
        Assert.Equal(
            """{"time":"2024-03-09T10:00:01.250Z","type":"event","name":"MatchEnd","params":[["FirstRun","True"],["MatchResult","Win"],["League","D"]]}""",
            lines[1]);
        Assert.Equal("""{"time":"2024-03-09T10:00:01.250Z","type":"event","name":"NewsOpen","params":[]}""", lines[2]);
    }

    /// <summary>
    /// Pairs the logged text with the text expected after parsing. The two differ for the lone high
    /// surrogate, which has no valid UTF-8 form and reads back as U+FFFD.
    /// </summary>
    public static TheoryData<string, string> AwkwardTexts => new()
    {
        { "quote \" and backslash \\", "quote \" and backslash \\" },
        { "line\nfeed\r\nand\ttab", "line\nfeed\r\nand\ttab" },
        { "nul \0 and bell \a", "nul \0 and bell \a" },
        { "</script><!-- & 'single'", "</script><!-- & 'single'" },
        { "Ünïcødé ملعب 足球 ⚽ 😀", "Ünïcødé ملعب 足球 ⚽ 😀" },
        { "lone \uD83D surrogate", "lone \uFFFD surrogate" },
        { "\u2028separators\u2029", "\u2028separators\u2029" },
        { "", "" },
    };

    [Theory]
    [MemberData(nameof(AwkwardTexts))]
    public void Awkward_names_and_values_stay_on_one_line_and_read_back_unchanged(string text, string expected)
    {
        var service = Service();
        service.LogEvent(text, new AnalyticsParameter(text, text));

        var line = Assert.Single(Lines());
        // Lines splits on the newline alone, so a raw carriage return would slip through the count
        // above and needs its own check.
        Assert.DoesNotContain('\r', line);
        using var json = JsonDocument.Parse(line);
        Assert.Equal(expected, json.RootElement.GetProperty("name").GetString());
        var pair = json.RootElement.GetProperty("params")[0];
        Assert.Equal(expected, pair[0].GetString());
        Assert.Equal(expected, pair[1].GetString());
    }

    [Fact]
    public void Lines_from_many_threads_and_two_services_never_interleave()
    {
        // Both services write to the same path, so lines must stay whole across instances as well
        // as threads. Their order isn't checked, because Parallel.For promises none.
        var first = Service();
        var second = Service();
        Parallel.For(0, 200, i => (i % 2 == 0 ? first : second).LogEvent("E" + i, new AnalyticsParameter("i", i.ToString())));

        var lines = Lines();
        Assert.Equal(200, lines.Length);
        Assert.All(lines, l => JsonDocument.Parse(l).Dispose());
    }

    [Fact]
    public void An_unwritable_log_is_a_warning_not_a_crash()
    {
        using var log = new LogCapture();
        // A directory that already holds the log's name makes the file write fail.
        Directory.CreateDirectory(_folder.File(DesktopAnalyticsService.FileName));
        var service = Service();

        service.LogEvent("Reset");

        Assert.Contains(log.Matching("Analytics line not written"), l => l.Level == Engine.LogLevel.Warning);
    }

    [Fact]
    public void Fake_keeps_events_in_order_and_copies_the_parameters()
    {
        var fake = new FakeAnalyticsService();
        var parameters = new[] { new AnalyticsParameter("FirstRun", "False"), new AnalyticsParameter("League", "A") };
        fake.StartSession();
        fake.LogEvent("PracticeOpen", parameters);
        // Changes the caller's array after the call; the fake would report "changed" below if it
        // had kept that array instead of a copy.
        parameters[1] = new AnalyticsParameter("League", "changed");

        var logged = Assert.Single(fake.Events);
        Assert.Equal(1, fake.SessionStarts);
        Assert.Equal("PracticeOpen", logged.Name);
        Assert.Equal("A", logged["League"]);
        Assert.Null(logged["Missing"]);
        Assert.Equal("PracticeOpen(FirstRun=False, League=A)", logged.ToString());
    }
}
