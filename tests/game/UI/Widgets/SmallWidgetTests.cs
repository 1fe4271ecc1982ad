/*
 * Checks a set of small unrelated widgets, such as labels, page dots, tooltips, toggles, hold
 * buttons and dropdowns, one or two tests for each. The tests build the few nodes a widget needs,
 * call its handlers directly in place of real input, and read back text, positions or active
 * states. Where a widget reads its fields as it starts, its node is kept inactive until they are
 * set. Frames are stepped where the result depends on start-up, time or destruction, because a
 * destroyed object is still alive until the frame ends.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Hearth.UI.Drawing;
using Ostrel.UI;

namespace Ostrel.Tests.UI.Widgets;

public class SmallWidgetTests : EngineTest
{
    /// <summary>
    /// Anchors and pivot are at the bottom-left corner, so a child's position is measured from its
    /// parent's lower left corner and SizeDelta is its real size.
    /// </summary>
    private static RectTransform Rect(string name, Vector2 size, Transform? parent = null)
    {
        var node = new SceneObject(name, typeof(RectTransform));
        if (parent is not null)
            node.Transform.SetParent(parent, false);
        var rect = (RectTransform)node.Transform;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        return rect;
    }

    private static Label Text(string name = "Text") => new SceneObject(name, typeof(RectTransform)).AddComponent<Label>();

    /// <summary>
    /// A percent value is a fraction: 0.125 is multiplied by 100 and shown with two decimals. A
    /// plain value gets thousands separators and no decimals.
    /// </summary>
    [Theory]
    [InlineData(1234f, false, "1,234")]
    [InlineData(0.125f, true, "12.50%")]
    public void NameValueRowsFormatFloats(float value, bool percent, string expected)
    {
        var row = new SceneObject("Row").AddComponent<UI_NameValueComponent>();
        row.m_name = Text();
        row.m_value = Text();
        row.Set("공격력", value, percent);
        Assert.Equal("공격력", row.m_name.Text);
        Assert.Equal(expected, row.m_value.Text);
        // Whole numbers follow the same rule, so 5 as a percentage means five times the whole,
        // 500.00%.
        row.SetValue(5, true);
        Assert.Equal("500.00%", row.m_value.Text);
        row.SetValue(1234, false);
        Assert.Equal("1,234", row.m_value.Text);
    }

    [Fact]
    public void PageDotsAreCentredAndTheFirstIsMarked()
    {
        var widget = Rect("Dots", new Vector2(200, 20));
        var dots = widget.SceneObject.AddComponent<UI_ImageListPoint>();
        var proto = Rect("Dot", new Vector2(20, 20), widget);
        // The widget finds these two children by name, so the spelling has to match exactly.
        Rect("UIControll_On", new Vector2(20, 20), proto);
        Rect("UIControll_Off", new Vector2(20, 20), proto);
        dots.m_Point = proto.SceneObject;
        dots.SetListPoints(3);
        // Dots of 20 stand 30 apart, so three of them take 80. Centred in 200, the first begins at
        // (200 - 80) / 2 = 60.
        Assert.Equal([60f, 90f, 120f], dots.ListPoints.Select(d => d.Transform.LocalPosition.X));
        Assert.True(dots.ListPoints[0].Transform.Find("UIControll_On")!.SceneObject.ActiveSelf);
        Assert.False(dots.ListPoints[1].Transform.Find("UIControll_On")!.SceneObject.ActiveSelf);
        dots.TogglePointAlert(2);
        Assert.True(dots.ListPoints[2].Transform.Find("UIControll_On")!.SceneObject.ActiveSelf);
        Assert.False(dots.ListPoints[2].Transform.Find("UIControll_Off")!.SceneObject.ActiveSelf);
        var first = dots.ListPoints[0];
        dots.SetListPoints(0);
        // The list is empty at once, but the dot objects go at the end of the frame, which the
        // IsAlive check needs.
        Host.StepFrames(1);
        Assert.Empty(dots.ListPoints);
        Assert.False(first.IsAlive());
    }

    [Fact]
    public void TheDefaultGradientRunsFromBlackAtTheBottomToWhiteAtTheTop()
    {
        var fill = new SceneObject("Fill", typeof(RectTransform)).AddComponent<GradientFill>();
        var mesh = new UIMesh();
        // White vertices let the gradient's own colour come through. The three heights stand for
        // its bottom, middle and top.
        mesh.AddVertex(new Vector2(0, 0), Color32.White, Vector2.Zero);
        mesh.AddVertex(new Vector2(0, 50), Color32.White, Vector2.Zero);
        mesh.AddVertex(new Vector2(0, 100), Color32.White, Vector2.Zero);
        fill.ModifyMesh(mesh);
        Assert.Equal(new Color32(0, 0, 0), mesh.Vertices[0].Color);
        // Half way between 0 and 255 is 127.5; the range leaves room for rounding in the mesh
        // colour.
        Assert.InRange(mesh.Vertices[1].Color.R, 126, 129);
        Assert.Equal(Color32.White, mesh.Vertices[2].Color);
    }

    [Fact]
    public void TheScaleFollowsHowMuchWiderTheScreenIsThanTheReference()
    {
        var manager = UIRoot.Make();
        manager.m_canvasScaler2D!.ReferenceResolution = new Vector2(1600, 900);
        // The screen size has to be set before the component is added, because no frame is stepped
        // and the scale is read right after.
        Host.ScreenWidth = 2000;
        Host.ScreenHeight = 1000;
        var node = new SceneObject("Scaled", typeof(RectTransform));
        node.Transform.LocalScale = new Vector3(2, 2, 1);
        node.AddComponent<ScaleByCanvasScaler>();
        // The screen's ratio is 2000 / 1000 = 2 and the reference's 1600 / 900 = 1.778, so it is
        // 1.125 times wider. The node's own scale of 2 is multiplied by that, not replaced.
        Assert.Equal(2.25f, node.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void ATooltipHangsCentredBelowItsOwner()
    {
        var owner = Rect("Owner", new Vector2(200, 40));
        var tip = Rect("Tip", new Vector2(120, 30));
        TooltipHost.CreateToBottom(owner, tip);
        Assert.Same(owner, tip.Parent);
        // Centring a tip of 120 under an owner of 200 leaves (200 - 120) / 2 = 40 on its left.
        Assert.Equal(new Vector2(40, -40), tip.AnchoredPosition);
        Assert.NotNull(tip.SceneObject.GetComponent<TooltipHost>());
    }

    [Fact]
    public void ATooltipLeavesWhenTheSelectionMovesAwayThroughTheManagerWhenItIsARegisteredUI()
    {
        var manager = UIRoot.Make();
        var events = new SceneObject("EventSystem", typeof(EventSystem)).GetComponent<EventSystem>()!;
        // The manager loads a UI by its path, so the layout has to be registered before New asks
        // for it.
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/UI_TooltipTopbarDescription",
            UIRoot.Layout<UI_TooltipTopbarDescription>("UI_TooltipTopbarDescription"));
        var registered = manager.New<UI_TooltipTopbarDescription>()!;
        // This tooltip is unknown to the manager, so its host has to destroy it directly. The
        // registered one takes the other way out.
        var plain = Rect("Tip", new Vector2(120, 30));
        TooltipHost.CreateToBottom(Rect("Owner", new Vector2(200, 40)), plain);
        // Added after the plain tooltip's host, so it starts later and ends up holding the
        // selection.
        var registeredHost = registered.SceneObject.AddComponent<TooltipHost>();
        // The second tooltip takes the selection as it starts, which removes the first.
        Host.StepFrames(2);
        Assert.Same(registered.SceneObject, events.CurrentSelectedObject);
        Assert.False(plain.IsAlive());

        registeredHost.OnDeselect(new PointerEventData(null!));
        Host.StepFrames(1);
        Assert.False(registered.IsAlive());
        // The manager must have let go of it too; otherwise it would go on handing out a destroyed
        // UI.
        Assert.False(manager.GetLoadedUI<UI_TooltipTopbarDescription>().IsAlive());
    }

    /// <summary>
    /// Stands in for a hit image. Hit is set by the test to say whether the pointer is over it, and
    /// both probes write to one log so that their order shows.
    /// </summary>
    private sealed class Probe(string name, List<string> log) : IHitImageHandler
    {
        public bool Hit;

        public bool IsHit(PointerEventData eventData) => Hit;

        public void OnPointerDownByHit() => log.Add(name + " down");

        public void OnPointerUpByHit() => log.Add(name + " up");

        public void OnPointerClickByHit() => log.Add(name + " click");
    }

    [Fact]
    public void TheContainerClicksOnlyTheHandlerThatTookThePress()
    {
        var log = new List<string>();
        var a = new Probe("A", log);
        var b = new Probe("B", log);
        var container = new SceneObject("Container", typeof(RectTransform)).AddComponent<HitImageContainer>();
        // The container starts up first, so nothing it does then can replace the probes put in
        // below.
        Host.StepFrames(1);
        typeof(HitImageContainer).GetField("m_Handlers", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(container, new IHitImageHandler[] { a, b });
        var pointer = new PointerEventData(null!);
        a.Hit = true;
        container.OnPointerDown(pointer);
        container.OnPointerUp(pointer);
        Assert.Equal(["A down", "A up", "A click"], log);
        log.Clear();
        container.OnPointerDown(pointer);
        // The pointer moves from A to B while pressed. A still gets its up, but no click because
        // the release missed it, and B hears nothing because it never took the press.
        a.Hit = false;
        b.Hit = true;
        container.OnPointerUp(pointer);
        Assert.Equal(["A down", "A up"], log);
        log.Clear();
        b.Hit = false;
        a.Hit = true;
        container.OnPointerDown(pointer);
        // Leaving the container ends the press. The release that follows is over A again but adds
        // neither a second up nor a click.
        container.OnPointerExit(pointer);
        container.OnPointerUp(pointer);
        Assert.Equal(["A down", "A up"], log);
    }

    [Fact]
    public void APressInsideTheSelectablesSubtreeKeepsItOpen()
    {
        var root = new SceneObject("Menu", typeof(RectTransform));
        var child = new SceneObject("Item", typeof(RectTransform));
        child.Transform.SetParent(root.Transform, false);
        var wrapper = root.AddComponent<UI_Selectable>();
        int deselected = 0;
        wrapper.OnDeselected += () => deselected++;
        // The press landed on a child of the menu, so losing the selection does not count as
        // leaving it.
        wrapper.OnDeselect(new PointerEventData(null!) { PointerPressRaycast = new RaycastResult { SceneObject = child } });
        Assert.Equal(0, deselected);
        // A press on the root itself is not inside the subtree, and neither is one that hit
        // nothing; both report a deselection.
        wrapper.OnDeselect(new PointerEventData(null!) { PointerPressRaycast = new RaycastResult { SceneObject = root } });
        wrapper.OnDeselect(new PointerEventData(null!));
        Assert.Equal(2, deselected);
    }

    [Fact]
    public void AToggleSwitchesSilently()
    {
        var toggle = new SceneObject("Toggle", typeof(RectTransform)).AddComponent<Toggle>();
        int heard = 0;
        toggle.OnValueChanged.AddListener(_ => heard++);
        // Changes the state without telling the listener, for code that sets a toggle to match
        // data and must not react to its own change.
        toggle.IsOnWithoutCallback(true);
        Assert.True(toggle.IsOn);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void TheObjectTogglePanelAndCaptionToggleFollowTheirState()
    {
        var onObject = new SceneObject("On");
        var offObject = new SceneObject("Off");
        var node = new SceneObject("Toggle", typeof(RectTransform));
        node.SetActive(false);
        var toggle = node.AddComponent<UI_Toggle>();
        toggle.m_objectsWhenToggling = [onObject];
        // An empty entry in the list is passed over, both at the start and when the toggle
        // changes.
        toggle.m_objectsWhenUntoggling = [offObject, null];
        node.SetActive(true);
        // The untoggled state is applied on activation, before anyone has changed IsOn.
        Assert.False(onObject.ActiveSelf);
        Assert.True(offObject.ActiveSelf);
        toggle.IsOn = true;
        Assert.True(onObject.ActiveSelf);
        Assert.False(offObject.ActiveSelf);

        var buttonNode = new SceneObject("Caption", typeof(RectTransform));
        buttonNode.SetActive(false);
        var caption = buttonNode.AddComponent<UI_ToggleButton>();
        caption.m_text = Text();
        // Starting from the second caption shows that the click goes back to the first instead of
        // running on.
        caption.m_startIndex = UI_ToggleButton.ToggleIndex.TOGGLE;
        buttonNode.SetActive(true);
        Assert.Equal("toggle", caption.m_text.Text);
        caption.OnClick();
        Assert.Equal("start", caption.m_text.Text);
    }

    [Fact]
    public void AHeldButtonRepeatsEverFasterAtMostOnceAFrame()
    {
        var button = new SceneObject("Hold", typeof(RectTransform)).AddComponent<UI_HoldButton>();
        var times = new List<double>();
        int ended = 0;
        double clock = 0;
        button.OnHolding += () => times.Add(clock);
        button.OnEndHolding += () => ended++;
        button.OnPointerDown(new PointerEventData(null!));
        for (int frame = 0; frame < 45; frame++)
        {
            // Moved on before the step, so a callback raised in this frame records the time at
            // which the frame ends.
            clock += 1d / 60;
            Host.Step(1d / 60);
        }
        // The first repeat waits about half a second, the second a tenth, and the third about a
        // fiftieth, each within a frame or so.
        Assert.InRange(times[0], 0.49, 0.53);
        Assert.InRange(times[1] - times[0], 0.09, 0.12);
        Assert.InRange(times[2] - times[1], 0.015, 0.035);
        // From then on the wait is shorter than a frame of 0.0167 s, and the gaps settle at one
        // frame because no frame raises two repeats.
        Assert.All(times.Skip(3).Zip(times.Skip(4)), p => Assert.InRange(p.Second - p.First, 0.015, 0.018));
        button.OnPointerUp(new PointerEventData(null!));
        Assert.Equal(1, ended);
        button.OnPointerDown(new PointerEventData(null!));
        // Switching the button off while it is held must end the holding, since no pointer-up may
        // ever come.
        button.Enabled = false;
        Assert.Equal(2, ended);
        // A button that nobody holds ends no holding when it is switched off.
        button.Enabled = true;
        button.Enabled = false;
        Assert.Equal(2, ended);
    }

    [Fact]
    public void AToggleLinkStillMarkedShownWithoutAFrameDoesNothing()
    {
        var link = new SceneObject("Link").AddComponent<UI_LinkButton>();
        link.m_linkUIFrameName = "UI_Missing";
        // The named frame does not exist and the click must pass without throwing, leaving the
        // link marked as shown.
        link.OnClick();
        Assert.True(link.m_isShow);
        // Called by hand as the loader would on failure. A null frame is logged with its path
        // rather than used.
        link.OnLoadComplete("UI/Prefab/UI_Missing", null);
        Assert.Contains(Logged, e => e.Message.Contains("UI Open Error UI/Prefab/UI_Missing"));
    }

    [Fact]
    public void ADropdownItemChoosesItsCaptionAndClosesThePanel()
    {
        var owner = new SceneObject("Dropdown").AddComponent<DropdownBtn>();
        owner.m_Text = Text();
        var panel = new SceneObject("Panel", typeof(RectTransform));
        owner.m_panel = panel;
        var item = new SceneObject("Item", typeof(RectTransform)).AddComponent<DropdownItemBtn>();
        item.Transform.SetParent(panel.Transform, false);
        item.m_text = Text();
        // Gives the item its caption and its owner, and must come before InitByFirstItem, which
        // reads that caption.
        item.SetDropDownBtn(owner, "전체");
        owner.InitByFirstItem();
        Assert.Equal("전체", owner.GetSelectedString());
        // Replaces the text chosen at the start, so the next check can pass only through the
        // click.
        owner.SetSelectedString("");
        item.OnClickBtn();
        Assert.Equal("전체", owner.GetSelectedString());
        Assert.False(panel.ActiveSelf);
    }
}
