using Engine;

namespace Framework.Tests.Platform;

/// <summary>A private folder per test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "grenlow-platform-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>Collects engine log lines that contain a marker, so lines from tests running alongside don't count.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public LogCapture() => EngineLog.MessageLogged += OnLogged;

    public IReadOnlyList<(LogLevel Level, string Message)> Matching(string marker)
    {
        lock (_lines) return _lines.Where(l => l.Message.Contains(marker, StringComparison.Ordinal)).ToArray();
    }

    public void Dispose() => EngineLog.MessageLogged -= OnLogged;

    private void OnLogged(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
    }
}

/// <summary>
/// Tests that change process-wide state (the data folder override, the service registry) run alone.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlatformGlobalStateCollection
{
    public const string Name = "Platform global state";
}
