using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Arena;
using Ostrel.Content.Layouts.Reputation;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// The bar gauge of the screens, where the arena's preparation page and the reputation panel lay it out on a
/// 1280x720 screen: its gold fill grows from the left edge of its track, nothing of it at 0 and the whole track when full.
/// </summary>
[Collection(EngineWorldCollection.Name)]
public sealed class LevelGaugeLayoutTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly SceneObject m_canvas;

    public LevelGaugeLayoutTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
        m_canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
        m_canvas.GetComponent<CanvasScaling>()!.ReferenceResolution = new System.Numerics.Vector2(1280, 720);
    }

    public void Dispose() => Engine.Reset();

    /// <summary>Only the gauges run: the screens' own code would ask their models for the values.</summary>
    private SceneObject Place(SceneObject template)
    {
        foreach (var screen in template.GetComponentsInChildren<UIBase>(includeInactive: true))
            screen.Enabled = screen is UI_Gauge;
        return EngineObject.Instantiate(template, m_canvas.Transform, worldPositionStays: false);
    }

    /// <summary>The values come after the screen's first frames, as a model's answer does.</summary>
    private void Show(UI_Gauge gauge, int current, int max, float share)
    {
        m_host.StepFrames(3);
        gauge.Initialize(current, max);
        m_host.StepFrames(1);

        var track = gauge.UIGaugeFront!.RectTransform.ParentRectTransform!.WorldRect;
        var fill = gauge.UIGaugeFront.RectTransform.WorldRect;
        var whole = ((RectTransform)gauge.Transform).WorldRect;
        Assert.True(track.Width > 100 && track.XMin >= whole.XMin && track.XMax <= whole.XMax, $"the track at {track} in a gauge at {whole}");
        Assert.Equal(track.Width * share, fill.Width, 0.5f);
        Assert.Equal(track.XMin, fill.XMin, 0.5f);
        Assert.Equal(track.Height, fill.Height, 0.5f);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, 0.4f)]
    [InlineData(5, 1f)]
    public void TheParticipationGaugeFillsItsShareOfTheTrackFromTheLeft(int count, float share)
    {
        var arena = Place(ArenaLobbyLayout.Recipe.Build()).GetComponent<UI_Arena>()!;
        arena.m_pageRankingInfo!.SceneObject.SetActive(false);
        var page = arena.m_pageSetting!;
        page.SceneObject.SetActive(true);
        Show(page.m_uiRewardGauge!, count, 5, share);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(10, 0.1f)]
    public void TheReputationGaugeFillsItsShareOfTheTrackFromTheLeft(int points, float share)
    {
        var panel = Place(ReputationLayouts.LevelPanel(out _).SceneObject).GetComponent<ReputationInfoPanel>()!;
        Show(panel.m_gauge!, points, 100, share);
    }
}
