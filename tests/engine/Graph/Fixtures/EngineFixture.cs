using Hearth.Tests.Core;

namespace Hearth.Tests.Graph.Fixtures;

/// <summary>The engine test base with the hook journal emptied and a frame step at hand.</summary>
public abstract class EngineFixture : EngineTest
{
    protected EngineFixture() => Journal.Clear();

    protected void Frame(int count = 1) => Host.StepFrames(count);
}
