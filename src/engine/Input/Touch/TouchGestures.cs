using System.Numerics;
using Hearth.Graph;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.UI;

namespace Hearth.TouchControls;

/// <summary>
/// Turns the frame's fingers into gestures: touch start, down and up, tap, double tap, long press, swipe, drag (a swipe
/// that began on a picked object), two-finger start and end, pinch and twist. The wheel pinches too. One enabled
/// component in the scene does the work during its update; handlers subscribe to the static events, and
/// <see cref="GesturesEnabled"/> switches the whole layer off (a cutscene does).
/// </summary>
[Authored]
public sealed partial class TouchGestures : Behaviour
{
    private static readonly List<TouchGestures> s_all = [];

    /// <summary>Switches every gesture off and back on; fingers down when it goes off are forgotten.</summary>
    public static bool GesturesEnabled { get; set; } = true;

    /// <summary>Whether a touch picks the scene object under it (through <see cref="PickableLayers"/>).</summary>
    [field: AuthoredField]
    public bool AutoSelect { get; set; }

    /// <summary>The layers a pick may hit.</summary>
    [field: AuthoredField]
    public int PickableLayers { get; set; } = Layers.All;

    /// <summary>Pixels a finger must move before a press becomes a swipe or drag.</summary>
    [field: AuthoredField]
    public float SwipeTolerance { get; set; } = 8f;

    /// <summary>Seconds a finger must rest before a press becomes a long press.</summary>
    [field: AuthoredField]
    public float LongTapTime { get; set; } = 1f;

    /// <summary>Seconds between two taps that make a double tap.</summary>
    [field: AuthoredField]
    public float DoubleTapTime { get; set; } = 0.3f;

    [field: AuthoredField]
    public bool EnablePinch { get; set; } = true;

    [field: AuthoredField]
    public bool EnableTwist { get; set; } = true;

    /// <summary>Seconds without a wheel turn after which a wheel pinch ends.</summary>
    [field: AuthoredField]
    public float WheelPinchEndTime { get; set; } = 0.25f;

    /// <summary>The camera picks are cast from; the main camera when none is set.</summary>
    public Camera? PickCamera { get; set; }

    /// <summary>Picks instead of the physics cast when set (for scenes whose objects have no colliders).</summary>
    public Func<Vector2, SceneObject?>? Picker { get; set; }

    /// <summary>The component doing the work now, or none.</summary>
    public static TouchGestures? Current => s_all.Count > 0 ? s_all[0] : null;

    public static event Action<Gesture>? On_TouchStart;
    public static event Action<Gesture>? On_TouchDown;
    public static event Action<Gesture>? On_TouchUp;
    public static event Action<Gesture>? On_SimpleTap;
    public static event Action<Gesture>? On_DoubleTap;
    public static event Action<Gesture>? On_LongTapStart;
    public static event Action<Gesture>? On_LongTap;
    public static event Action<Gesture>? On_LongTapEnd;
    public static event Action<Gesture>? On_SwipeStart;
    public static event Action<Gesture>? On_Swipe;
    public static event Action<Gesture>? On_SwipeEnd;
    public static event Action<Gesture>? On_DragStart;
    public static event Action<Gesture>? On_Drag;
    public static event Action<Gesture>? On_DragEnd;
    public static event Action<Gesture>? On_TouchStart2Fingers;
    public static event Action<Gesture>? On_TouchDown2Fingers;
    public static event Action<Gesture>? On_TouchUp2Fingers;
    public static event Action<Gesture>? On_PinchIn;
    public static event Action<Gesture>? On_PinchOut;
    public static event Action<Gesture>? On_PinchEnd;
    public static event Action<Gesture>? On_Twist;
    public static event Action<Gesture>? On_TwistEnd;

    /// <summary>The scene object under a window point (origin bottom left), or none.</summary>
    public SceneObject? Pick(Vector2 position)
    {
        if (Picker is { } picker) return picker(position);
        var camera = PickCamera.IsAlive() ? PickCamera : Camera.Main;
        if (!camera.IsAlive()) return null;
        var ray = camera!.ScreenPointToRay(new Vector3(position, 0));
        return PhysicsWorld.Raycast(ray, out var hit, float.PositiveInfinity, PickableLayers) && hit.Collider.IsAlive() ? hit.Collider.SceneObject : null;
    }

    /// <summary>The front UI element under a window point, or none.</summary>
    public static SceneObject? UIElementAt(Vector2 position) =>
        EventSystem.Current is var es && es.IsAlive() && es.IsActiveAndEnabled && es.RaycastFirst(position) is { IsValid: true } hit ? hit.SceneObject : null;

    /// <summary>Whether the finger with this id is down over a UI element now.</summary>
    public static bool IsFingerOverGui(int fingerId)
    {
        foreach (var t in Input.Touches)
            if (t.FingerId == fingerId) return UIElementAt(t.Position) != null;
        return false;
    }

    protected override void OnEnable() => s_all.Add(this);

    protected override void OnDisable()
    {
        s_all.Remove(this);
        if (s_all.Count == 0) ForgetFingers();
    }

    protected override void Update()
    {
        if (Current != this) return;
        if (!GesturesEnabled)
        {
            ForgetFingers();
            return;
        }
        StepFingers();
        StepTwoFingers();
        StepWheel();
    }

    private static void Raise(Action<Gesture>? handlers, Gesture gesture)
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<Gesture>)handler)(gesture);
            }
            catch (Exception e)
            {
                Log.Exception(e, "in a gesture handler");
            }
        }
    }

    internal static void ResetAll()
    {
        s_all.Clear();
        GesturesEnabled = true;
        ForgetFingers();
        VirtualJoystick.ResetAll();
        On_TouchStart = On_TouchDown = On_TouchUp = On_SimpleTap = On_DoubleTap = null;
        On_LongTapStart = On_LongTap = On_LongTapEnd = null;
        On_SwipeStart = On_Swipe = On_SwipeEnd = On_DragStart = On_Drag = On_DragEnd = null;
        On_TouchStart2Fingers = On_TouchDown2Fingers = On_TouchUp2Fingers = null;
        On_PinchIn = On_PinchOut = On_PinchEnd = On_Twist = On_TwistEnd = null;
    }
}
