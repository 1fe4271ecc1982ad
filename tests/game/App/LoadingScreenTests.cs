/*
 * Tests the loading screen in two layers. WriteTables stores view and tip rows and loads them into
 * the table singletons, which the table tests then query directly. Screen builds a UI_LoadScene
 * with its widgets wired by hand, and OnStartLoad picks a view for a map and a tip from that
 * view's groups to fill them. The table folder is created before each test and disposed after it.
 */
using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Hearth.UI.Drawing;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;

namespace Ostrel.Tests.App;

/// <summary>The loading screen's view and tip tables and what the screen makes of a chosen row.</summary>
public sealed class LoadingScreenTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables = new();

    /// <summary>
    /// The table folder is released before the inherited teardown, which the plain Dispose() call
    /// reaches because this explicit implementation cannot be called by that name.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        Dispose();
    }

    private static LoadingViewInfoData View(int map, string tips, byte anchor = 0, string title = "", string desc = "") =>
        new() { RefMapIndex = map, ImageName = "slide_1", TitleAncorType = anchor, TitleText = title, m_DescText = desc, ToolTipIndexText = tips };

    /// <summary>
    /// Both tables are written before either is loaded, as LoadPool reads what was written. Calling
    /// this again replaces the earlier rows, which the fallback test relies on.
    /// </summary>
    private static void WriteTables(List<LoadingViewInfoData> views, List<LoadingToolTipData> tips)
    {
        TableHelper.WriteBinary(views);
        TableHelper.WriteBinary(tips);
        LoadingViewInfoDataTable.instance.LoadPool();
        LoadingToolTipDataTable.instance.LoadPool();
    }

    /// <summary>
    /// Slashes and blanks both separate groups. A text of separators alone gives null and not an
    /// empty array, and a part that is not a number becomes group 0, so "4/x" gives 4 and 0.
    /// </summary>
    [Theory]
    [InlineData("3/5 7", new[] { 3, 5, 7 })]
    [InlineData(" / /", null)]
    [InlineData("", null)]
    [InlineData("4/x", new[] { 4, 0 })]
    public void TipGroupsAreReadFromSlashesAndBlanks(string text, int[]? groups)
    {
        WriteTables([View(0, text)], []);
        Assert.Equal(groups, LoadingViewInfoDataTable.instance.GetTable()[0].ToolTipIndexArray);
    }

    [Fact]
    public void AWrittenLineBreakInTheDescriptionBecomesARealOne()
    {
        // The doubled backslash puts a backslash and the letter n into the table, two characters,
        // which DescText turns into one line break.
        WriteTables([View(0, "", desc: "첫째 줄\\n둘째 줄")], []);
        Assert.Equal("첫째 줄\n둘째 줄", LoadingViewInfoDataTable.instance.GetTable()[0].DescText);
    }

    [Fact]
    public void AMapWithoutViewsFallsBackToTheViewsForEveryScene()
    {
        WriteTables([View(0, "1"), View(1001, "1"), View(1001, "2")], []);
        var table = LoadingViewInfoDataTable.instance;
        // Map 2001 has no row of its own, so the row for map 0 answers.
        Assert.Equal(0, table.GetDataByRandom(2001)!.RefMapIndex);
        // The pick is random, so a single draw could miss a fallback row mixed in with the map's
        // own two; twenty draws make that unlikely.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(1001, table.GetDataByRandom(1001)!.RefMapIndex));
        Assert.Equal(2, table.GetDataByIndex(1001).Count);
        WriteTables([View(1001, "1")], []);
        // With neither a row for the map nor one for map 0 there is nothing to fall back to, and
        // the result is null.
        Assert.Null(table.GetDataByRandom(5));
    }

    [Fact]
    public void AGroupWithoutTipsGivesTheDefaultTip()
    {
        WriteTables([], [new() { Index = 2, m_Tip = "하나" }]);
        var tips = LoadingToolTipDataTable.instance;
        Assert.Equal("하나", tips.GetDataByRandom(2).Tip);
        // Group 9 has no tips; the shared default object comes back, so callers get a tip and not
        // null.
        Assert.Same(tips.DefaultTip, tips.GetDataByRandom(9));
        Assert.Equal(0, tips.DefaultTip.Index);
    }

    [Fact]
    public void ProgressShowsWholePercentsAndFillsTheGauge()
    {
        var screen = Screen();
        screen.SetProgressText(0.456f);
        // 45.6 percent is cut to 45, not rounded to 46, while the gauge keeps the exact fraction.
        Assert.Equal("45%", screen.m_txtProgress!.Text);
        Assert.Equal(0.456f, screen.m_imgGauge!.FillAmount, 3);
    }

    [Fact]
    public void AViewForEverySceneShowsNoTitleAndATipFromItsGroups()
    {
        WriteTables([View(0, "1", title: "제목")], [new() { Index = 1, m_Tip = "물약을 챙기세요." }]);
        var screen = Screen();
        screen.OnStartLoad(1001);
        Assert.True(screen.SceneObject.ActiveSelf);
        // The row does have a title, yet it was chosen through map 0, and such a view hides the
        // title block.
        Assert.False(screen.m_rectTitle!.SceneObject.ActiveSelf);
        Assert.True(screen.m_txtTip!.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.Equal("물약을 챙기세요.", screen.m_txtTip.Text);
        Assert.Equal("0%", screen.m_txtProgress!.Text);
    }

    /// <summary>
    /// Without groups, or with group 8 that holds no tips, there is no real tip and the box stays
    /// hidden; only group 1 has a row. The title shows in all three cases because the view belongs
    /// to the map itself.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("8", false)]
    [InlineData("1", true)]
    public void TheTipBoxShowsOnlyForATipOfARealGroup(string groups, bool shown)
    {
        WriteTables([View(1001, groups, title: "바람의 언덕")], [new() { Index = 1, m_Tip = "팁" }]);
        var screen = Screen();
        screen.OnStartLoad(1001);
        Assert.True(screen.m_rectTitle!.SceneObject.ActiveSelf);
        Assert.Equal("바람의 언덕", screen.m_txtTitle!.Text);
        Assert.Equal(shown, screen.m_txtTip!.Transform.Parent!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The corner is given as 0 or 1 per axis and used for both anchors and the pivot, so the block
    /// grows inwards from it. Only the side decides the alignment and the mirroring; top and bottom
    /// share them.
    /// </summary>
    [Theory]
    [InlineData(LoadingViewInfoData.AnchorType.LeftTop, 0f, 1f, TextAnchor.UpperLeft, false)]
    [InlineData(LoadingViewInfoData.AnchorType.LeftBottom, 0f, 0f, TextAnchor.UpperLeft, false)]
    [InlineData(LoadingViewInfoData.AnchorType.RightTop, 1f, 1f, TextAnchor.UpperRight, true)]
    [InlineData(LoadingViewInfoData.AnchorType.RightBottom, 1f, 0f, TextAnchor.UpperRight, true)]
    public void TheTitleBlockTakesItsCornerAndFacesInwards(LoadingViewInfoData.AnchorType anchor, float x, float y, TextAnchor alignment, bool mirrored)
    {
        var screen = Screen();
        screen.SetTitleTextPosition(anchor, new Vector2(5, 6));
        var rect = screen.m_rectTitle!;
        Assert.Equal(new Vector2(x, y), rect.AnchorMin);
        Assert.Equal(new Vector2(x, y), rect.AnchorMax);
        Assert.Equal(new Vector2(x, y), rect.Pivot);
        Assert.Equal(new Vector2(5, 6), rect.AnchoredPosition);
        Assert.Equal(alignment, screen.m_txtTitle!.Alignment);
        Assert.Equal(alignment, screen.m_txtDesc!.Alignment);
        // Turning the X axis by the back image's rotation shows which way it faces: an X of -1
        // means it is mirrored, 1 means it is not.
        var turned = Vector3.Transform(Vector3.UnitX, screen.m_imgTitleBack!.Transform.LocalRotation);
        Assert.Equal(mirrored ? -1f : 1f, turned.X, 3);
    }

    [Fact]
    public void NoneHidesTheTitleBlockAndUnknownAnchorsChangeNothing()
    {
        var screen = Screen();
        // The value 9 matches no anchor, so neither the visibility nor the position passed along
        // may take effect.
        screen.SetTitleTextPosition((LoadingViewInfoData.AnchorType)9, new Vector2(5, 6));
        Assert.True(screen.m_rectTitle!.SceneObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, screen.m_rectTitle.AnchoredPosition);
        screen.SetTitleTextPosition(LoadingViewInfoData.AnchorType.None, Vector2.Zero);
        Assert.False(screen.m_rectTitle.SceneObject.ActiveSelf);
    }

    [Fact]
    public void EndingTheLoadHidesTheScreenAndDropsItsPicture()
    {
        var screen = Screen();
        // A 2 by 2 picture at four bytes per pixel needs the 16 bytes given here.
        screen.m_imgBackground!.Sprite = Sprite.Whole(new CpuTexture(2, 2, new byte[16]) { Name = "picture" }, "picture");
        screen.OnEndLoad();
        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.Null(screen.m_imgBackground.Sprite);
    }

    /// <summary>
    /// The nesting matters: the back image, title and description lie under the title block, so
    /// hiding that hides them too. The tip label lies under its box, which the tests reach as the
    /// label's parent.
    /// </summary>
    private static UI_LoadScene Screen()
    {
        var root = new SceneObject("UI_LoadScene", typeof(RectTransform));
        var screen = root.AddComponent<UI_LoadScene>();
        screen.m_txtProgress = Child<Label>(root, "Progress");
        screen.m_imgGauge = Child<Image>(root, "Gauge");
        screen.m_imgBackground = Child<Image>(root, "Background");
        var title = Child<RectTransform>(root, "Title");
        screen.m_rectTitle = title;
        screen.m_imgTitleBack = Child<Image>(title.SceneObject, "Back");
        screen.m_txtTitle = Child<Label>(title.SceneObject, "TitleText");
        screen.m_txtDesc = Child<Label>(title.SceneObject, "DescText");
        var box = Child<Image>(root, "TipBox");
        screen.m_txtTip = Child<Label>(box.SceneObject, "TipText");
        return screen;
    }

    private static T Child<T>(SceneObject parent, string name) where T : Component
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.Transform.SetParent(parent.Transform, false);
        // The node already has a RectTransform, so asking for that type returns the existing one;
        // other types are added on demand.
        return node.GetComponent<T>() ?? node.AddComponent<T>();
    }
}
