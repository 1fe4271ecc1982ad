using System.Numerics;
using Hearth.UI;

namespace Hearth;

public static partial class Input
{
    /// <summary>The finger the left button is.</summary>
    public const int MOUSE_FINGER = 0;

    /// <summary>The finger the right button is; while it is held without the left, <see cref="ANCHOR_FINGER"/> rests where it went down.</summary>
    public const int SECOND_FINGER = 1;

    /// <summary>The resting finger that makes a right-button drag a two-finger gesture (pinch and twist about the press point).</summary>
    public const int ANCHOR_FINGER = 2;

    private static readonly List<Finger> s_fingers = [];
    private static readonly List<Touch> s_touches = [];
    private static readonly List<InputEvent> s_deferred = [];
    private static readonly List<InputEvent> s_buttonEvents = [];
    private static readonly HashSet<int> s_changed = [];
    private static readonly bool[] s_buttonPressed = new bool[3];
    private static readonly bool[] s_buttonReleased = new bool[3];
    private static readonly bool[] s_buttonHeld = new bool[3];
    private static readonly bool[] s_buttonChanged = new bool[3];
    private static readonly Dictionary<int, (float Time, Vector2 Position, int Taps)> s_lastTaps = [];
    private static Vector2 s_pointer;
    private static Vector2 s_scroll;
    private static float s_wheelPinch;

    /// <summary>Seconds between the end of one tap and the next press that still counts it as the same series.</summary>
    public static float MultiTapTime { get; set; } = 0.3f;

    /// <summary>How far (pixels) the next press of a series may land from the last one.</summary>
    public static float MultiTapDistance { get; set; } = 40f;

    /// <summary>Pixels of finger spread that one wheel notch stands for when the wheel pinches.</summary>
    public static float PinchPixelsPerNotch { get; set; } = 40f;

    /// <summary>The pointer in window pixels, origin at the bottom left.</summary>
    public static Vector2 MousePosition => s_pointer;

    /// <summary>Wheel notches this frame (y up), whether or not a list took them.</summary>
    public static Vector2 MouseScrollDelta => s_scroll;

    /// <summary>
    /// The wheel's pinch this frame in pixels of finger spread: positive spreads (zooms in), negative closes. Only turns
    /// that no scroll list under the pointer took count.
    /// </summary>
    public static float WheelPinch => s_wheelPinch;

    /// <summary>
    /// Button 0 is the left, 1 the right, 2 the middle. A button changes once a frame: a press and release that came
    /// within one frame read as down in that frame and up in the next, so no click is lost to a reader that polls.
    /// </summary>
    public static bool GetMouseButton(int button) => IsButton(button) && s_buttonHeld[button];

    /// <summary>The button went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => IsButton(button) && s_buttonPressed[button];

    public static bool GetMouseButtonUp(int button) => IsButton(button) && s_buttonReleased[button];

    public static int TouchCount => s_touches.Count;

    /// <summary>The fingers of this frame, in the order they went down.</summary>
    public static IReadOnlyList<Touch> Touches => s_touches;

    public static Touch GetTouch(int index) => s_touches[index];

    private static bool IsButton(int button) => (uint)button < 3;

    private static bool AnyButtonHeld => GetMouseButton(0) || GetMouseButton(1) || GetMouseButton(2);

    private static bool AnyButtonPressed => s_buttonPressed[0] || s_buttonPressed[1] || s_buttonPressed[2];

    private static Vector2 FromWindow(Vector2 topLeft) => new(topLeft.X, (Engine.Host?.ScreenHeight ?? 0) - topLeft.Y);

    private static void BeginPointerFrame()
    {
        Array.Clear(s_buttonPressed);
        Array.Clear(s_buttonReleased);
        Array.Clear(s_buttonChanged);
        s_scroll = Vector2.Zero;
        s_wheelPinch = 0;
        s_changed.Clear();
        s_fingers.RemoveAll(static f => f.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        foreach (var f in s_fingers) f.Previous = f.Position;
        // A press and a release that came in one frame play out over two: the release waits here.
        s_buttonEvents.Clear();
        s_buttonEvents.AddRange(s_deferred);
        s_deferred.Clear();
        foreach (var e in s_buttonEvents) Button(e);
    }

    private static void PointerEvent(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                MoveTo(FromWindow(e.Position));
                break;
            case InputEventKind.Wheel:
                MoveTo(FromWindow(e.Position));
                s_scroll += e.Wheel;
                if (!ScrollListUnder(s_pointer)) s_wheelPinch += e.Wheel.Y * PinchPixelsPerNotch;
                break;
            case InputEventKind.PointerDown or InputEventKind.PointerUp:
                Button(e);
                break;
        }
    }

