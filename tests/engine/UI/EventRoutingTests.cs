/*
 * Tests which elements receive pointer events, and in which order. Probes placed on images write
 * each call they get into a list named Seen, and the tests compare that list with the expected
 * sequence. Input put on Host.Queue takes effect in the next Frame, while Tap runs its own, and
 * most tests call Frame once before the first input so the elements are in place. Screen turns an
 * offset from the screen's centre into a pointer position; where positions are written out, that
 * centre is (640, 360).
 */
using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public sealed class EventRoutingTests : UITest
{
    /// <summary>
    /// Records calls from different handlers in one list, so their order relative to each other can
    /// be checked. DragProbe extends it and writes to the same list.
    /// </summary>
    private class Probe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
        IPointerExitHandler
    {
        public List<string> Seen { get; } = [];
        public void OnPointerDown(PointerEventData e) => Seen.Add("down");
        public void OnPointerUp(PointerEventData e) => Seen.Add("up");
        public void OnPointerClick(PointerEventData e) => Seen.Add("click");
        public void OnPointerEnter(PointerEventData e) => Seen.Add("enter");
        public void OnPointerExit(PointerEventData e) => Seen.Add("exit");
    }

    private sealed class DragProbe : Probe, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEventData e) => Seen.Add("begin");
        public void OnDrag(PointerEventData e) => Seen.Add("drag");
        public void OnEndDrag(PointerEventData e) => Seen.Add("end");
    }

    /// <summary>
    /// The image gives the probe an area that can be hit: 100 x 100, so 50 to each side of the
    /// given position.
    /// </summary>
    private T AddProbe<T>(string name, Vector2 at, SceneObject? parent = null) where T : Probe
    {
        var image = Add<Image>(name, at, new Vector2(100, 100), parent);
        return image.SceneObject.AddComponent<T>();
    }

    private Probe AddProbe(string name, Vector2 at, SceneObject? parent = null) => AddProbe<Probe>(name, at, parent);

    [Fact]
    public void APressAndReleaseInOneFrameIsAClick()
    {
        var a = AddProbe("A", Vector2.Zero);
        Frame();
        Tap(Screen(0, 0));
        // The pointer was never moved here before, so the press itself has to bring the enter
        // first.
        Assert.Equal(["enter", "down", "up", "click"], a.Seen);
        Assert.Empty(Problems);
    }

    [Fact]
    public void ReleaseGoesToThePressedControlAndClicksOnlyOverIt()
    {
        var a = AddProbe("A", new Vector2(-200, 0));
        var b = AddProbe("B", new Vector2(200, 0));
        Frame();
        Host.Queue.PointerDown(Screen(-200, 0));
        Frame();
        Host.Queue.PointerUp(Screen(200, 0));
        Frame();
        // A was pressed, so A gets the release although the pointer is over B by then, and it
        // comes before the exit. There is no click, since press and release were on different
        // elements.
        Assert.Equal(["enter", "down", "up", "exit"], a.Seen);
        // B may well be entered by the pointer, so the checks name the two events it must not get
        // and do not demand an empty list.
        Assert.DoesNotContain("up", b.Seen);
        Assert.DoesNotContain("click", b.Seen);
    }

    [Fact]
    public void DragBeginsPastTheThresholdAndCancelsTheClick()
    {
        var a = AddProbe<DragProbe>("A", Vector2.Zero);
        Frame();
        Host.Queue.PointerDown(Screen(0, 0));
        // A move of 5 stays below the drag threshold and one of 30 passes it.
        Host.Queue.PointerMove(Screen(5, 0));
        Frame();
        Assert.DoesNotContain("begin", a.Seen);
        Host.Queue.PointerMove(Screen(30, 0));
        // The release is still over the probe, which reaches 50 from its centre, so the missing
        // click is due to the drag and not to leaving the element.
        Host.Queue.PointerUp(Screen(30, 0));
        Frame();
        // The move that begins the drag also delivers the first drag event, and the release
        // arrives before the end of the drag.
        Assert.Equal(["enter", "down", "begin", "drag", "up", "end"], a.Seen);
    }

    [Fact]
    public void EnterAndExitFollowThePointerAcrossNestedElements()
    {
        var outer = AddProbe("Outer", Vector2.Zero);
        ((RectTransform)outer.Transform).SizeDelta = new Vector2(400, 400);
        var inner = AddProbe("Inner", Vector2.Zero, outer.SceneObject);
        Frame();
        // The outer element reaches 200 from the centre and the inner 50, so 150 is over the outer
        // alone, 0 is over both and 500 is over neither.
        Host.Queue.PointerMove(Screen(150, 0));
        Frame();
        Host.Queue.PointerMove(Screen(0, 0));
        Frame();
        Host.Queue.PointerMove(Screen(150, 0));
        Host.Queue.PointerMove(Screen(500, 0));
        Frame();
        // Moving onto the inner element and back must not count as leaving the outer one, because
        // a child belongs to its parent's area.
        Assert.Equal(["enter", "exit"], outer.Seen);
        Assert.Equal(["enter", "exit"], inner.Seen);
    }

    [Fact]
    public void RaycastAllListsHitsFrontToBackAcrossCanvasesAndSortingOrders()
    {
        var back = Add<Image>("Back", Vector2.Zero, new Vector2(200, 200));
        var front = Add<Image>("Front", Vector2.Zero, new Vector2(100, 100));
        var overlay = new SceneObject("Overlay", typeof(RectTransform), typeof(Canvas), typeof(CanvasRaycaster));
        overlay.Transform.SetParent(Root.Transform, false);
        var overlayCanvas = overlay.GetComponent<Canvas>()!;
        // Lets the nested canvas use its own SortingOrder, which the test then moves from in front
        // of the other images to behind them.
        overlayCanvas.OverrideSorting = true;
        overlayCanvas.SortingOrder = 10;
        var top = Add<Image>("Top", Vector2.Zero, new Vector2(50, 50), overlay);
        // Drawn first among its siblings but in a later canvas: still in front.
        overlay.Transform.SetAsFirstSibling();
        Frame();
        var hits = new List<RaycastResult>();
        // The centre of the screen lies inside all three images, so the result depends on order
        // alone.
        Events.RaycastAll(new PointerEventData(Events) { Position = new Vector2(640, 360) }, hits);
        Assert.Equal(["Top", "Front", "Back"], hits.Select(h => h.SceneObject!.Name));
        overlayCanvas.SortingOrder = -1;
        Frame();
        // The same list is passed again, and exactly three hits are expected, so RaycastAll must
        // replace earlier results and not append to them.
        Events.RaycastAll(new PointerEventData(Events) { Position = new Vector2(640, 360) }, hits);
        Assert.Equal(["Front", "Back", "Top"], hits.Select(h => h.SceneObject!.Name));
        _ = (back, front, top);
    }

    [Fact]
    public void HitsSurviveAZScaleOfZero()
    {
        var flat = Add<Image>("Flat", new Vector2(50, 0), new Vector2(300, 300));
        // A z scale of zero makes the transform impossible to invert in three dimensions, so hit
        // testing has to work without a plain matrix inverse.
        flat.Transform.LocalScale = new Vector3(1, 1, 0);
        var a = AddProbe("A", new Vector2(50, 0), flat.SceneObject);
        a.Transform.LocalScale = new Vector3(1, 1, 0);
        Frame();
        Tap(Screen(100, 0));
        Assert.Contains("click", a.Seen);
        Assert.True(UIGeometry.ScreenPointToLocalPointInRectangle((RectTransform)a.Transform, new Vector2(740, 380), null, out var local));
        // The two offsets of 50 put the probe's centre at (740, 360) on the screen, so the point
        // (740, 380) is 20 above it.
        Assert.Equal(new Vector2(0, 20), local);
        Assert.NotEmpty(CanvasSystem.DrawList.Batches.AsSpan().ToArray());
    }

    [Fact]
    public void BlockedGroupsAndHiddenTargetsPassPressesThrough()
    {
        var back = AddProbe("Back", Vector2.Zero);
        var front = AddProbe("Front", Vector2.Zero);
        var group = front.SceneObject.AddComponent<CanvasGroup>();
        // The front probe was added later and covers the back one, so the press can reach the back
        // only if the group lets it through.
        group.BlocksRaycasts = false;
        Frame();
        Tap(Screen(0, 0));
        Assert.Contains("click", back.Seen);
        Assert.Empty(front.Seen);

        // Blocking is restored so that this half tests RaycastTarget alone, and the list is
        // cleared so that the click found must come from the second tap.
        group.BlocksRaycasts = true;
        front.GetComponent<Image>()!.RaycastTarget = false;
        back.Seen.Clear();
        Frame();
        Tap(Screen(0, 0));
        Assert.Contains("click", back.Seen);
    }

    [Fact]
    public void AnInvisibleHitTargetTakesPressesAndDrawsNothing()
    {
        var target = Add<HitTarget>("Hole", Vector2.Zero, new Vector2(100, 100));
        var probe = target.SceneObject.AddComponent<Probe>();
        Frame();
        Tap(Screen(10, 10));
        Assert.Contains("click", probe.Seen);
        // No other graphic is on the screen, so a triangle in the list could only come from the
        // hit target.
        Assert.Equal(0, CanvasSystem.DrawList.TriangleCount);
    }

    [Fact]
    public void EventsCanBeForwardedToAnotherElement()
    {
        var a = AddProbe("A", new Vector2(-200, 0));
        var b = AddProbe("B", new Vector2(200, 0));
        // The position lies over A, while the call names B: Execute goes by the object it is given
        // and not by where the pointer is.
        var data = new PointerEventData(Events) { Position = new Vector2(440, 360) };
        Assert.True(EventDispatch.Execute(b.SceneObject, data, EventDispatch.PointerClick));
        Assert.Equal(["click"], b.Seen);
        Assert.Empty(a.Seen);
        Assert.Same(b.SceneObject, EventDispatch.GetEventHandler<IPointerClickHandler>(b.SceneObject));
    }

    [Fact]
    public void ASwitchedOffEventSystemRoutesNothing()
    {
        var a = AddProbe("A", Vector2.Zero);
        Events.Enabled = false;
        Frame();
        Tap(Screen(0, 0));
        Assert.Empty(a.Seen);
        // The same tap works once the system is enabled again, which shows that the switch, and
        // not the layout, kept the probe silent.
        Events.Enabled = true;
        Tap(Screen(0, 0));
        Assert.Contains("click", a.Seen);
    }

    /// <summary>
    /// Records selection changes. Its press handler is empty: it takes the press without adding to
    /// the list.
    /// </summary>
    private sealed class SelectProbe : Behaviour, ISelectHandler, IDeselectHandler, IPointerDownHandler
    {
        public List<string> Seen { get; } = [];
        public void OnSelect(UIEventData e) => Seen.Add("select");
        public void OnDeselect(UIEventData e) => Seen.Add("deselect");
        public void OnPointerDown(PointerEventData e) { }
    }

    [Fact]
    public void PressingElsewhereDeselects()
    {
        var a = Add<Image>("A", new Vector2(-200, 0), new Vector2(100, 100)).SceneObject.AddComponent<SelectProbe>();
        // B has no selection handler, so pressing it clears the selection and does not move it
        // there.
        Add<Image>("B", new Vector2(200, 0), new Vector2(100, 100));
        Frame();
        Tap(Screen(-200, 0));
        Assert.Same(a.SceneObject, Events.CurrentSelectedObject);
        Tap(Screen(200, 0));
        Assert.Equal(["select", "deselect"], a.Seen);
        Assert.Null(Events.CurrentSelectedObject);
    }
}
