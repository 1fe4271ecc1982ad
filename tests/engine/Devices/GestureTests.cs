/*
 * Drives TouchGestures with queued mouse events and checks which gestures come out, in what order
 * and with what values. The constructor creates the component and subscribes a recorder to its
 * static events, so each test queues input, steps frames and reads the shared list m_seen. Time
 * passes only through Frame, which makes tap, long-tap and pause limits repeatable. A left button
 * acts as one finger, while the right button and the wheel stand for two.
 */
using System.Numerics;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Tests.Core;
using Hearth.TouchControls;

namespace Hearth.Tests.Devices;

/// <summary>Gestures from the mouse-as-finger. Window points are queued top-left (720 high).</summary>
public sealed class GestureTests : EngineTest
{
    private readonly List<(string Name, Gesture Gesture)> m_seen = [];
    private readonly TouchGestures m_gestures;

    public GestureTests()
    {
        m_gestures = new SceneObject("Touch", typeof(TouchGestures)).GetComponent<TouchGestures>()!;
        // Each handler tags its gesture with a short name before storing it, so one list keeps the
        // order across different events.
        void Watch(string name, Action<Action<Gesture>> subscribe) => subscribe(g => m_seen.Add((name, g)));
        Watch("start", h => TouchGestures.On_TouchStart += h);
        Watch("up", h => TouchGestures.On_TouchUp += h);
        Watch("tap", h => TouchGestures.On_SimpleTap += h);
        Watch("double", h => TouchGestures.On_DoubleTap += h);
        Watch("long start", h => TouchGestures.On_LongTapStart += h);
        Watch("long end", h => TouchGestures.On_LongTapEnd += h);
        Watch("swipe start", h => TouchGestures.On_SwipeStart += h);
        Watch("swipe", h => TouchGestures.On_Swipe += h);
        Watch("swipe end", h => TouchGestures.On_SwipeEnd += h);
        Watch("drag start", h => TouchGestures.On_DragStart += h);
        Watch("drag end", h => TouchGestures.On_DragEnd += h);
        Watch("two start", h => TouchGestures.On_TouchStart2Fingers += h);
        Watch("two up", h => TouchGestures.On_TouchUp2Fingers += h);
        Watch("pinch in", h => TouchGestures.On_PinchIn += h);
        Watch("pinch out", h => TouchGestures.On_PinchOut += h);
        Watch("pinch end", h => TouchGestures.On_PinchEnd += h);
        Watch("twist", h => TouchGestures.On_Twist += h);
        Frame();
    }

    /// <summary>
    /// A step is 0.02 seconds, so frame counts are times: 30 frames make 0.6 seconds and 60 make
    /// 1.2.
    /// </summary>
    private void Frame(int count = 1) => Host.StepFrames(count, 0.02);

    private List<string> Names() => [.. m_seen.Select(s => s.Name)];

    /// <summary>
    /// Press and release are queued together, but the release is reported one frame after the
    /// press, so two frames are needed to finish the click.
    /// </summary>
    private void Click(Vector2 at)
    {
        Host.Queue.PointerDown(at);
        Host.Queue.PointerUp(at);
        Frame(2);
    }

    [Fact]
    public void AQuickClickIsATapAndASecondOneNearbyIsADoubleTap()
    {
        Click(new Vector2(100, 100));
        Assert.Equal(["start", "tap", "up"], Names());
        Click(new Vector2(104, 100));
        Assert.Equal(["start", "tap", "up", "start", "double", "up"], Names());
        // A pause of 0.6 seconds is too long for a double tap, so the same spot gives a plain tap
        // again. It is read at ^2 because "up" comes last.
        Frame(30);
        Click(new Vector2(104, 100));
        Assert.Equal("tap", m_seen[^2].Name);
    }

    [Fact]
    public void ARestingPressIsALongTapAndNotATap()
    {
        Host.Queue.PointerDown(new Vector2(100, 100));
        // Holding still for 1.2 seconds starts the long tap before the release, which then ends it
        // instead of giving a tap.
        Frame(60);
        Host.Queue.PointerUp(new Vector2(100, 100));
        Frame();
        Assert.Equal(["start", "long start", "long end", "up"], Names());
    }

    [Fact]
    public void AMovingPressSwipesAndEndsWithItsDirectionAndLength()
    {
        Host.Queue.PointerDown(new Vector2(100, 300));
        Frame();
        // Five moves of 20 pixels, each in its own frame, give five "swipe" entries; the first
        // move also raises "swipe start".
        for (int x = 120; x <= 200; x += 20)
        {
            Host.Queue.PointerMove(new Vector2(x, 300));
            Frame();
        }
        Host.Queue.PointerUp(new Vector2(200, 300));
        Frame();
        Assert.Equal(["start", "swipe start", "swipe", "swipe", "swipe", "swipe", "swipe", "swipe end", "up"], Names());
        Assert.Equal(new Vector2(20, 0), m_seen[2].Gesture.DeltaPosition);
        var end = m_seen[^2].Gesture;
        // The length runs from the press to the release, 200 - 100 = 100, and is not the last step
        // of 20.
        Assert.Equal((SwipeDirection.Right, 100f), (end.Swipe, end.SwipeLength));
        Assert.DoesNotContain("tap", Names());
    }

    /// <summary>
    /// Each direction covers 45 degrees, so up to 22.5 degrees either side still counts. (1, -0.3)
    /// is about 17 degrees below the horizontal and stays Right, while (-1, -1) lies exactly on the
    /// diagonal.
    /// </summary>
    [Theory]
    [InlineData(1, 0, SwipeDirection.Right)]
    [InlineData(0, 1, SwipeDirection.Up)]
    [InlineData(-1, -1, SwipeDirection.DownLeft)]
    [InlineData(1, -0.3f, SwipeDirection.Right)]
    [InlineData(-1, 0.1f, SwipeDirection.Left)]
    public void SwipesFallIntoEighths(float x, float y, SwipeDirection expected) =>
        Assert.Equal(expected, TouchGestures.DirectionOf(new Vector2(x, y)));

