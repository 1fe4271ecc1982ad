/*
 * Builds both base conquest panels under a canvas on a headless host and checks that their base
 * gauges exist but stay hidden while no notice has come. Engine.Start must run before the frames
 * are stepped.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Conflict;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>The base conquest panels as their layouts make them: no empty base slot shows before a notice names the bases.</summary>
[Collection(EngineWorldCollection.Name)]
public sealed class ConflictGaugeLayoutTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    public ConflictGaugeLayoutTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
    }

    public void Dispose() => Engine.Reset();

    [Fact]
    public void TheBasesOfBothBasePanelsWaitHiddenForTheNoticeThatNamesThem()
    {
        foreach (var recipe in new[] { ConflictGaugeLayouts.BaseConquest, ConflictGaugeLayouts.BaseConquest2 })
        {
            var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
            var panel = EngineObject.Instantiate(recipe.Build(), canvas.Transform, worldPositionStays: false).GetComponent<UI_Conflict_Gauge_BaseConquest>()!;
            // The frames let the panel's own start-up run, so the check sees what a player would
            // see. The list must not be empty, or a panel without gauges would pass as well
            // hidden.
            m_host.StepFrames(2);
            Assert.NotEmpty(panel.m_BaseGauges);
            Assert.False(panel.m_BaseGaugeGroup!.ActiveInHierarchy, recipe.Name + " shows its bases before any notice");
        }
    }
}
