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
        Engine.Reset();
        BuiltInResources.Clear();
        Host = new HeadlessHost();
        Engine.Start(Host);
        Log.ToConsole = false;
        m_collect = Logged.Add;
        Log.Written += m_collect;
    }

    protected HeadlessHost Host { get; }

    protected List<LogEntry> Logged { get; } = [];

    public void Dispose()
    {
        Log.Written -= m_collect;
        Log.ToConsole = true;
        Engine.Reset();
        BuiltInResources.Clear();
        GC.SuppressFinalize(this);
    }
}
