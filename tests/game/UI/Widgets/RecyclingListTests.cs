/*
 * Covers UI_ScrollViewTemplate, a list that shows many items through a small pool of slots moved
 * about as the content scrolls. List builds the nodes and wires them to the component, Initialize
 * makes the slots from the viewport and template sizes, Resize or SetDataSource gives the item
 * count, and UpdateRect binds slots to the items in view. Scrolling is imitated by setting the
 * content's AnchoredPosition, where Y grows as the list moves down and X falls as it moves right.
 * Most expectations are sums of viewport, cell and spacing sizes.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.UI.Widgets;

public class RecyclingListTests : EngineTest
{
    /// <summary>A list as its layouts build it: scroll area, viewport, content and template anchored top-left.</summary>
    /// <summary>With <paramref name="axesAuthored"/> false the list keeps the axes it is created with.</summary>
    internal static UI_ScrollViewTemplate List(Vector2 viewport, Vector2 template, bool horizontal = false, bool vertical = true,
        Vector2 spacing = default, bool axesAuthored = true)
    {
        var root = new SceneObject("List", typeof(RectTransform));
        // The root stays inactive while the fields are filled, so the components do not start half
        // wired.
        root.SetActive(false);
        var rootRect = (RectTransform)root.Transform;
        rootRect.SizeDelta = viewport;
        var scroll = root.AddComponent<ScrollArea>();
        var view = TopLeft(new SceneObject("Viewport", typeof(RectTransform)), root.Transform, viewport);
        var content = TopLeft(new SceneObject("Content", typeof(RectTransform)), view, Vector2.Zero);
        var proto = TopLeft(new SceneObject("Slot", typeof(RectTransform)), content, template);
        proto.SceneObject.SetActive(false);
        scroll.Viewport = view;
        scroll.Content = content;
        scroll.Horizontal = horizontal;
        scroll.Vertical = vertical;
        var list = root.AddComponent<UI_ScrollViewTemplate>();
        list.m_rectViewPort = view;
        list.m_rectContent = content;
        list.m_proto = proto;
        // Skipping these lines leaves the component's own axis values, which the test without
        // authored axes relies on.
        if (axesAuthored)
        {
            list.m_isScrollWidth = horizontal;
            list.m_isScrollHeight = vertical;
        }
        list.m_spacing = spacing;
        root.SetActive(true);
        return list;
    }

    /// <summary>
    /// Also used to build the popup list below. With both anchors and the pivot at the top-left
    /// corner, SizeDelta is the real size and positions run to negative Y going down.
    /// </summary>
    internal static RectTransform TopLeft(SceneObject node, Transform parent, Vector2 size)
    {
        var rect = (RectTransform)node.Transform;
        rect.SetParent(parent, false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = size;
        return rect;
    }

    [Fact]
    public void ThePoolFitsTheViewportWithTwoSpareRowsOnAScrollingAxis()
    {
        // 400 / 90 gives four whole rows and the scrolling axis adds two, so six slots; 280 fits
        // once in 300, so one column.
        var list = List(new Vector2(300, 400), new Vector2(280, 90));
        // A scaled canvas above the list must not scale the slots a second time.
        list.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        list.Initialize();
        Assert.Equal(6, list.m_cellRectList.Count);
        Assert.All(list.m_cellRectList, s => Assert.Equal(Vector3.One, s.LocalScale));
        // A height of 180 needs 2 + 2 = 4 slots. The pool keeps its six, and those from index 4 on
        // are parked at HIDE_POSITION.
        list.m_rectViewPort!.SizeDelta = new Vector2(300, 180);
        list.Initialize();
        Assert.Equal(6, list.m_cellRectList.Count);
        Assert.All(list.m_cellRectList.Skip(4), s => Assert.Equal(UI_ScrollViewTemplate.HIDE_POSITION, s.AnchoredPosition));
    }

    [Fact]
    public void AListWhoseLayoutNamesNoAxisScrollsBothWaysAndKeepsSpareColumnsToo()
    {
        var list = List(new Vector2(300, 400), new Vector2(280, 90), axesAuthored: false);
        list.Initialize();
        // One column and four rows fit; each scrolling axis adds two.
        Assert.Equal(3 * 6, list.m_cellRectList.Count);
    }

    [Fact]
    public void AGridBindsOnlyValidCellsAndPlacesThemByCellSizeAndSpacing()
    {
        // A cell takes its size plus the spacing, 105 x 48, and these two numbers explain the
        // sizes and positions expected below.
        var list = List(new Vector2(400, 300), new Vector2(100, 40), spacing: new Vector2(5, 8));
        list.Initialize();
        var bound = new Dictionary<int, int>();
        // Records which slot shows which item, so a slot can be found by its item even though the
        // pool order is not fixed by the test.
        list.SetUpdateRectDelegate((ui, data) => bound[data] = ui);
        list.Resize(10, 3);
        list.UpdateRect(true);
        // Three columns of 105 make 315. Ten items in threes need four rows, and 4 * 48 is 192.
        Assert.Equal(new Vector2(315, 192), list.m_rectContent!.SizeDelta);
        Assert.Equal(Enumerable.Range(0, 10), bound.Keys.Order());
        Assert.Equal(new Vector2(5, -8), list.m_cellRectList[bound[0]].AnchoredPosition);
        // Item 7 is in column 1, row 2: X is 5 + 105 = 110 and Y is -(8 + 2 * 48) = -104.
        Assert.Equal(new Vector2(110, -104), list.m_cellRectList[bound[7]].AnchoredPosition);
        // The arguments are column, then row. Column 0 of row 3 is item 9, the last one; column 1
        // would be item 10, and column 3 lies outside a grid of three.
        Assert.True(list.CheckVaildPosition(0, 3));
        Assert.False(list.CheckVaildPosition(1, 3));
        Assert.False(list.CheckVaildPosition(3, 0));
    }

    [Fact]
    public void NoItemsHideEverySlot()
    {
        var list = List(new Vector2(300, 400), new Vector2(280, 90));
        list.Initialize();
        list.Resize(0);
        list.UpdateRect(true);
        // With a count of zero the slots are switched off, not merely parked outside the view.
        Assert.All(list.m_cellRectList, s => Assert.False(s.SceneObject.ActiveSelf));
        Assert.Equal(Vector2.Zero, list.m_rectContent!.SizeDelta);
    }

    [Fact]
    public void TheItemCallbackRunsOnlyWhenTheRangeMovesOrWhenForced()
    {
        var list = List(new Vector2(300, 400), new Vector2(280, 90));
        list.Initialize();
        int rects = 0, items = 0;
        list.SetUpdateRectDelegate((_, _) => rects++);
        list.SetUpdateItemDelegate((_, _) => items++);
        list.Resize(100);
        list.UpdateRect(true);
        (rects, items) = (0, 0);
        // Nothing has scrolled since the last update, so the rect callback still runs for placing
        // while the item callback is spared.
        list.UpdateRect(false);
        Assert.True(rects > 0);
        Assert.Equal(0, items);
        list.UpdateRect(true);
        // The rect count now holds two equal passes, the unforced and the forced one, and half of
        // it is what a single pass binds.
        Assert.Equal(rects / 2, items);
        // 950 / 90 is a little over 10, so the first row in view changes from 0 to 10 and the
        // range has moved without forcing.
        list.m_rectContent!.AnchoredPosition = new Vector2(0, 950);
        items = 0;
        list.UpdateRect(false);
        Assert.True(items > 0);
    }

    /// <summary>
    /// A slot that keeps what the list hands it, so that the test can read the text and raise the
    /// click by itself.
    /// </summary>
    private sealed class Row : Behaviour, IScrollViewSlot
    {
        /// <summary>
        /// Starts at -1 so that a slot never bound cannot pass for the one showing item 0.
        /// </summary>
        public int DataIndex { get; set; } = -1;
        public string Shown = "";
        public Action<int>? Click;

        /// <summary>
        /// The cast ties this slot to the Items source below; data of another type would throw.
        /// </summary>
        public void UpdateView(ViewData data) => Shown = ((Item)data).Text;

        public void SetOnClickSlot(Action<int> onClick) => Click = onClick;

        public void SetOnClickSlotSub(Action<int> onClick)
        {
        }
    }

    private sealed class Item(string text) : ViewData
    {
        public string Text { get; } = text;
    }

    /// <summary>
    /// Makes a new item for each request and numbers the text from one, so index 500 reads as 501.
    /// </summary>
    private sealed class Items(int count) : IDataSource
    {
        public ViewData GetData(int index) => new Item($"항목 {index + 1}");

        public int GetTotalCount() => count;
    }

    [Fact]
    public void ADataSourceFillsTheSlotsAndClicksReportTheItemIndex()
    {
        var list = List(new Vector2(300, 400), new Vector2(280, 90));
        // The template needs the component before Initialize, because the slots are cloned from
        // it.
        list.m_proto!.SceneObject.AddComponent<Row>();
        list.Initialize();
        int clicked = -1;
        list.SetOnClickSlot(index => clicked = index);
        // No Resize is called in this test; the list has its thousand items from the source's
        // count.
        list.SetDataSource(new Items(1000));
        // Scrolled by exactly 500 rows, so the first slot of the pool must show item 500.
        list.m_rectContent!.AnchoredPosition = new Vector2(0, 90 * 500);
        list.UpdateRect(false);
        var row = list.m_cellRectList[0].GetComponent<Row>()!;
        Assert.Equal((500, "항목 501"), (row.DataIndex, row.Shown));
        // Clicks through the delegate the list gave the slot, passing the slot's own index as a
        // real button would.
        row.Click!(row.DataIndex);
        Assert.Equal(500, clicked);
        // Six slots for a thousand items, beside the template.
        Assert.Equal(7, list.m_rectContent.SceneObject.GetComponentsInChildren<Row>(includeInactive: true).Length);
    }

    [Fact]
    public void PullingPastTheTopReportsOneBounceForEachCrossing()
    {
        var list = List(new Vector2(300, 400), new Vector2(280, 90));
        list.Initialize();
        list.Resize(20);
        int top = 0, bottom = 0;
        list.OnTopBounce += () => top++;
        list.OnBottomBounce += () => bottom++;
        var content = list.m_rectContent!;
        // The frame is stepped because the list notices a bounce by comparing positions from frame
        // to frame, not when the position is set.
        void MoveTo(float y)
        {
            content.AnchoredPosition = new Vector2(0, y);
            Host.StepFrames(1);
        }
        // A list already past its top when first watched has crossed nothing, so these two moves
        // report no bounce.
        MoveTo(-30);
        MoveTo(-20);
        Assert.Equal(0, top);
        // Back inside the range, which arms the next report. Moving on from -30 to -40 stays
        // outside and adds none.
        MoveTo(0);
        MoveTo(-30);
        MoveTo(-40);
        Assert.Equal(1, top);
        MoveTo(100);
        MoveTo(-10);
        Assert.Equal(2, top);
        // The content is 20 * 90 = 1800 high and the view 400, so scrolling ends at 1400; this is
        // 50 beyond it.
        MoveTo(20 * 90 - 400 + 50);
        Assert.Equal(1, bottom);
    }

    [Fact]
    public void EnsureBringsARowIntoViewAndRefusesHorizontalLists()
    {
        var list = List(new Vector2(300, 400), new Vector2(280, 100));
        list.Initialize();
        list.Resize(50);
        // Row 9 spans 900 to 1000. The view of 400 moves just far enough to show its lower edge:
        // 1000 - 400 = 600.
        list.Ensure(9);
        Assert.Equal(600, list.m_rectContent!.AnchoredPosition.Y);
        // Row 7 spans 700 to 800, already inside the view from 600 to 1000, so nothing moves.
        list.Ensure(7);
        Assert.Equal(600, list.m_rectContent.AnchoredPosition.Y);
        // Row 2 lies above the view, so its top edge at 200 becomes the top of the view.
        list.Ensure(2);
        Assert.Equal(200, list.m_rectContent.AnchoredPosition.Y);

        // The vertical axis is on as well, which shows that the horizontal one alone is enough for
        // Ensure to refuse. It does so without Initialize having run.
        var sideways = List(new Vector2(300, 100), new Vector2(100, 100), horizontal: true);
        var failure = Assert.Throws<NotSupportedException>(() => sideways.Ensure(1));
        Assert.Equal("ScrollView Scroll Horizontal Mode 는 구현하지 않았음", failure.Message);
    }

    [Fact]
    public void AHorizontalListStepsOneCellAtATimeBetweenItsEnds()
    {
        var list = List(new Vector2(300, 100), new Vector2(100, 100), horizontal: true, vertical: false);
        list.Initialize();
        // Five cells of 100 in a view of 300 leave 200 to scroll, so X runs from 0 to -200.
        list.Resize(5, 5);
        // The content is already at its right-hand limit, so the step is refused rather than
        // pulling it past the start.
        list.MoveRight();
        Assert.Equal(0, list.m_rectContent!.AnchoredPosition.X);
        list.MoveLeft(0);
        Assert.Equal(-100, list.m_rectContent.AnchoredPosition.X);
        list.MoveLeft(1);
        // A step too many: the list is at -200 already and stays there.
        list.MoveLeft(1);
        Assert.Equal(-200, list.m_rectContent.AnchoredPosition.X);
        list.MoveRight();
        Assert.Equal(-100, list.m_rectContent.AnchoredPosition.X);
    }

    [Fact]
    public void InitializeGrowsAShortPoolAndHidesTheSurplusOfALongOne()
    {
        var list = List(new Vector2(300, 1000), new Vector2(300, 100));
        // These four stand for slots that already exist. The view needs 1000 / 100 + 2 = 12, so
        // Initialize must add eight and count these in.
        for (int i = 0; i < 4; i++)
            list.m_cellRectList.Add((RectTransform)EngineObject.Instantiate(list.m_proto!.SceneObject).Transform);
        list.Initialize();
        Assert.Equal(12, list.m_cellRectList.Count);
        for (int i = 0; i < 8; i++)
            list.m_cellRectList.Add((RectTransform)EngineObject.Instantiate(list.m_proto!.SceneObject).Transform);
        list.Initialize();
        Assert.Equal(20, list.m_cellRectList.Count);
        // A pool longer than needed is not cut down: slots 12 to 19 stay in the list but must be
        // inactive.
        Assert.All(list.m_cellRectList.Skip(12), s => Assert.False(s.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// A popup opened in the frame before the layouts run: its viewport still has its unlaid size and only the popup's
    /// column gives it its real one. The scene's root above the popup is a plain object, so laying out from there
    /// would do nothing and leave the list without slots for the rest of its life.
    /// </summary>
    [Fact]
    public void PreparingAListLaysOutItsScreenUnderAPlainRootSoItGetsTheSlotsItsViewportHolds()
    {
        // A plain object without a RectTransform, so the search for the node to lay out has to
        // stop at the popup below it.
        var app = new SceneObject("App");
        var popup = new SceneObject("Popup", typeof(RectTransform));
        popup.Transform.SetParent(app.Transform, false);
        var holder = new SceneObject("Titles", typeof(RectTransform));
        holder.SetActive(false);
        var holderRect = TopLeft(holder, popup.Transform, new Vector2(408, 416));
        var column = holder.AddComponent<ColumnLayout>();
        // The column sets the size of its children, which will stretch the viewport from 100 x 100
        // to the holder's 408 x 416.
        column.ChildControlWidth = column.ChildControlHeight = true;
        var scroll = holder.AddComponent<ScrollArea>();
        var view = TopLeft(new SceneObject("Viewport", typeof(RectTransform)), holderRect, new Vector2(100, 100));
        var content = TopLeft(new SceneObject("Content", typeof(RectTransform)), view, Vector2.Zero);
        var proto = TopLeft(new SceneObject("Slot", typeof(RectTransform)), content, new Vector2(380, 60));
        proto.SceneObject.SetActive(false);
        scroll.Viewport = view;
        scroll.Content = content;
        var list = holder.AddComponent<UI_ScrollViewTemplate>();
        list.m_rectViewPort = view;
        list.m_rectContent = content;
        list.m_proto = proto;
        // Without this the horizontal axis would scroll too and add two spare columns to the
        // count.
        list.m_isScrollWidth = false;
        holder.SetActive(true);

        // No frame is stepped and Initialize is not called here, so Prepare must both lay out and
        // build the slots, in that order.
        RewardSlots.Prepare(list);

        Assert.Equal(new Vector2(408, 416), view.Rect.Size);
        // One column of 380 fits in 408; 416 holds six rows of 60 and a part, and scrolling keeps two more.
        Assert.Equal(8, list.m_cellRectList.Count);
    }
}
