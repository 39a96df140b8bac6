/*
 * Checks how the desktop link opener decides whether a link may leave the program and how it
 * starts the system's handler. Open applies LinkPolicy first, then builds start information for
 * the given system and passes it to an IProcessStarter. The tests supply a recording starter, so
 * no process is launched and the exact start information can be inspected. The fake opener is held
 * to the same policy.
 */
using System.Diagnostics;
using Platform.Links;

namespace Framework.Tests.Platform;

/// <summary>
/// Stands in for the real process launch, keeping what would have been started.
/// </summary>
internal sealed class RecordingStarter : IProcessStarter
{
    public List<ProcessStartInfo> Started { get; } = new();
    /// <summary>
    /// When set, Start throws it before recording, so a failed start leaves Started empty.
    /// </summary>
    public Exception? Failure { get; set; }

    public void Start(ProcessStartInfo startInfo)
    {
        if (Failure != null) throw Failure;
        Started.Add(startInfo);
    }
}

public class LinkOpenerTests
{
    /// <summary>
    /// The last case carries shell syntax such as ; | $( ) and backquotes, which must arrive as
    /// plain text within the single argument.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/grenlow?x=1&y=2")]
    [InlineData("HTTP://EXAMPLE.ORG")]
    [InlineData("mailto:a@example.org,b@example.org,?subject=Hello%20there&body=line%0A")]
    [InlineData("https://example.org/a;b|c$(whoami)`id`")]
    public void Allowed_links_go_to_xdg_open_as_one_argument_without_a_shell(string url)
    {
        var starter = new RecordingStarter();
        var opener = new DesktopLinkOpener(starter, DesktopSystem.Linux);

        Assert.True(opener.Open(url));

        var info = Assert.Single(starter.Started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // ArgumentList passes the link as one element without quoting rules. Arguments must stay
        // empty, since .NET rejects start information that fills both.
        Assert.Equal([url], info.ArgumentList);
        Assert.Equal(string.Empty, info.Arguments);
    }

    /// <summary>
    /// The second value is a word the logged reason must contain, so a link refused by the wrong
    /// rule fails too. On Unix, .NET reads a rooted path such as /usr/bin/xterm as an absolute file
    /// URI, hence "scheme" there and "absolute" for example.org.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=com.dalvento.grenlow", "scheme")]
    [InlineData("javascript:alert(1)", "scheme")]
    [InlineData("file:///etc/passwd", "scheme")]
    [InlineData("ftp://example.org/file", "scheme")]
    [InlineData("/usr/bin/xterm", "scheme")]
    [InlineData("example.org", "absolute")]
    [InlineData("", "empty")]
    [InlineData("https://example.org/a b", "whitespace")]
    [InlineData("https://example.org/\n--help", "whitespace")]
    [InlineData(" https://example.org", "whitespace")]
    [InlineData("https://example.org/\u0001", "control")]
    [InlineData("https:///no-host", "host")]
    public void Other_links_are_refused_logged_and_never_launched(string url, string reasonWord)
    {
        using var log = new LogCapture();
        var starter = new RecordingStarter();
        var opener = new DesktopLinkOpener(starter, DesktopSystem.Linux);

        Assert.False(opener.Open(url));

        Assert.Empty(starter.Started);
        Assert.Contains(log.Matching("Link refused"),
            l => l.Level == Engine.LogLevel.Warning && l.Message.Contains(reasonWord, StringComparison.Ordinal));
        // Asks the policy directly as well, to show that the refusal comes from the shared rule.
        Assert.False(LinkPolicy.IsAllowed(url, out _));
    }

    [Fact]
    public void Mac_uses_open_and_windows_hands_the_link_to_its_associations()
    {
        const string url = "https://example.org/page";

        var mac = DesktopLinkOpener.StartInfoFor(url, DesktopSystem.MacOS);
        Assert.Equal(("open", false), (mac.FileName, mac.UseShellExecute));
        Assert.Equal([url], mac.ArgumentList);

        // Windows gets the link as the file name with shell execution on, which lets the
        // registered handler open it; there is no separate program to name and no argument to
        // pass.
        var windows = DesktopLinkOpener.StartInfoFor(url, DesktopSystem.Windows);
        Assert.Equal((url, true), (windows.FileName, windows.UseShellExecute));
        Assert.Empty(windows.ArgumentList);
    }

    [Fact]
    public void A_handler_that_cannot_start_is_logged_and_reported()
    {
        using var log = new LogCapture();
        // Win32Exception is what Process.Start throws when the program can't be found or run. Open
        // must turn it into false plus an error line.
        var starter = new RecordingStarter { Failure = new System.ComponentModel.Win32Exception("no xdg-open q8z") };
        var opener = new DesktopLinkOpener(starter, DesktopSystem.Linux);

        Assert.False(opener.Open("https://example.org"));
        Assert.Contains(log.Matching("no xdg-open q8z"), l => l.Level == Engine.LogLevel.Error);
    }

    [Fact]
    public void Fake_applies_the_same_policy_unless_told_otherwise()
    {
        var fake = new FakeLinkOpener();
        Assert.True(fake.Open("mailto:x@example.org"));
        Assert.False(fake.Open("market://details?id=x"));
        fake.IgnorePolicy = true;
        Assert.True(fake.Open("market://details?id=x"));

        // With IgnorePolicy set, the second market link counts as opened; the earlier refusal
        // stays on record.
        Assert.Equal(["mailto:x@example.org", "market://details?id=x"], fake.Opened);
        Assert.Equal(["market://details?id=x"], fake.Refused);
    }
}
