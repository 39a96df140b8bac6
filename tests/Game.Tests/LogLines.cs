/*
 * Subscribes to EngineLog.MessageLogged when constructed and must be disposed, or it stays
 * attached and goes on collecting messages.
 */
using Engine;

namespace Game.Tests;

/// <summary>Collects what is logged while it lives.</summary>
public sealed class LogLines : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public LogLines() => EngineLog.MessageLogged += OnLogged;

    public IReadOnlyList<string> Errors => Of(LogLevel.Error);

    public IReadOnlyList<string> Warnings => Of(LogLevel.Warning);

    public void Dispose() => EngineLog.MessageLogged -= OnLogged;

    private IReadOnlyList<string> Of(LogLevel level)
    {
        // ToArray runs the query inside the lock, so callers hold a snapshot that later messages
        // cannot change.
        lock (_lines) return _lines.Where(l => l.Level == level).Select(l => l.Message).ToArray();
    }

    private void OnLogged(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
    }
}
