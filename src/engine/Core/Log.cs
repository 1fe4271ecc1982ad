namespace Hearth;

/// <summary>
/// The engine's log. Every line goes to <see cref="Written"/> (a scenario watches it to fail on errors) and, unless
/// switched off, to the console. Safe to call from any thread; handlers run on the caller's thread.
/// </summary>
public static class Log
{
    private static readonly Lock s_consoleLock = new();

    public static event Action<LogEntry>? Written;

    /// <summary>Lowest level echoed to the console; tests raise it to keep their output quiet.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static bool ToConsole { get; set; } = true;

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message, null));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message, null));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message, null));

    public static void Exception(Exception exception, string? context = null) =>
        Write(new LogEntry(LogLevel.Exception, context is null ? exception.Message : $"{context}: {exception.Message}", exception));

    private static void Write(LogEntry entry)
    {
        if (ToConsole && entry.Level >= ConsoleLevel)
        {
            lock (s_consoleLock)
            {
                var writer = entry.Level >= LogLevel.Warning ? Console.Error : Console.Out;
                writer.WriteLine($"[{entry.Level}] {entry.Message}");
                if (entry.Exception is not null)
                    writer.WriteLine(entry.Exception);
            }
        }
        var handlers = Written;
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<LogEntry>)handler)(entry);
            }
            catch (Exception e)
            {
                // A failing listener must not take the log down with it, nor log its own failure in a loop.
                lock (s_consoleLock)
                    Console.Error.WriteLine($"A log listener failed: {e.Message}");
            }
        }
    }
}