    private static void MoveTo(Vector2 position)
    {
        s_pointer = position;
        foreach (var f in s_fingers)
            if (f.FollowsPointer && f.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) f.Position = position;
    }

    /// <summary>
    /// Turns a button event into the button's press or release and a finger's start or end. Each button changes once
    /// a frame, so the rest of the frame's button events wait for the next, in order.
    /// </summary>
    private static void Button(in InputEvent e)
    {
        int button = (int)e.Button;
        if (s_deferred.Count > 0 || s_buttonChanged[button])
        {
            s_deferred.Add(e);
            return;
        }
        bool down = e.Kind == InputEventKind.PointerDown;
        if (s_buttonHeld[button] == down) return;
        s_buttonHeld[button] = down;
        s_buttonChanged[button] = true;
        if (down) s_buttonPressed[button] = true;
        else s_buttonReleased[button] = true;
        var at = FromWindow(e.Position);
        s_pointer = at;
        if (e.Button == PointerButton.Middle) return;
        int id = e.Button == PointerButton.Left ? MOUSE_FINGER : SECOND_FINGER;
        var finger = Find(id);
        if (down)
        {
            if (finger is not null) return;
            Begin(id, at, followsPointer: true);
            if (id == SECOND_FINGER && Find(MOUSE_FINGER) is null && Find(ANCHOR_FINGER) is null) Begin(ANCHOR_FINGER, at, followsPointer: false);
        }
        else if (finger is not null)
        {
            End(finger, at);
            if (id == SECOND_FINGER && Find(ANCHOR_FINGER) is { } anchor) End(anchor, anchor.Position);
        }
    }

    private static Finger? Find(int id)
    {
        foreach (var f in s_fingers)
            if (f.Id == id && f.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) return f;
        return null;
    }

    private static void Begin(int id, Vector2 at, bool followsPointer)
    {
        float now = Time.UnscaledTime;
        int taps = 1;
        if (s_lastTaps.TryGetValue(id, out var last) && now - last.Time <= MultiTapTime
            && Vector2.Distance(last.Position, at) <= MultiTapDistance)
            taps = last.Taps + 1;
        s_fingers.Add(new Finger { Id = id, Position = at, Previous = at, Phase = TouchPhase.Began, TapCount = taps, FollowsPointer = followsPointer });
        s_changed.Add(id);
    }

    private static void End(Finger finger, Vector2 at)
    {
        finger.Position = at;
        finger.Phase = TouchPhase.Ended;
        s_changed.Add(finger.Id);
        s_lastTaps[finger.Id] = (Time.UnscaledTime, at, finger.TapCount);
    }

    private static void EndPointerFrame()
    {
        s_touches.Clear();
        float dt = Time.UnscaledDeltaTime;
        foreach (var f in s_fingers)
        {
            if (!s_changed.Contains(f.Id))
                f.Phase = f.Position == f.Previous ? TouchPhase.Stationary : TouchPhase.Moved;
            var delta = f.Phase == TouchPhase.Began ? Vector2.Zero : f.Position - f.Previous;
            s_touches.Add(new Touch(f.Id, f.Position, delta, dt, f.TapCount, f.Phase));
        }
    }

    private static bool ScrollListUnder(Vector2 position)
    {
        var es = EventSystem.Current;
        if (es == null || !es.IsActiveAndEnabled) return false;
        var hit = es.RaycastFirst(position);
        return EventDispatch.GetEventHandler<IScrollHandler>(hit.SceneObject) != null;
    }

    private static void ClearPointers()
    {
        s_fingers.Clear();
        s_touches.Clear();
        s_deferred.Clear();
        s_buttonEvents.Clear();
        s_changed.Clear();
        s_lastTaps.Clear();
        Array.Clear(s_buttonPressed);
        Array.Clear(s_buttonReleased);
        Array.Clear(s_buttonHeld);
        Array.Clear(s_buttonChanged);
        s_pointer = Vector2.Zero;
        s_scroll = Vector2.Zero;
        s_wheelPinch = 0;
    }

    private sealed class Finger
    {
        public int Id;
        public Vector2 Position;
        public Vector2 Previous;
        public TouchPhase Phase;
        public int TapCount;
        public bool FollowsPointer;
    }
}
