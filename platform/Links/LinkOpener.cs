using System.Diagnostics;

namespace Platform.Links;

/// <summary>Opens a link with the system's handler (browser or mail program).</summary>
public interface ILinkOpener
{
    /// <summary>Hands the link to the handler; false when it was refused or could not be handed over.</summary>
    bool Open(string url);
}

/// <summary>Which links the game may hand to the system: web pages and mail only.</summary>
public static class LinkPolicy
{
    public static readonly IReadOnlyList<string> AllowedSchemes = ["http", "https", "mailto"];

    /// <summary>
    /// Whether the link is a well-formed http, https or mailto link. Whitespace and control characters are refused
    /// outright: the handler must see exactly the link the game built, nothing it could read as an option or a
    /// second argument.
    /// </summary>
    public static bool IsAllowed(string? url, out string reason)
    {
        if (string.IsNullOrEmpty(url))
        {
            reason = "empty link";
            return false;
        }
        foreach (var c in url)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c))
            {
                reason = "whitespace or control character in link";
                return false;
            }
        }
        var colon = url.IndexOf(':');
        var scheme = colon > 0 ? url[..colon].ToLowerInvariant() : string.Empty;
        if (!AllowedSchemes.Contains(scheme))
        {
            reason = colon > 0 ? $"scheme '{url[..Math.Min(colon, 40)]}' not allowed" : "not an absolute link, no scheme";
            return false;
        }
        // Mail links carry lists of addresses the general parser rejects; the scheme and the character check suffice.
        if (scheme != "mailto" && (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || string.IsNullOrEmpty(uri.Host)))
        {
            reason = "web link without a host";
            return false;
        }
        reason = string.Empty;
        return true;
    }
}

/// <summary>Starts a process. The seam that keeps tests from launching anything real.</summary>
public interface IProcessStarter
{
    void Start(ProcessStartInfo startInfo);
}

public sealed class SystemProcessStarter : IProcessStarter
{
    public void Start(ProcessStartInfo startInfo)
    {
        using var process = Process.Start(startInfo);
    }
}

public enum DesktopSystem
{
    Linux,
    MacOS,
    Windows,
}

/// <summary>
/// Desktop: hands an allowed link to xdg-open or open as a single argument with no shell in between, or on Windows
/// to the shell's file associations. Refused links are logged and never reach a process.
/// </summary>
public sealed class DesktopLinkOpener(IProcessStarter? starter = null, DesktopSystem? system = null) : ILinkOpener
{
    private readonly IProcessStarter _starter = starter ?? new SystemProcessStarter();
    private readonly DesktopSystem _system = system ?? CurrentSystem();

    public bool Open(string url)
    {
        if (!LinkPolicy.IsAllowed(url, out var reason))
        {
            Engine.EngineLog.Warning($"Link refused ({reason}): {Describe(url)}");
            return false;
        }
        try
        {
            _starter.Start(StartInfoFor(url, _system));
            return true;
        }
        catch (Exception ex)
        {
            Engine.EngineLog.Error($"Link could not be opened: {ex.Message}");
            return false;
        }
    }

    /// <summary>How the link is handed to the system on each desktop.</summary>
    public static ProcessStartInfo StartInfoFor(string url, DesktopSystem system)
    {
        if (system == DesktopSystem.Windows)
        {
            // The link is the file to open: no command interpreter sees it.
            return new ProcessStartInfo(url) { UseShellExecute = true };
        }
        var info = new ProcessStartInfo(system == DesktopSystem.MacOS ? "open" : "xdg-open")
        {
            UseShellExecute = false,
        };
        info.ArgumentList.Add(url);
        return info;
    }

    public static DesktopSystem CurrentSystem()
    {
        if (OperatingSystem.IsWindows()) return DesktopSystem.Windows;
        if (OperatingSystem.IsMacOS()) return DesktopSystem.MacOS;
        return DesktopSystem.Linux;
    }

    // Log lines stay one line and short even for a hostile link.
    private static string Describe(string? url)
    {
        if (url == null) return "(none)";
        var visible = new string(url.Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return visible.Length > 200 ? visible[..200] + "..." : visible;
    }
}

/// <summary>Links for tests: keeps every link handed over and answers as told, applying the same policy.</summary>
public sealed class FakeLinkOpener : ILinkOpener
{
    private readonly List<string> _opened = new();
    private readonly List<string> _refused = new();

    public IReadOnlyList<string> Opened => _opened;

    public IReadOnlyList<string> Refused => _refused;

    /// <summary>When set, links are accepted without the scheme check.</summary>
    public bool IgnorePolicy { get; set; }

    public bool Open(string url)
    {
        if (!IgnorePolicy && !LinkPolicy.IsAllowed(url, out _))
        {
            _refused.Add(url);
            return false;
        }
        _opened.Add(url);
        return true;
    }
}
