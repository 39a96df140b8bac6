namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine log. Callable from any thread; subscribers are called on the thread that logged.
/// </summary>
public static class EngineLog
{
    private static readonly object Gate = new();

    /// <summary>Raised for every line, on the logging thread.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>Also write lines to the standard error stream (on by default for the desktop program).</summary>
    public static bool EchoToConsole { get; set; }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"{context}: {exception}");

    public static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>? handlers;
        lock (Gate) handlers = MessageLogged;
        if (EchoToConsole)
        {
            lock (Gate) Console.Error.WriteLine($"[{level}] {message}");
        }
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<LogLevel, string>)handler)(level, message);
            }
            catch
            {
                // A faulty subscriber must not break logging for everyone else.
            }
        }
    }
}
