/*
 * Checks that both reward popups carry an inactive item popup as a template, and that
 * UI_RewardPopup.ItemPopupCopy turns it into an active copy under the parent it is given. The
 * popups are instantiated alone on a headless engine, with no UI root.
 */
using Hearth;
using Ostrel.Content.Layouts.Rewards;
using Ostrel.UI;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>The reward popups carry the item information they open for a tapped reward, alone or on offer.</summary>
[Collection(EngineWorldCollection.Name)]
public sealed class RewardPopupLayoutTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    public RewardPopupLayoutTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
    }

    public void Dispose() => Engine.Reset();

    [Fact]
    public void TheSingleRewardOpensItsItemInformationInItsOwnPanel()
    {
        var popup = EngineObject.Instantiate(RewardPopupLayouts.Single.Build()).GetComponent<UI_RewardPopup>()!;
        // The template has to start inactive, or it would show before any reward is tapped.
        Assert.False(popup.m_itemPopupTemplate!.SceneObject.ActiveSelf);
        // No screen manager runs here: the copy can only come from the popup's own panel.
        var shown = UI_RewardPopup.ItemPopupCopy(popup.m_itemPopupTemplate, popup.popupPanel);
        Assert.True(shown.IsAlive());
        // A copy must come back, not the template itself, which has to stay as it is for the next
        // reward.
        Assert.NotSame(popup.m_itemPopupTemplate, shown);
        Assert.True(shown!.SceneObject.ActiveSelf);
        Assert.Same(popup.popupPanel, shown.Transform.Parent);
    }

    [Fact]
    public void AnOfferedRewardOpensItsItemInformationOverTheChoice()
    {
        var popup = EngineObject.Instantiate(RewardPopupLayouts.Select.Build()).GetComponent<UI_SelectRewardPopup>()!;
        Assert.False(popup.m_ItemPopupTemplate!.SceneObject.ActiveSelf);
        // The same static helper serves this popup, but the parent here is the popup's root and
        // not an inner panel.
        var shown = UI_RewardPopup.ItemPopupCopy(popup.m_ItemPopupTemplate, popup.Transform);
        Assert.True(shown.IsAlive());
        Assert.NotSame(popup.m_ItemPopupTemplate, shown);
        Assert.True(shown!.SceneObject.ActiveSelf);
        Assert.Same(popup.Transform, shown.Transform.Parent);
    }
}
