/*
 * Subscribes to the engine log when built and keeps the text of its warnings until disposed; a
 * lock guards the list, and Lines returns a copy that later messages do not change.
 */
using Engine;

namespace Game.Tests.GameFlow;

/// <summary>Collects the warnings the engine log receives while it is alive.</summary>
internal sealed class Warnings : IDisposable
{
    private readonly List<string> _lines = new();

    public Warnings() => EngineLog.MessageLogged += OnLogged;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines) return _lines.ToList();
        }
    }

    public void Dispose() => EngineLog.MessageLogged -= OnLogged;

    private void OnLogged(LogLevel level, string message)
    {
        if (level != LogLevel.Warning) return;
        lock (_lines) _lines.Add(message);
    }
}
