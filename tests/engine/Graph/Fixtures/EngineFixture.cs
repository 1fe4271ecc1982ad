namespace Hearth.Tests.Graph.Fixtures;

/// <summary>A fresh engine on a headless host for each test; every test that touches the world derives from it.</summary>
[Collection("Engine")]
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture()
    {
        Engine.Reset();
        Host = new HeadlessHost();
        Engine.Start(Host);
        Journal.Clear();
    }

    protected HeadlessHost Host { get; }

    protected void Frame(int count = 1) => Host.StepFrames(count);

    public virtual void Dispose()
    {
        Engine.Reset();
        Hearth.Assets.Archive.UnloadAll(unloadLoadedObjects: false);
        GC.SuppressFinalize(this);
    }
}