    [Fact]
    public void APressOnAPickedObjectDragsItInsteadOfSwiping()
    {
        var crate = new SceneObject("Crate");
        m_gestures.AutoSelect = true;
        // The custom picker returns the crate for the press at x = 100, and having a picked object
        // is what turns the movement into a drag.
        m_gestures.Picker = p => p.X < 200 ? crate : null;
        Host.Queue.PointerDown(new Vector2(100, 300));
        Frame();
        Host.Queue.PointerMove(new Vector2(150, 300));
        Frame();
        Host.Queue.PointerUp(new Vector2(150, 300));
        Frame();
        Assert.Equal(["start", "drag start", "drag end", "up"], Names());
        Assert.Same(crate, m_seen[0].Gesture.PickedObject);
    }

    [Fact]
    public void ATapPicksTheColliderUnderTheFingerOnThePickableLayers()
    {
        var camera = new SceneObject("Camera", typeof(Camera)).GetComponent<Camera>()!;
        camera.SceneObject.Tag = "MainCamera";
        var target = new SceneObject("Target", typeof(SphereCollider)) { Layer = 8 };
        target.Transform.Position = new Vector3(0, 0, 10);
        // The target was moved after its collider was created, so physics must take over the new
        // position before a pick can hit it.
        PhysicsWorld.SyncTransforms();
        m_gestures.AutoSelect = true;
        // PickableLayers is a bit mask: layer 8 is bit 8, so 1 << 9 further down leaves the target
        // out and the pick gives null.
        m_gestures.PickableLayers = 1 << 8;
        Click(new Vector2(640, 360));
        Assert.Same(target, m_seen.Single(s => s.Name == "tap").Gesture.PickedObject);
        m_gestures.PickableLayers = 1 << 9;
        Frame(30);
        Click(new Vector2(640, 360));
        Assert.Null(m_seen.Last(s => s.Name == "tap").Gesture.PickedObject);

        // A tap handler may switch picking on and take what this very tap is on.
        m_gestures.AutoSelect = false;
        m_gestures.PickableLayers = 1 << 8;
        SceneObject? picked = null;
        // AutoSelect is still off when this tap is raised, so the object can be found only if the
        // pick happens after the handler has switched it on.
        TouchGestures.On_SimpleTap += g =>
        {
            m_gestures.AutoSelect = true;
            picked = g.PickedObject;
        };
        Frame(30);
        Click(new Vector2(640, 360));
        Assert.Same(target, picked);
    }

    /// <summary>
    /// The press point (200, 200) stays as the anchor. The distance to it goes 0, 60, 30, 30, which
    /// gives a pinch out of 60 and a pinch in of 30; the last move keeps the distance but turns a
    /// quarter circle about the anchor.
    /// </summary>
    [Fact]
    public void ARightDragPinchesAndTwistsAboutWhereItWentDown()
    {
        Host.Queue.PointerDown(new Vector2(200, 200), PointerButton.Right);
        Frame();
        Host.Queue.PointerMove(new Vector2(260, 200));
        Frame();
        Host.Queue.PointerMove(new Vector2(230, 200));
        Frame();
        Host.Queue.PointerMove(new Vector2(200, 170));
        Frame();
        Host.Queue.PointerUp(new Vector2(200, 170), PointerButton.Right);
        Frame(2);
        var names = Names();
        Assert.Equal("two start", names.Find(n => n.StartsWith("two")));
        var pinches = m_seen.Where(s => s.Name.StartsWith("pinch ")).Select(s => (s.Name, s.Gesture.DeltaPinch)).ToList();
        // "pinch end" also matches the filter, so only the first two entries are compared.
        Assert.Equal([("pinch out", 60f), ("pinch in", 30f)], pinches.Take(2));
        var twist = m_seen.Single(s => s.Name == "twist").Gesture.TwistAngle;
        // The absolute value leaves the turning sense open and checks only the size of the angle.
        Assert.Equal(90f, MathF.Abs(twist), 2);
        Assert.Equal(["pinch end", "two up"], names.Where(n => n is "pinch end" or "two up"));
    }

    [Fact]
    public void TheWheelPinchesAndEndsAfterAPause()
    {
        Host.Queue.Scroll(new Vector2(300, 300), new Vector2(0, 1));
        Frame();
        Host.Queue.Scroll(new Vector2(300, 300), new Vector2(0, -2));
        Frame();
        // The wheel has no release event, so the pinch ends by time, here within 0.4 seconds
        // without a notch.
        Frame(20);
        Assert.Equal(["pinch out", "pinch in", "pinch end"], Names());
        // DeltaPinch is a positive size even for a pinch in; the event itself tells the direction,
        // so -2 notches give twice the pixels per notch.
        Assert.Equal(2 * Input.PinchPixelsPerNotch, m_seen[1].Gesture.DeltaPinch);
        Assert.Equal(2, m_seen[1].Gesture.TouchCount);
    }

    [Fact]
    public void SwitchedOffNothingIsRecognised()
    {
        TouchGestures.GesturesEnabled = false;
        Click(new Vector2(100, 100));
        Host.Queue.Scroll(new Vector2(300, 300), new Vector2(0, 1));
        Frame();
        Assert.Empty(m_seen);
        // The switch is static, not part of this component. Input that came while it was off is
        // not replayed: the list was still empty after those frames.
        TouchGestures.GesturesEnabled = true;
        Click(new Vector2(100, 100));
        Assert.Contains("tap", Names());
    }
}
