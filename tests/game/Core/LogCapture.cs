namespace Ostrel.Tests.Core;

/// <summary>
/// Collects what the engine log receives on the creating thread while it is alive: tests of other classes run
/// in parallel and log too.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    public List<string> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    private readonly int m_thread = Environment.CurrentManagedThreadId;

    public LogCapture()
    {
        Hearth.Log.Written += OnLogged;
    }

    public void Dispose() => Hearth.Log.Written -= OnLogged;

    private void OnLogged(Hearth.LogEntry entry)
    {
        if (Environment.CurrentManagedThreadId != m_thread)
            return;
        if (entry.Level >= Hearth.LogLevel.Error)
            Errors.Add(entry.Message);
        else if (entry.Level == Hearth.LogLevel.Warning)
            Warnings.Add(entry.Message);
    }
}
