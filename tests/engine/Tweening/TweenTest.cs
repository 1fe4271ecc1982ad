using Hearth.Tests.Core;

namespace Hearth.Tests.Tweening;

/// <summary>An engine on a headless host stepped in frames of a tenth of a second, and a record of callbacks.</summary>
public abstract class TweenTest : EngineTest
{
    protected const double Frame = 0.1;

    protected List<string> Calls { get; } = [];

    protected Action Note(string name) => () => Calls.Add(name);

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="Frame"/> seconds.</summary>
    protected void Run(int frames) => Host.StepFrames(frames, Frame);
}
