/*
 * Opens and closes a sample popup while the headless host advances the engine's time, and reads
 * the alpha and scale of its Frame child along the way. The engine is shared static state, so it
 * is reset before each start and again on disposal.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts;
using Ostrel.Content.Layouts.Samples;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>A popup the kit animates comes in faded and small, ends whole, and goes out faded.</summary>
[Collection(EngineWorldCollection.Name)]
public sealed class AnimatedPopupTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    public AnimatedPopupTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
    }

    public void Dispose() => Engine.Reset();

    [Fact]
    public void AnAnimatedPopupGrowsInFadedAndLeavesHidden()
    {
        var popup = EngineObject.Instantiate(TabbedInfoLayout.Recipe.Build()).GetComponent<SampleTabbedInfo>()!;
        var frame = popup.Transform.Find("Frame")!;
        var group = frame.GetComponent<CanvasGroup>()!;
        popup.Open();
        // Read before any frame runs, so Open itself must set the faded, small start.
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(Theme.Motion.OpenScale, frame.LocalScale.X, 3);
        // The extra 0.05 seconds carries the run past the tween's end, where exact values can be
        // expected.
        m_host.RunFor(Theme.Motion.Open + 0.05);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector3.One, frame.LocalScale);
        Assert.True(popup.OpenTweenEnd);
        popup.OnClickClose();
        m_host.RunFor(Theme.Motion.Close + 0.05);
        Assert.True(popup.CloseTweenEnd);
        Assert.False(popup.SceneObject.ActiveSelf);
    }
}
