/*
 * Checks scrolling by drag, flick, wheel, code and scrollbar, and the clipping of what lies
 * outside the window. List builds the shared scene, and the tests then queue pointer or wheel
 * events and step frames to have them handled. Positions set from code or through the scrollbar
 * move the content at once, with no frame. The content hangs from its top edge, so its anchored y
 * is the distance scrolled: 0 at the top and 1000 - 300 = 700 at the end, while the normalized
 * position runs the other way, from 1 at the top to 0.
 */
using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public sealed class ScrollRectTests : UITest
{
    /// <summary>A 400 x 300 window over a 400 x 1000 column whose top edge starts at the window's top.</summary>
    private (ScrollArea Scroll, RectTransform Content) List()
    {
        var view = Add<Image>("View", Vector2.Zero, new Vector2(400, 300));
        view.SceneObject.AddComponent<RectMask>();
        var scroll = view.SceneObject.AddComponent<ScrollArea>();
        var content = (RectTransform)new SceneObject("Content", typeof(RectTransform)).Transform;
        content.SetParent(view.RectTransform, false);
        // Anchors and pivot share the upper-left corner, so the anchored y reads directly as the
        // scrolled distance.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(400, 1000);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        return (scroll, content);
    }

    [Fact]
    public void TheDefaultsScrollBothWaysElasticallyWithInertia()
    {
        var (scroll, _) = List();
        Assert.True(scroll.Horizontal);
        Assert.True(scroll.Vertical);
        Assert.Equal(ScrollArea.ScrollBounds.Elastic, scroll.Movement);
        Assert.True(scroll.Inertia);
    }

    [Fact]
    public void PullingPastTheTopStretchesLessThanThePointerAndSpringsBack()
    {
        var (scroll, content) = List();
        var positions = new List<Vector2>();
        scroll.OnValueChanged.AddListener(positions.Add);
        Frame();
        Host.Queue.PointerDown(Screen(0, 0));
        Host.Queue.PointerMove(Screen(0, -20));
        // This point is 50 below the window's lower edge at -150; a drag that has begun stays with
        // the list outside it.
        Host.Queue.PointerMove(Screen(0, -200));
        Frame();
        float pulled = -content.AnchoredPosition.Y;
        // The content follows the pull downwards, but by less than the 200 the pointer travelled.
        Assert.InRange(pulled, 1, 199);
        // The drag starts where it passed the threshold, 20 pixels down.
        Assert.Equal(ScrollArea.RubberDelta(-180, 300), content.AnchoredPosition.Y, 2);
        Assert.True(scroll.VerticalNormalizedPosition > 1);
        Host.Queue.PointerUp(Screen(0, -200));
        // Sixty frames give the spring time to settle back at the top.
        Frame(60);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 2);
        // Listeners are told about the overshoot too, as a position above 1.
        Assert.Contains(positions, p => p.Y > 1);
    }

    [Fact]
    public void AFlickGlidesOnAndSlowsDown()
    {
        var (scroll, content) = List();
        Frame();
        Host.Queue.PointerDown(Screen(0, 0));
        Frame();
        // Each move gets its own frame so that the drag has a speed over time; the release at the
        // same height adds no distance.
        for (int i = 1; i <= 5; i++)
        {
            Host.Queue.PointerMove(Screen(0, 30 * i));
            Frame();
        }
        Host.Queue.PointerUp(Screen(0, 150));
        Frame();
        float released = content.AnchoredPosition.Y;
        float speed = scroll.Velocity.Y;
        Assert.True(speed > 100, $"velocity {speed}");
        Frame(10);
        // With the pointer up, the content must travel on by itself while its speed falls.
        Assert.True(content.AnchoredPosition.Y > released + 10);
        Assert.True(scroll.Velocity.Y < speed);
        scroll.StopMovement();
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void TheWheelAndTheNormalizedPositionMoveTheContent()
    {
        var (scroll, content) = List();
        Frame();
        // Zero is the end of the list, so the content moves up by the full 700; 0.5 gives half of
        // that, 350.
        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(700, content.AnchoredPosition.Y, 2);
        scroll.NormalizedPosition = new Vector2(0, 0.5f);
        Assert.Equal(350, content.AnchoredPosition.Y, 2);
        Host.Queue.Scroll(Screen(0, 0), new Vector2(0, 1));
        Frame();
        // A positive wheel step scrolls back towards the top, which lowers the anchored y.
        Assert.Equal(350 - ScrollArea.WHEEL_STEP, content.AnchoredPosition.Y, 2);
        Assert.True(EventSystem.WheelCaptured);
        // This point is outside the 400 x 300 window, so the list leaves the wheel to others.
        Host.Queue.Scroll(Screen(500, 300), new Vector2(0, 1));
        Frame();
        Assert.False(EventSystem.WheelCaptured);
    }

    [Fact]
    public void ASwitchedOffListIgnoresDrags()
    {
        var (scroll, content) = List();
        scroll.Enabled = false;
        Frame();
        Host.Queue.PointerDown(Screen(0, 0));
        Host.Queue.PointerMove(Screen(0, -100));
        Host.Queue.PointerUp(Screen(0, -100));
        Frame();
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
    }

    [Fact]
    public void TheListClipsItsContentForDrawingAndHits()
    {
        var (_, content) = List();
        // The window covers world y 210 to 510, so the content's centre lies at 510 - 500 = 10.
        // The first image is centred at 410, within the window, and the second at -790, far below
        // it.
        var inside = Add<Image>("Inside", new Vector2(0, 400), new Vector2(100, 100), content.SceneObject);
        var outside = Add<Image>("Outside", new Vector2(0, -800), new Vector2(100, 100), content.SceneObject);
        var hits = new List<RaycastResult>();
        Frame();
        Events.RaycastAll(new PointerEventData(Events) { Position = new Vector2(640, 130) }, hits);
        Assert.DoesNotContain(hits, h => h.SceneObject == outside.SceneObject);
        // A depth of -1 marks an image left out of drawing because it is clipped away entirely.
        Assert.Equal(-1, outside.Depth);
        Assert.True(inside.Depth >= 0);
        inside.RectTransform.AnchoredPosition = new Vector2(0, -800);
        Frame();
        Assert.Equal(-1, inside.Depth);
        var batches = CanvasSystem.DrawList.Batches.AsSpan().ToArray();
        // The clip rectangle is the window in world units: 640 - 200 and 360 - 150 give its
        // corner.
        Assert.Contains(batches, b => b.Clipped && b.Clip == new Rect(440, 210, 400, 300));
    }

    [Fact]
    public void ATriggerOnAnItemTakesItsClickButLeavesTheDragToTheList()
    {
        var (_, content) = List();
        var item = Add<Image>("Item", new Vector2(0, 400), new Vector2(400, 100), content.SceneObject);
        var trigger = item.SceneObject.AddComponent<EventTrigger>();
        int clicks = 0;
        trigger.For(EventTriggerType.PointerClick).Callback.AddListener(_ => clicks++);
        Frame();
        Tap(Screen(0, 50));
        Assert.Equal(1, clicks);
        Host.Queue.PointerDown(Screen(0, 50));
        // The first 20 pixels begin the drag and the remaining 80 scroll the list. The release
        // must then not count as a click, and the trigger, which listens only for clicks, must not
        // hold the drag back.
        Host.Queue.PointerMove(Screen(0, 70));
        Host.Queue.PointerMove(Screen(0, 150));
        Host.Queue.PointerUp(Screen(0, 150));
        Frame();
        Assert.Equal(1, clicks);
        Assert.True(content.AnchoredPosition.Y > 50);
    }

    [Fact]
    public void AScrollbarShowsAndSetsThePosition()
    {
        var (scroll, content) = List();
        var bar = Add<Image>("Scrollbar Vertical", new Vector2(210, 0), new Vector2(20, 300));
        var scrollbar = bar.SceneObject.AddComponent<Scrollbar>();
        scrollbar.BarDirection = Scrollbar.Direction.BottomToTop;
        var handle = Add<Image>("Handle", Vector2.Zero, Vector2.Zero, bar.SceneObject);
        handle.RectTransform.SizeDelta = Vector2.Zero;
        scrollbar.HandleRect = handle.RectTransform;
        scroll.VerticalScrollbar = scrollbar;
        Frame(2);
        // The handle's share is window over content, 300 / 1000, and the value starts at 1 for the
        // top.
        Assert.Equal(0.3f, scrollbar.Size, 2);
        Assert.Equal(1, scrollbar.Value, 2);
        scrollbar.Value = 0;
        Assert.Equal(700, content.AnchoredPosition.Y, 1);
        // At value 0 a bottom-to-top bar has its handle resting on its lower end.
        Assert.Equal(0, handle.RectTransform.WorldRect.Y - bar.RectTransform.WorldRect.Y, 1);
    }

    [Fact]
    public void AListThatHidesIdleBarsShowsItsBarOnlyWhileItsContentIsLongerThanTheWindow()
    {
        var (scroll, content) = List();
        var bar = Add<Image>("Scrollbar Vertical", new Vector2(210, 0), new Vector2(20, 300));
        var scrollbar = bar.SceneObject.AddComponent<Scrollbar>();
        scrollbar.BarDirection = Scrollbar.Direction.BottomToTop;
        scroll.VerticalScrollbar = scrollbar;
        scroll.HideIdleBars = true;
        // Content exactly as tall as the window counts as fitting, so the bar is hidden.
        content.SizeDelta = new Vector2(400, 300);
        Frame(2);
        Assert.False(bar.SceneObject.ActiveSelf);
        // Pulled past its end, a list that fits still has nothing to scroll.
        Host.Queue.PointerDown(Screen(0, 0));
        Host.Queue.PointerMove(Screen(0, -20));
        Host.Queue.PointerMove(Screen(0, -120));
        Frame();
        Assert.False(bar.SceneObject.ActiveSelf);
        Host.Queue.PointerUp(Screen(0, -120));
        // Lets the pulled content spring back before its size changes.
        Frame(60);
        content.SizeDelta = new Vector2(400, 1000);
        Frame();
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.Equal(0.3f, scrollbar.Size, 2);
        content.SizeDelta = new Vector2(400, 290);
        Frame();
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AListKeepsItsBarShownWhenItHasNothingToScrollUnlessItIsToldToHideIt()
    {
        var (scroll, content) = List();
        var bar = Add<Image>("Scrollbar Vertical", new Vector2(210, 0), new Vector2(20, 300));
        var scrollbar = bar.SceneObject.AddComponent<Scrollbar>();
        scroll.VerticalScrollbar = scrollbar;
        content.SizeDelta = new Vector2(400, 300);
        Frame(2);
        Assert.True(bar.SceneObject.ActiveSelf);
        // With nothing to scroll the handle fills the bar.
        Assert.Equal(1, scrollbar.Size, 2);
    }
}
