using Engine;

namespace Engine.Tests.Core;

// Engine state is static: every test class that makes a host joins this collection.
[CollectionDefinition(HeadlessHost.TestCollection, DisableParallelization = true)]
public sealed class EngineCollection
{
}

/// <summary>A component that writes each callback it gets into a shared journal.</summary>
public class Probe : Component
{
    public static readonly List<string> Journal = new();

    public string Label = "probe";

    protected void Note(string what) => Journal.Add($"{Label}.{what}");

    public override void HandleCreate() => Note("create");

    public override void HandleEnable() => Note("enable");

    public override void HandleStart() => Note("start");

    public override void HandleFrame() => Note($"frame{Time.FrameCount}");

    public override void HandleDisable() => Note("disable");

    public override void HandleDestroy() => Note("destroy");

    public override void HandleQuit() => Note("quit");

    public override void HandlePause(bool paused) => Note(paused ? "pause" : "resume");
}

/// <summary>Collects engine log lines for one test.</summary>
public sealed class LogCapture : IDisposable
{
    public readonly List<(LogLevel Level, string Message)> Lines = new();

    public LogCapture() => EngineLog.MessageLogged += OnMessage;

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    private void OnMessage(LogLevel level, string message)
    {
        lock (Lines) Lines.Add((level, message));
    }

    public void Dispose() => EngineLog.MessageLogged -= OnMessage;
}
