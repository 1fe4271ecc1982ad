namespace Hearth.Tests.Core;

/// <summary>A fresh engine on a headless host for each test, with the log collected instead of printed.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly Action<LogEntry> m_collect;

    protected EngineTest()
    {
        Engine.Reset();
        Host = new HeadlessHost();
        Engine.Start(Host);
        Log.ToConsole = false;
        m_collect = Logged.Add;
        Log.Written += m_collect;
    }

    protected HeadlessHost Host { get; }

    protected List<LogEntry> Logged { get; } = [];

    protected IEnumerable<LogEntry> Problems => Logged.Where(e => e.Level >= LogLevel.Error);

    public void Dispose()
    {
        Log.Written -= m_collect;
        Engine.Reset();
        // The host's data folder is made on first use; a test that wrote preferences leaves nothing behind.
        if (Directory.Exists(Host.Platform.DataFolder))
            Directory.Delete(Host.Platform.DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
