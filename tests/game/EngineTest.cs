using Hearth;
using Hearth.Assets;

namespace Ostrel.Tests;

/// <summary>The engine's state is static: tests that run frames share this collection and run one at a time.</summary>
[CollectionDefinition(nameof(EngineTest), DisableParallelization = true)]
public sealed class EngineCollection;

/// <summary>A fresh engine on a headless host for each test, with the log collected instead of printed.</summary>
[Collection(nameof(EngineTest))]
public abstract class EngineTest : IDisposable
{
    private readonly Action<LogEntry> m_collect;

    protected EngineTest()
    {
        GameStatics.Restore();
        Engine.Reset();
        BuiltInResources.Clear();
        Host = new HeadlessHost();
        Engine.Start(Host);
        Log.ToConsole = false;
        m_collect = m_arrived.Enqueue;
        Log.Written += m_collect;
    }

    protected HeadlessHost Host { get; }

    // Sockets complete on other threads and may log while a test reads the log: lines wait here until it does.
    private readonly System.Collections.Concurrent.ConcurrentQueue<LogEntry> m_arrived = new();
    private readonly List<LogEntry> m_logged = [];

    protected List<LogEntry> Logged
    {
        get
        {
            while (m_arrived.TryDequeue(out var entry))
                m_logged.Add(entry);
            return m_logged;
        }
    }

    public void Dispose()
    {
        Log.Written -= m_collect;
        Log.ToConsole = true;
        Engine.Reset();
        BuiltInResources.Clear();
        GameStatics.Restore();
        // The host's data folder is made on first use; a test that wrote preferences leaves nothing behind.
        if (Directory.Exists(Host.Platform.DataFolder))
            Directory.Delete(Host.Platform.DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
