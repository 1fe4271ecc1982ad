using QarnLib;

namespace Net.Tests;

/// <summary>
/// One sink for the whole test run: tests run in parallel, so each looks only for its own lines. Lines are kept in
/// chunks of a fixed size, so that the sink never grows by one large block inside a test that measures what the
/// library allocates.
/// </summary>
public sealed class LogCapture : ILog
{
    private const int ChunkLines = 4096;
    private static readonly LogCapture s_instance = Install();
    private readonly List<string[]> _chunks = [];
    private readonly Lock _lock = new();
    private int _count;

    public static IReadOnlyCollection<string> Lines => s_instance.Snapshot();

    public static void EnsureInstalled() => _ = s_instance;

    public static bool Has(string line) => s_instance.Snapshot().Contains(line);

    public static bool HasStart(string prefix) => s_instance.Snapshot().Any(l => l.StartsWith(prefix, StringComparison.Ordinal));

    private static LogCapture Install()
    {
        var sink = new LogCapture();
        NLogger.Init(sink);
        return sink;
    }

    public void Init()
    {
    }

    public void Debug(string str) => Add(str);

    public void Error(string str) => Add(str);

    private void Add(string line)
    {
        lock (_lock)
        {
            if (_count % ChunkLines == 0)
                _chunks.Add(new string[ChunkLines]);
            _chunks[^1][_count % ChunkLines] = line;
            _count++;
        }
    }

    private string[] Snapshot()
    {
        lock (_lock)
        {
            var lines = new string[_count];
            for (int i = 0; i < _count; i++)
                lines[i] = _chunks[i / ChunkLines][i % ChunkLines];
            return lines;
        }
    }
}
