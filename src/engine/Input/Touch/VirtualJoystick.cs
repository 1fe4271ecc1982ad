using System.Numerics;
using Hearth.Graph;
using Hearth.UI;

namespace Hearth.TouchControls;

/// <summary>
/// An on-screen stick. The component sits on the touch area (which needs a graphic to be hit); <see cref="Base"/> is
/// the ring and <see cref="Knob"/> the thumb under it. A fixed stick measures from the ring where it stands; a
/// floating one moves the ring to where the finger came down and puts it back on release. <see cref="Axis"/> reads
/// 0 inside the dead zone and grows to length 1 at the ring's <see cref="Radius"/>.
/// </summary>
[Authored]
public sealed class VirtualJoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Vector3 m_restPosition;

    [field: AuthoredField]
    public RectTransform? Base { get; set; }

    [field: AuthoredField]
    public RectTransform? Knob { get; set; }

    /// <summary>Layout units from the ring's centre to full deflection.</summary>
    [field: AuthoredField]
    public float Radius { get; set; } = 100f;

    /// <summary>The share of the radius (0 to 1) that still reads as rest.</summary>
    [field: AuthoredField]
    public float DeadZone { get; set; } = 0.1f;

    [field: AuthoredField]
    public bool Floating { get; set; }

    /// <summary>Named axes the stick writes, read by <see cref="GetAxis"/>; empty names are not kept.</summary>
    [field: AuthoredField]
    public string HorizontalAxis { get; set; } = "";

    [field: AuthoredField]
    public string VerticalAxis { get; set; } = "";

    public readonly AuthoredEvent OnMoveStart = new();

    public readonly UIEvent<Vector2> OnMove = new();

    public readonly AuthoredEvent OnMoveEnd = new();

    private static readonly Dictionary<string, float> s_axes = [];

    /// <summary>Each axis in [-1, 1]: x right, y up.</summary>
    public Vector2 Axis { get; private set; }

    public bool IsTouching { get; private set; }

    /// <summary>The value of a named stick axis; 0 when no stick writes it.</summary>
    public static float GetAxis(string name) => s_axes.GetValueOrDefault(name);

    /// <summary>A stick's reading for a finger <paramref name="offset"/> from the centre.</summary>
    public static Vector2 Deflection(Vector2 offset, float radius, float deadZone)
    {
        if (radius <= 0) return Vector2.Zero;
        var v = offset / radius;
        float length = v.Length();
        if (length > 1) { v /= length; length = 1; }
        float dead = Math.Clamp(deadZone, 0f, 0.999f);
        if (length <= dead) return Vector2.Zero;
        return v * ((length - dead) / (1 - dead) / length);
    }

    protected override void OnEnable()
    {
        if (Base.IsAlive()) m_restPosition = Base!.LocalPosition;
    }

    protected override void OnDisable() => Release();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Floating && Base.IsAlive() && TouchArea.LocalPoint(RectTransform(), eventData, out var at))
            Base!.LocalPosition = new Vector3(at, m_restPosition.Z);
        IsTouching = true;
        OnMoveStart.Invoke();
        Follow(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsTouching) Follow(eventData);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    private RectTransform RectTransform() => (RectTransform)Transform;

    private void Follow(PointerEventData eventData)
    {
        var ring = Base.IsAlive() ? Base! : RectTransform();
        if (!TouchArea.LocalPoint(ring, eventData, out var offset)) return;
        var clamped = offset.Length() > Radius ? Vector2.Normalize(offset) * Radius : offset;
        if (Knob.IsAlive()) Knob!.LocalPosition = new Vector3(clamped, Knob.LocalPosition.Z);
        Set(Deflection(offset, Radius, DeadZone));
        OnMove.Invoke(Axis);
    }

    private void Release()
    {
        if (!IsTouching) return;
        IsTouching = false;
        if (Knob.IsAlive()) Knob!.LocalPosition = new Vector3(0, 0, Knob.LocalPosition.Z);
        if (Floating && Base.IsAlive()) Base!.LocalPosition = m_restPosition;
        Set(Vector2.Zero);
        OnMoveEnd.Invoke();
    }

    private void Set(Vector2 axis)
    {
        Axis = axis;
        if (HorizontalAxis.Length > 0) s_axes[HorizontalAxis] = axis.X;
        if (VerticalAxis.Length > 0) s_axes[VerticalAxis] = axis.Y;
    }

    internal static void ResetAll() => s_axes.Clear();
}
