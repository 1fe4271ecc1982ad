/*
 * Turns the frame's touches and wheel pinch from Input into gesture events. StepFingers takes each
 * finger through Began, Held and Ended, which tell taps, long taps, swipes and drags apart by
 * time, distance and the flags in FingerState. StepTwoFingers compares the first two live fingers
 * with the previous frame to get pinch and twist, and StepWheel raises the same pinch events from
 * the wheel. The state is static, so all instances share it, and it has to be carried from frame
 * to frame.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Hearth.TouchControls;

public sealed partial class TouchGestures
{
    private static readonly Dictionary<int, FingerState> s_fingers = [];
    /// <summary>
    /// Refilled by StepTwoFingers; TwoFingers reads its first two entries, so it may run only after
    /// at least two were added.
    /// </summary>
    private static readonly List<Touch> s_active = [];
    /// <summary>
    /// The one finger that may swipe or drag at a time, or -1 when there is none.
    /// </summary>
    private static int s_swipeFinger = -1;
    /// <summary>
    /// Negative infinity makes the time since the last tap infinite, so the next tap cannot count
    /// as a double.
    /// </summary>
    private static float s_lastTapTime = float.NegativeInfinity;
    private static Vector2 s_lastTapPosition;
    private static bool s_two, s_pinching, s_twisting, s_wheelPinching;
    private static float s_twoStart, s_prevDistance, s_prevAngle, s_wheelIdle;
    private static Vector2 s_twoStartCentre;

#pragma warning disable CA2255 // the reset must be known before any test resets the engine
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => Engine.RegisterReset(ResetAll);

    private static float Now => Time.UnscaledTime;

    private void StepFingers()
    {
        int count = Input.TouchCount;
        foreach (var t in Input.Touches)
        {
            // A finger that is already down when first seen is begun late. One first seen as it
            // ends is skipped, so no touch-up comes without its touch-start.
            if (t.Phase == TouchPhase.Began || !s_fingers.ContainsKey(t.FingerId))
            {
                if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
                Began(t, count);
                continue;
            }
            var f = s_fingers[t.FingerId];
            // Stays set after the other finger lifts, so a finger that took part in a multi-touch
            // no longer taps or long-taps. It may still swipe.
            if (count > 1) f.Multi = true;
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) Ended(t, f, count);
            else Held(t, f, count);
        }
    }

    /// <summary>
    /// The picked object and UI element are fixed here for the whole touch. With AutoSelect off
    /// nothing is picked, and a later move becomes a swipe instead of a drag.
    /// </summary>
    private void Began(in Touch t, int count)
    {
        var ui = UIElementAt(t.Position);
        var f = new FingerState
        {
            Start = t.Position,
            StartTime = Now,
            Picked = AutoSelect ? Pick(t.Position) : null,
            UIElement = ui,
            Multi = count > 1,
        };
        s_fingers[t.FingerId] = f;
        Raise(On_TouchStart, Describe(t, f, count));
    }

    private void Held(in Touch t, FingerState f, int count)
    {
        Raise(On_TouchDown, Describe(t, f, count));
        // Moved is set even if another finger owns the swipe or a long tap has begun; the finger
        // then starts no swipe, but can no longer tap either.
        if (!f.Moved && Vector2.Distance(t.Position, f.Start) >= SwipeTolerance)
        {
            f.Moved = true;
            if (s_swipeFinger < 0 && !f.LongTapped)
            {
                s_swipeFinger = t.FingerId;
                f.Drag = f.Picked.IsAlive();
                Raise(f.Drag ? On_DragStart : On_SwipeStart, Describe(t, f, count));
            }
        }
        // Also reached in the frame the swipe starts, so the start event is followed at once by
        // the first move event.
        if (s_swipeFinger == t.FingerId)
        {
            if (t.DeltaPosition != Vector2.Zero) Raise(f.Drag ? On_Drag : On_Swipe, Describe(t, f, count));
        }
        else if (!f.Moved && !f.Multi)
        {
            // The start event comes once, in the first frame at or past LongTapTime; On_LongTap
            // follows in later frames while the finger stays put and alone.
            if (!f.LongTapped && Now - f.StartTime >= LongTapTime)
            {
                f.LongTapped = true;
                Raise(On_LongTapStart, Describe(t, f, count));
            }
            else if (f.LongTapped) Raise(On_LongTap, Describe(t, f, count));
        }
    }

    private void Ended(in Touch t, FingerState f, int count)
    {
        // The order decides the outcome: a swipe or drag wins, then a long tap, which gets its end
        // event even if the finger moved afterwards, and only then a tap. On_TouchUp comes last in
        // each case.
        if (s_swipeFinger == t.FingerId)
        {
            s_swipeFinger = -1;
            var vector = t.Position - f.Start;
            var end = Describe(t, f, count, swipe: DirectionOf(vector), swipeVector: vector);
            Raise(f.Drag ? On_DragEnd : On_SwipeEnd, end);
        }
        else if (f.LongTapped) Raise(On_LongTapEnd, Describe(t, f, count));
        else if (!f.Moved && !f.Multi) Tapped(t, f, count);
        Raise(On_TouchUp, Describe(t, f, count));
        s_fingers.Remove(t.FingerId);
    }

    private void Tapped(in Touch t, FingerState f, int count)
    {
        float now = Now;
        // The time runs from release to release, and the finger's id plays no part. Clearing the
        // time after a double makes a third quick tap a simple one: three fast taps on one spot
        // give simple, double, simple.
        if (now - s_lastTapTime <= DoubleTapTime && Vector2.Distance(t.Position, s_lastTapPosition) <= Input.MultiTapDistance)
        {
            s_lastTapTime = float.NegativeInfinity;
            Raise(On_DoubleTap, Describe(t, f, count));
            return;
        }
        s_lastTapTime = now;
        s_lastTapPosition = t.Position;
        Raise(On_SimpleTap, Describe(t, f, count));
    }

    private void StepTwoFingers()
    {
        s_active.Clear();
        foreach (var t in Input.Touches)
            if (t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) s_active.Add(t);
        if (s_active.Count < 2)
        {
            if (s_two) EndTwoFingers();
            return;
        }
        var a = s_active[0].Position;
        var b = s_active[1].Position;
        float distance = Vector2.Distance(a, b);
        float angle = MathF.Atan2(b.Y - a.Y, b.X - a.X) * (180f / MathF.PI);
        // The first frame with two fingers only stores the baseline; pinch and twist need a
        // previous frame to compare with.
        if (!s_two)
        {
            s_two = true;
            s_twoStart = Now;
            s_twoStartCentre = (a + b) / 2;
            s_prevDistance = distance;
            s_prevAngle = angle;
            Raise(On_TouchStart2Fingers, TwoFingers(a, b, 0, 0));
            return;
        }
        // Positive when the fingers spread. The turn is wrapped into -180 to 180 degrees, so
        // crossing the half turn gives no jump: from 170 to -170 the difference is -340, plus 540
        // is 200, less 180 is a turn of 20.
        float pinch = distance - s_prevDistance;
        // Fingers that start on one spot (a right-button drag) have no angle yet: the turn counts once they part.
        float twist = s_prevDistance < 1f || distance < 1f ? 0f : (angle - s_prevAngle + 540f) % 360f - 180f;
        // Stored even while pinch or twist is disabled, so enabling one later does not report the
        // whole change at once.
        s_prevDistance = distance;
        s_prevAngle = angle;
        Raise(On_TouchDown2Fingers, TwoFingers(a, b, MathF.Abs(pinch), twist));
        // DeltaPinch carries no sign, so the choice of event is what tells closing from spreading.
        if (EnablePinch && MathF.Abs(pinch) > 1e-4f)
        {
            s_pinching = true;
            Raise(pinch < 0 ? On_PinchIn : On_PinchOut, TwoFingers(a, b, MathF.Abs(pinch), 0));
        }
        if (EnableTwist && MathF.Abs(twist) > 1e-4f)
        {
            s_twisting = true;
            Raise(On_Twist, TwoFingers(a, b, 0, twist));
        }
    }

    private void EndTwoFingers()
    {
        // Fewer than two live fingers remain here, so the start centre serves as the position.
        var g = new Gesture { TouchCount = 2, StartPosition = s_twoStartCentre, Position = s_twoStartCentre, ActionTime = Now - s_twoStart };
        if (s_pinching) Raise(On_PinchEnd, g);
        if (s_twisting) Raise(On_TwistEnd, g);
        Raise(On_TouchUp2Fingers, g);
        s_two = s_pinching = s_twisting = false;
    }

    /// <summary>A wheel turn that no list took pinches around the pointer, as two fingers would.</summary>
    private void StepWheel()
    {
        float pinch = Input.WheelPinch;
        // Each turn restarts the idle time. One notch up at 40 pixels per notch raises On_PinchOut
        // with a DeltaPinch of 40.
        if (pinch != 0 && EnablePinch && !s_two)
        {
            s_wheelPinching = true;
            s_wheelIdle = 0;
            var at = Input.MousePosition;
            var g = new Gesture { TouchCount = 2, Position = at, StartPosition = at, DeltaPinch = MathF.Abs(pinch), DeltaTime = Time.UnscaledDeltaTime, IsOverGui = UIElementAt(at) != null };
            Raise(pinch < 0 ? On_PinchIn : On_PinchOut, g);
            return;
        }
        // The wheel has no release, so the pinch ends once no turn has counted for
        // WheelPinchEndTime.
        if (!s_wheelPinching) return;
        s_wheelIdle += Time.UnscaledDeltaTime;
        if (s_wheelIdle < WheelPinchEndTime) return;
        s_wheelPinching = false;
        Raise(On_PinchEnd, new Gesture { TouchCount = 2, Position = Input.MousePosition, StartPosition = Input.MousePosition });
    }

    private Gesture TwoFingers(Vector2 a, Vector2 b, float pinch, float twist)
    {
        var centre = (a + b) / 2;
        var ui = UIElementAt(a);
        if (!ui.IsAlive())
            ui = UIElementAt(b);
        // The movement is the mean of both fingers: (10, 0) and (-10, 0) give zero, so an even
        // pinch does not shift the centre.
        return new Gesture
        {
            TouchCount = Input.TouchCount,
            StartPosition = s_twoStartCentre,
            Position = centre,
            DeltaPosition = (s_active[0].DeltaPosition + s_active[1].DeltaPosition) / 2,
            ActionTime = Now - s_twoStart,
            DeltaTime = Time.UnscaledDeltaTime,
            DeltaPinch = pinch,
            TwistAngle = twist,
            TwoFingerDistance = Vector2.Distance(a, b),
            IsOverGui = ui != null,
            PickedUIElement = ui,
        };
    }

    /// <summary>
    /// Owner lets the gesture pick an object later, when none was picked at the press or the picked
    /// one is gone.
    /// </summary>
    private Gesture Describe(in Touch t, FingerState f, int count, SwipeDirection swipe = SwipeDirection.None, Vector2 swipeVector = default) => new()
    {
        Owner = this,
        FingerIndex = t.FingerId,
        TouchCount = count,
        StartPosition = f.Start,
        Position = t.Position,
        DeltaPosition = t.DeltaPosition,
        ActionTime = Now - f.StartTime,
        DeltaTime = t.DeltaTime,
        Swipe = swipe,
        SwipeVector = swipeVector,
        SwipeLength = swipeVector.Length(),
        PickedObject = f.Picked.IsAlive() ? f.Picked : null,
        IsOverGui = f.UIElement != null,
        PickedUIElement = f.UIElement,
    };

    /// <summary>The eighth of a turn a swipe mostly went in (y up).</summary>
    public static SwipeDirection DirectionOf(Vector2 v)
    {
        // Atan2 gives 0 for a zero vector, which would otherwise read as Right.
        if (v == Vector2.Zero) return SwipeDirection.None;
        float angle = MathF.Atan2(v.Y, v.X) * (180f / MathF.PI);
        // Sectors run from -4 to 4, and both ends mean Left. For (10, 7) the angle is about 35
        // degrees, 0.78 of a sector, which rounds to 1, UpRight.
        int sector = (int)MathF.Round(angle / 45f);
        return sector switch
        {
            0 => SwipeDirection.Right,
            1 => SwipeDirection.UpRight,
            2 => SwipeDirection.Up,
            3 => SwipeDirection.UpLeft,
            4 or -4 => SwipeDirection.Left,
            -3 => SwipeDirection.DownLeft,
            -2 => SwipeDirection.Down,
            _ => SwipeDirection.DownRight,
        };
    }

    /// <summary>
    /// Raises no end events. The start times, distances and angles may stay, because the next
    /// gesture overwrites them before reading them.
    /// </summary>
    private static void ForgetFingers()
    {
        s_fingers.Clear();
        s_active.Clear();
        s_swipeFinger = -1;
        s_lastTapTime = float.NegativeInfinity;
        s_two = s_pinching = s_twisting = s_wheelPinching = false;
    }

    /// <summary>
    /// A class, so changes made through a looked-up entry persist in the dictionary.
    /// </summary>
    private sealed class FingerState
    {
        public Vector2 Start;
        public float StartTime;
        public SceneObject? Picked;
        public SceneObject? UIElement;
        /// <summary>
        /// Once true, a flag stays true until the touch ends.
        /// </summary>
        public bool Moved, Drag, LongTapped, Multi;
    }
}
