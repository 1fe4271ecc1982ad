using System.Collections.Concurrent;
using QarnLib;

namespace Net.Tests;

/// <summary>One sink for the whole test run: tests run in parallel, so each looks only for its own lines.</summary>
public sealed class LogCapture : ILog
{
    private static readonly LogCapture s_instance = Install();
    private readonly ConcurrentQueue<string> _lines = new();

    public static IReadOnlyCollection<string> Lines => s_instance._lines;

    public static void EnsureInstalled() => _ = s_instance;

    public static bool Has(string line) => s_instance._lines.Contains(line);

    public static bool HasStart(string prefix) => s_instance._lines.Any(l => l.StartsWith(prefix, StringComparison.Ordinal));

    private static LogCapture Install()
    {
        var sink = new LogCapture();
        NLogger.Init(sink);
        return sink;
    }

    public void Init()
    {
    }

    public void Debug(string str) => _lines.Enqueue(str);

    public void Error(string str) => _lines.Enqueue(str);
}
