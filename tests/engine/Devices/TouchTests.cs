/*
 * Checks how mouse events become touches. The left button is finger 0, the right button moves a
 * second finger against a fixed anchor, and the wheel becomes a pinch amount. Tests queue window
 * points, step a frame and read the touches, whose phases last one frame each, so the order of
 * queueing, stepping and reading matters throughout. The mouse button state is checked beside the
 * touches, as both must agree.
 */
using System.Numerics;
using Hearth.Tests.UI;
using Hearth.UI;

namespace Hearth.Tests.Devices;

/// <summary>The mouse as a finger. Window points are queued top-left; touches report bottom-left (720 high).</summary>
public sealed class TouchTests : UITest
{
    /// <summary>
    /// Turns a queued window point into the position a touch reports: y = 100 becomes 720 - 100 =
    /// 620.
    /// </summary>
    private static Vector2 Up(float x, float y) => new(x, 720 - y);

    /// <summary>
    /// Steps one frame before it reads, so each call moves time on and two calls in a row see
    /// different phases.
    /// </summary>
    private List<(TouchPhase Phase, Vector2 Position, Vector2 Delta)> Finger0()
    {
        Frame();
        return [.. Input.Touches.Where(t => t.FingerId == 0).Select(t => (t.Phase, t.Position, t.DeltaPosition))];
    }

    [Fact]
    public void TheLeftButtonIsFingerZeroThroughItsPhases()
    {
        Host.Queue.PointerMove(new Vector2(10, 10));
        // Moving without a pressed button makes no touch.
        Assert.Empty(Finger0());
        Host.Queue.PointerDown(new Vector2(100, 100));
        Assert.Equal([(TouchPhase.Began, Up(100, 100), Vector2.Zero)], Finger0());
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.Equal([(TouchPhase.Stationary, Up(100, 100), Vector2.Zero)], Finger0());
        Assert.True(Input.GetMouseButton(0));
        Host.Queue.PointerMove(new Vector2(110, 90));
        Host.Queue.PointerMove(new Vector2(120, 80));
        // Two moves in one frame become one touch with the summed delta. The window y fell from
        // 100 to 80, which is +20 when y points up.
        Assert.Equal([(TouchPhase.Moved, Up(120, 80), new Vector2(20, 20))], Finger0());
        Host.Queue.PointerUp(new Vector2(125, 80));
        // The release carries its own movement: the 5 pixels since the last move appear in the
        // Ended touch, not in an extra Moved frame.
        Assert.Equal([(TouchPhase.Ended, Up(125, 80), new Vector2(5, 0))], Finger0());
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.Empty(Finger0());
        Assert.Equal(0, Input.TouchCount);
    }

