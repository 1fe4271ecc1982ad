using System.Numerics;
using Hearth;
using Hearth.UI;
using Type = Ostrel.SceneData.SceneType;

namespace Ostrel.Tests.UI.Hud;

/// <summary>The chase banner's captions, dots and text place; scene layouts by scene type; the realm raid button.</summary>
public sealed class MapChaseIndicatorTests : EngineTest
{
    private static UI_MapChaseIndicator Banner()
    {
        var root = new SceneObject("UI_MapChaseIndicator", typeof(RectTransform));
        var banner = root.AddComponent<UI_MapChaseIndicator>();
        banner.m_TextBox = HudSprites.Child(root, "Caption").AddComponent<Label>();
        banner.m_TextBox.RectTransform.AnchoredPosition = new Vector2(0, 7);
        root.SetActive(false);
        return banner;
    }

    [Fact]
    public void TheCaptionGrowsThreeDotsAndStartsOverAndANewShowRestartsIt()
    {
        var banner = Banner();
        banner.ShowBanner(UI_MapChaseIndicator.TextType.Tracking);
        Assert.True(banner.SceneObject.ActiveSelf);
        string[] seen = [.. Enumerable.Range(0, 5).Select(_ =>
        {
            string text = banner.m_TextBox!.Text;
            Host.Step(UI_MapChaseIndicator.DOT_STEP_TIME);
            Host.StepFrames(1);
            return text;
        })];
        Assert.Equal(["추적 중", "추적 중.", "추적 중..", "추적 중...", "추적 중"], seen);
        Assert.Equal(new Vector2(365, 7), banner.m_TextBox!.RectTransform.AnchoredPosition);

        Host.Step(UI_MapChaseIndicator.DOT_STEP_TIME);
        Host.StepFrames(1);
        banner.ShowBanner(UI_MapChaseIndicator.TextType.QuestTarget);
        Assert.Equal("퀘스트 수행 중", banner.m_TextBox.Text);
        Assert.Equal(new Vector2(330, 7), banner.m_TextBox.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void NoneShowsOnlyDotsAndHidingKeepsTheLastType()
    {
        var banner = Banner();
        banner.ShowBanner(UI_MapChaseIndicator.TextType.Hunting);
        banner.ShowBanner(UI_MapChaseIndicator.TextType.None);
        Assert.Equal("", banner.m_TextBox!.Text);
        Assert.Equal(new Vector2(365, 7), banner.m_TextBox.RectTransform.AnchoredPosition);
        Host.Step(UI_MapChaseIndicator.DOT_STEP_TIME);
        Host.StepFrames(1);
        Assert.Equal(".", banner.m_TextBox.Text);

        banner.HideBanner();
        Assert.False(banner.SceneObject.ActiveSelf);
        Assert.Equal(UI_MapChaseIndicator.TextType.None, banner.UIType);
        banner.ShowBanner(UI_MapChaseIndicator.TextType.Moving);
        banner.HideBanner();
        Assert.Equal(UI_MapChaseIndicator.TextType.Moving, banner.UIType);
        Host.Step(1);
        Assert.Equal("이동 중", banner.m_TextBox.Text);
    }

    [Fact]
    public void WithoutALoadedIndicatorTheOperationsDoNothing()
    {
        UI_MapChaseIndicator.Show(UI_MapChaseIndicator.TextType.Tracking);
        UI_MapChaseIndicator.Hide();
        Assert.False(UI_MapChaseIndicator.IsActive());
        Assert.Equal(UI_MapChaseIndicator.TextType.None, UI_MapChaseIndicator.GetUIType());
    }

    private static UI_SceneLayout Element(params UI_SceneLayout.LayoutData[] entries)
    {
        var parent = new SceneObject("Parent", typeof(RectTransform));
        var node = HudSprites.Child(parent, "Element");
        var layout = node.AddComponent<UI_SceneLayout>();
        layout.m_layoutData = [.. entries];
        ((RectTransform)node.Transform).AnchoredPosition = new Vector2(1, 2);
        return layout;
    }

    private static UI_SceneLayout.LayoutData Entry(Type type, float x, bool enable = true) =>
        new() { SceneType = type, Enable = enable, AnchorMin = new Vector2(0.5f, 0.5f), AnchorMax = new Vector2(0.5f, 0.5f), Pivot = new Vector2(0.5f, 0.5f), AnchoredPosition3D = new Vector3(x, 0, 0) };

    [Theory]
    [InlineData(Type.Dungeon, 20f, false)]
    [InlineData(Type.Field, 10f, true)]
    [InlineData(Type.Arena, 10f, true)]
    public void AnElementTakesTheLayoutOfItsSceneTypeOrElseTheFallback(Type type, float x, bool shown)
    {
        var layout = Element(Entry(Type.None, 10), Entry(Type.Dungeon, 20, enable: false));
        layout.LoadLayout(type);
        Assert.Equal(x, ((RectTransform)layout.Transform).AnchoredPosition.X);
        Assert.Equal(shown, layout.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithoutAnEntryForTheTypeOrAFallbackTheElementStaysAsAuthored()
    {
        var layout = Element(Entry(Type.Dungeon, 20));
        layout.LoadLayout(Type.Field);
        Assert.Equal(new Vector2(1, 2), ((RectTransform)layout.Transform).AnchoredPosition);
        Assert.True(layout.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AParentSavesAndRemovesTheLayoutsOfEveryChildSwitchedOffOnesIncluded()
    {
        var first = Element();
        var parent = first.Transform.Parent!.SceneObject.AddComponent<UI_SceneLayoutParent>();
        var second = HudSprites.Child(first.Transform.Parent!.SceneObject, "Second").AddComponent<UI_SceneLayout>();
        second.SceneObject.SetActive(false);

        parent.SaveLayout(Type.RaidDungeon);
        Assert.Equal([true, false], new[] { first, second }.Select(l => l.m_layoutData.Single(d => d.SceneType == Type.RaidDungeon).Enable));
        ((RectTransform)first.Transform).AnchoredPosition = new Vector2(50, 50);
        parent.LoadLayout(Type.RaidDungeon);
        Assert.Equal(new Vector2(1, 2), ((RectTransform)first.Transform).AnchoredPosition);

        parent.RemoveLayout(Type.RaidDungeon);
        Assert.Empty(first.m_layoutData);
        Assert.Empty(second.m_layoutData);
    }
}
