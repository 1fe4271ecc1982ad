/*
 * Tests two lists that, unlike a recycling one, keep a node for each item. UI_ScrollView makes
 * cells from the sizes in a UI_ScrollViewSetting and reuses hidden ones when it grows, while
 * ListControl stacks ListItem rows, switches off those far from the view and keeps one selected.
 * ScrollRectInfo, which turns a scroll bar value into a visible band, is checked by itself. The
 * builders ScrollView and Stack wire the nodes, and Node makes the rects they share.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.UI.Widgets;

public class SimpleListTests : EngineTest
{
    private static RectTransform Node(string name, Transform? parent, Vector2 size)
    {
        var rect = (RectTransform)new SceneObject(name, typeof(RectTransform)).Transform;
        if (parent is not null)
            rect.SetParent(parent, false);
        // Top-left anchors and pivot make SizeDelta the real size and put lower rows at negative
        // Y.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>
    /// Counts refreshes. The view knows nothing of this private type and the method overrides
    /// nothing, so it is reached by name: a rename would leave Count at zero without a compile
    /// error.
    /// </summary>
    private sealed class Refreshed : Behaviour
    {
        public int Count;

        public void OnRefresh() => Count++;
    }

    private static UI_ScrollView ScrollView(int perRow, int total)
    {
        var root = Node("View", null, Vector2.Zero).SceneObject;
        // Activated at the end, once the view has its setting, rects and prefabs.
        root.SetActive(false);
        var setting = root.AddComponent<UI_ScrollViewSetting>();
        var item = Node("Item", null, new Vector2(100, 50)).SceneObject;
        item.AddComponent<Refreshed>();
        setting.itemProtoPrefab = item.AddComponent<UIFrame>();
        setting.countPerRow = perRow;
        setting.itemTotalCount = total;
        setting.spacing = new Vector2(5, 5);
        var view = root.AddComponent<UI_ScrollView>();
        view.m_setting = setting;
        view.m_scrollViewRectTransform = Node("Viewport", root.Transform, Vector2.Zero);
        view.m_scrollListRectTransform = Node("List", view.m_scrollViewRectTransform, Vector2.Zero);
        view.m_grid = view.m_scrollListRectTransform.SceneObject.AddComponent<GridLayout>();
        view.m_scrollItemSlotPrefab = Node("Holder", null, Vector2.Zero).SceneObject.AddComponent<UI_ScrollViewItem>();
        root.SetActive(true);
        return view;
    }

    /// <summary>
    /// Height is rows times a cell of 60: seven items in threes need three rows, 180. Zero per row
    /// must not divide by zero and counts as a single row, 60. No items make no rows, 0.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 180f)]
    [InlineData(0, 7, 60f)]
    [InlineData(2, 0, 0f)]
    public void TheSettingSizesCellsRowsAndTheWindow(int perRow, int total, float listHeight)
    {
        var view = ScrollView(perRow, total);
        UI_ScrollViewSetting s = view.setting!;
        // The spacing counts on both sides of the item: 100 + 2 * 5 wide and 50 + 2 * 5 high.
        Assert.Equal(new Vector2(110, 60), s.CalcCellSize());
        Assert.Equal(110f * perRow, s.CalcScrollRectWidth());
        // Stays at 90, one and a half cells, whatever the item count or the row length.
        Assert.Equal(90f, s.GetFrameHeight());
        Assert.Equal(listHeight, s.CalcScrollRectHeight());
    }

    [Fact]
    public void ShrinkingHidesCellsAndGrowingReusesThemWithARefresh()
    {
        var view = ScrollView(3, 5);
        view.Init(true);
        var list = view.m_scrollListRectTransform!;
        Assert.Equal(5, list.ChildCount);
        // Three columns of 110 and two rows of 60, the second one not full.
        Assert.Equal(new Vector2(330, 120), list.Rect.Size);
        Assert.Equal(2, list.GetChild(2).GetComponent<UI_ScrollViewItem>()!.slotIndex);
        // The item sits inside its cell by the spacing, 5 from the left and 5 from the top.
        Assert.Equal(new Vector3(5, -5, 0), list.GetChild(0).GetChild(0).LocalPosition);
        // Cells 3 and 4 are switched off but remain children, which lets the next Resize take them
        // back.
        view.Resize(3, false);
        Assert.Equal([true, true, true, false, false], Enumerable.Range(0, 5).Select(i => list.GetChild(i).SceneObject.ActiveSelf));
        // Five cells are reused and just one is made, so the child count goes from 5 to 6.
        view.Resize(6, false);
        Assert.Equal(6, list.ChildCount);
        Assert.All(Enumerable.Range(0, 6), i => Assert.True(list.GetChild(i).SceneObject.ActiveSelf));
        // Cell 0 was in use at both resizes and has two refreshes. Cell 3 was hidden at the first
        // and has one. Init adds none.
        Assert.Equal((2, 1), (list.GetChild(0).GetComponentInChildren<Refreshed>()!.Count, list.GetChild(3).GetComponentInChildren<Refreshed>()!.Count));
        // Resize writes the new count back into the setting, so the two stay in step.
        Assert.Equal(6, view.setting!.itemTotalCount);
    }

    [Fact]
    public void TheScrollBandFollowsTheBarValue()
    {
        var info = new ScrollRectInfo();
        info.Init(1, 500, 200);
        info.OnScrollValueChanged(0.5f);
        // Content of 500 in a view of 200 leaves 300 to scroll. Half of that is 150, and the band
        // ends a view's height further, at 350.
        Assert.Equal((150f, 350f), (info.m_viewLineBegin, info.m_viewLineEnd));
    }

    private static (ListControl List, ListItem[] Items) Stack(int count, float height)
    {
        var panel = Node("Panel", null, new Vector2(300, 100));
        panel.SceneObject.AddComponent<RectMask>();
        var content = Node("Content", panel, new Vector2(300, 0));
        var list = content.SceneObject.AddComponent<ListControl>();
        list.m_UseSelectColor = true;
        list.m_SelectColor = Color.Red;
        var items = new ListItem[count];
        for (int i = 0; i < count; i++)
        {
            var row = Node("Row" + i, null, new Vector2(300, height));
            var back = row.SceneObject.AddComponent<Image>();
            back.Color = Color.Gray;
            // Inactive while its back image is assigned, so the item starts with the image whose
            // colour it must later restore.
            row.SceneObject.SetActive(false);
            items[i] = row.SceneObject.AddComponent<ListItem>();
            items[i].m_ItemBackImage = back;
            row.SceneObject.SetActive(true);
            // IDs start at 100 so that an ID mistaken for an index shows up in the tests.
            items[i].m_ID = 100 + i;
            list.AddListItem(items[i]);
        }
        // Needed after the last item: the content was made with height 0, and this call gives it
        // the height of the stack.
        list.UpdateListRect();
        return (list, items);
    }

    [Fact]
    public void ItemsStackAndOnlyTheBandNearTheViewStaysActive()
    {
        var (list, items) = Stack(10, 40.5f);
        // Two rows of 40.5 lie above item 2. The half pixel shows that heights are added up
        // without rounding.
        Assert.Equal(new Vector2(0, -81), ((RectTransform)items[2].Transform).AnchoredPosition);
        Assert.Equal(405f, ((RectTransform)list.Transform).Rect.Height, 2);
        ((RectTransform)list.Transform).AnchoredPosition = new Vector2(0, 200);
        // Scrolled by 200, the view covers 200 to 300. Rows 5 to 8, with tops from 202.5 to 324,
        // stay active, so the band reaches below the view; row 9 at 364.5 is off.
        Host.StepFrames(2);
        Assert.Equal([false, false, false, false, false, true, true, true, true, false],
            items.Select(i => i.SceneObject.ActiveSelf));
    }

    [Fact]
    public void SelectingColoursTheNewItemAndRestoresTheLastAndSteppingStopsAtTheEnds()
    {
        var (list, items) = Stack(4, 40);
        var changes = new List<int>();
        list.m_changeSelectDel = (_, id) => changes.Add(id);
        Assert.Equal(-1, list.GetSelectItemID());
        // With nothing selected, stepping back must neither throw nor select; the changes list
        // below would show it.
        list.SelectPrevItem();
        items[0].OnClick();
        list.SelectPrevItem();
        Assert.Equal(100, list.GetSelectItemID());
        Assert.Equal(Color.Red, items[0].m_ItemBackImage!.Color);
        list.SelectNextItem();
        // The last item gets back the gray it had before it was selected, not a fixed default
        // colour.
        Assert.Equal(Color.Gray, items[0].m_ItemBackImage!.Color);
        Assert.Equal(Color.Red, items[1].m_ItemBackImage!.Color);
        // Item 103 spans 120 to 160 and the panel is 100 high, so the content stops at 160 - 100 =
        // 60.
        list.SelectAndFocusItem(103);
        list.SelectNextItem();
        // Three entries for six attempts to select: the steps past either end raise no change.
        Assert.Equal([100, 101, 103], changes);
        Assert.Equal(60f, ((RectTransform)list.Transform).AnchoredPosition.Y);
        list.FocusItem(100);
        Assert.Equal(0f, ((RectTransform)list.Transform).AnchoredPosition.Y);
    }
}
