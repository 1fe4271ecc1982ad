/*
 * Builds the arena lobby from its recipe under a 1280x720 canvas, shows only the preparation page
 * and compares world rectangles once the layout has settled. The order matters: screen code is
 * disabled on the built copy before it is instantiated, and the text is set before the frames that
 * lay it out. The engine is static, so it is reset around each test.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts;
using Ostrel.Content.Layouts.Arena;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>The arena's preparation page on a 1280x720 screen: every control of its right column has room in its panel.</summary>
[Collection(EngineWorldCollection.Name)]
public sealed class ArenaPreparationLayoutTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    public ArenaPreparationLayoutTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
    }

    public void Dispose() => Engine.Reset();

    [Fact]
    public void TheParticipationCountSharesTheGaugesLineAndTheRightColumnFitsItsPanel()
    {
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
        canvas.GetComponent<CanvasScaling>()!.ReferenceResolution = new System.Numerics.Vector2(1280, 720);
        var copy = ArenaLobbyLayout.Recipe.Build();
        // The screens' own code stays out: only where the layout puts things is read here.
        foreach (var screen in copy.GetComponentsInChildren<UIBase>(includeInactive: true))
            screen.Enabled = false;
        var arena = EngineObject.Instantiate(copy, canvas.Transform, worldPositionStays: false).GetComponent<UI_Arena>()!;
        arena.m_pageRankingInfo!.SceneObject.SetActive(false);
        var page = arena.m_pageSetting!;
        page.SceneObject.SetActive(true);
        page.m_txtRewardCount!.Text = "참여 횟수 (7/5)";
        // Rectangles are read only after these frames, since the new text and the page switch must
        // first pass through layout.
        m_host.StepFrames(3);

        var count = page.m_txtRewardCount.RectTransform.WorldRect;
        var gauge = ((RectTransform)page.m_uiRewardGauge!.Transform).WorldRect;
        Assert.True(count.Height >= Theme.FontSize.Caption, $"the count squeezed to {count.Height} high");
        Assert.True(count.Width >= page.m_txtRewardCount.PreferredWidth - 0.5f, $"the count cut to {count.Width} wide");
        // Sharing a line means that the count's middle falls within the gauge's vertical span;
        // their heights may differ.
        Assert.InRange(count.Center.Y, gauge.YMin, gauge.YMax);
        Assert.True(count.XMax <= gauge.XMin, "the count runs into the gauge");

        var panel = page.m_rightBackImage!.RectTransform.WorldRect;
        foreach (var piece in page.m_rightContents!.GetComponentsInChildren<Graphic>())
        {
            var rect = piece.RectTransform.WorldRect;
            // Half a unit of rounding is allowed on each side: with a panel edge at 20, a piece
            // starting at 19.6 passes and one at 19.4 fails.
            Assert.True(rect.YMin >= panel.YMin - 0.5f && rect.YMax <= panel.YMax + 0.5f && rect.XMin >= panel.XMin - 0.5f && rect.XMax <= panel.XMax + 0.5f,
                $"{piece.SceneObject.Name} at {rect} leaves the panel at {panel}");
        }
    }
}
