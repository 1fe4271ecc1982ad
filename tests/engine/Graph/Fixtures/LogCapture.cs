namespace Hearth.Tests.Graph.Fixtures;

/// <summary>Collects the engine log's messages while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> m_entries = [];

    public LogCapture() => Log.Written += Collect;

    public IReadOnlyList<string> Entries => m_entries;

    public void Dispose() => Log.Written -= Collect;

    private void Collect(LogEntry entry) => m_entries.Add($"{entry.Message} {entry.Exception?.Message}");
}
