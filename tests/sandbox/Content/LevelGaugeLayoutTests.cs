using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Arena;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// The bar gauge of the screens, as the arena's preparation page lays it out on a 1280x720 screen: its gold fill
/// grows from the left edge of its track, nothing of it at 0 and the whole track when full.
/// </summary>
[Collection(EngineWorldCollection.Name)]
public sealed class LevelGaugeLayoutTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    public LevelGaugeLayoutTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
    }

    public void Dispose() => Engine.Reset();

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, 0.4f)]
    [InlineData(5, 1f)]
    public void TheParticipationGaugeFillsItsShareOfTheTrackFromTheLeft(int count, float share)
    {
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
        canvas.GetComponent<CanvasScaling>()!.ReferenceResolution = new System.Numerics.Vector2(1280, 720);
        var copy = ArenaLobbyLayout.Recipe.Build();
        // Only the gauge runs: the screens' own code would ask the arena model for its count.
        foreach (var screen in copy.GetComponentsInChildren<UIBase>(includeInactive: true))
            screen.Enabled = screen is UI_Gauge;
        var arena = EngineObject.Instantiate(copy, canvas.Transform, worldPositionStays: false).GetComponent<UI_Arena>()!;
        arena.m_pageRankingInfo!.SceneObject.SetActive(false);
        var page = arena.m_pageSetting!;
        page.SceneObject.SetActive(true);
        var gauge = page.m_uiRewardGauge!;
        // The page shows the count once the arena's record has come, after the page's first frames.
        m_host.StepFrames(3);
        gauge.Initialize(count, 5);
        m_host.StepFrames(1);

        var track = gauge.UIGaugeFront!.RectTransform.ParentRectTransform!.WorldRect;
        var fill = gauge.UIGaugeFront.RectTransform.WorldRect;
        var whole = ((RectTransform)gauge.Transform).WorldRect;
        Assert.True(track.Width > 100 && track.XMin >= whole.XMin && track.XMax <= whole.XMax, $"the track at {track} in a gauge at {whole}");
        Assert.Equal(track.Width * share, fill.Width, 0.5f);
        Assert.Equal(track.XMin, fill.XMin, 0.5f);
        Assert.Equal(track.Height, fill.Height, 0.5f);
    }
}