    /// <summary>
    /// The release is held back one frame, so code that looks once per frame sees the finger down
    /// before it sees it go up.
    /// </summary>
    [Fact]
    public void AClickWithinOneFrameGoesDownInThatFrameAndUpInTheNext()
    {
        Host.Queue.PointerDown(new Vector2(50, 60));
        Host.Queue.PointerUp(new Vector2(50, 60));
        Assert.Equal([(TouchPhase.Began, Up(50, 60), Vector2.Zero)], Finger0());
        Assert.Equal((true, true, false), (Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0)));
        Assert.Equal([(TouchPhase.Ended, Up(50, 60), Vector2.Zero)], Finger0());
        Assert.Equal((false, false, true), (Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0)));
        Assert.Empty(Finger0());
        Assert.False(Input.GetMouseButtonUp(0));
    }

    [Fact]
    public void ADoubleClickWithinOneFramePlaysOutOverFourFramesInOrder()
    {
        for (int i = 0; i < 2; i++)
        {
            Host.Queue.PointerDown(new Vector2(50, 60));
            Host.Queue.PointerUp(new Vector2(50, 60));
        }
        var seen = new List<(TouchPhase, int)>();
        // Four frames are enough for the two presses and releases; the fifth shows that nothing
        // follows them.
        for (int i = 0; i < 5; i++)
        {
            Frame();
            seen.AddRange(Input.Touches.Select(t => (t.Phase, t.TapCount)));
        }
        Assert.Equal([(TouchPhase.Began, 1), (TouchPhase.Ended, 1), (TouchPhase.Began, 2), (TouchPhase.Ended, 2)], seen);
    }

    [Fact]
    public void TwoQuickClicksCountTapsAndAFarOrLateOneStartsAgain()
    {
        var taps = new List<int>();
        void Click(Vector2 at, int idleFrames)
        {
            Host.Queue.PointerDown(at);
            Host.Queue.PointerUp(at);
            Frame();
            // The count must be read in the frame of the press, because the touch is gone once the
            // release has been reported. The next Frame call delivers that release and adds the
            // idle time.
            taps.Add(Input.GetTouch(0).TapCount);
            Frame(1 + idleFrames);
        }
        Click(new Vector2(100, 100), 0);
        Click(new Vector2(105, 100), 0);
        Click(new Vector2(300, 100), 0);
        Click(new Vector2(300, 100), 30);
        Click(new Vector2(300, 100), 0);
        // 5 pixels away still counts as the second tap, 200 pixels away starts again at 1, the
        // repeat there gives 2, and after 30 idle frames the count is back at 1.
        Assert.Equal([1, 2, 1, 2, 1], taps);
    }

    [Fact]
    public void TheRightButtonDragsASecondFingerAboutAnAnchor()
    {
        Host.Queue.PointerDown(new Vector2(200, 200), PointerButton.Right);
        Frame();
        Assert.Equal([(Input.SECOND_FINGER, TouchPhase.Began), (Input.ANCHOR_FINGER, TouchPhase.Began)],
            Input.Touches.Select(t => (t.FingerId, t.Phase)));
        Host.Queue.PointerMove(new Vector2(260, 200));
        Frame();
        var second = Input.Touches.Single(t => t.FingerId == Input.SECOND_FINGER);
        var anchor = Input.Touches.Single(t => t.FingerId == Input.ANCHOR_FINGER);
        Assert.Equal((TouchPhase.Moved, Up(260, 200)), (second.Phase, second.Position));
        // The anchor stays where the button went down, so the distance between both fingers is the
        // length of the drag.
        Assert.Equal((TouchPhase.Stationary, Up(200, 200)), (anchor.Phase, anchor.Position));
        Host.Queue.PointerUp(new Vector2(260, 200), PointerButton.Right);
        Frame();
        Assert.All(Input.Touches, t => Assert.Equal(TouchPhase.Ended, t.Phase));
        Frame();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void TheWheelPinchesExceptOverAScrollList()
    {
        var view = Add<Image>("List", Vector2.Zero, new Vector2(200, 200));
        var scroll = view.SceneObject.AddComponent<ScrollArea>();
        var content = (RectTransform)new SceneObject("Content", typeof(RectTransform)).Transform;
        content.SetParent(view.RectTransform, false);
        content.SizeDelta = new Vector2(200, 1000);
        scroll.Content = content;
        Frame();
        Host.Queue.Scroll(Screen(0, 0), new Vector2(0, 2));
        Frame();
        // Over the list the raw scroll value is still readable; only the pinch derived from it is
        // held back.
        Assert.Equal(new Vector2(0, 2), Input.MouseScrollDelta);
        Assert.Equal(0f, Input.WheelPinch);
        Host.Queue.Scroll(Screen(500, 300), new Vector2(0, -1));
        Frame();
        // This point is outside the 200 by 200 list, so one notch down becomes a negative pinch
        // that lasts a single frame.
        Assert.Equal(-Input.PinchPixelsPerNotch, Input.WheelPinch);
        Frame();
        Assert.Equal(0f, Input.WheelPinch);
    }
}
