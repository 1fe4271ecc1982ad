using System.Numerics;
using Hearth.Graph;
using Hearth.UI;

namespace Hearth.TouchControls;

/// <summary>
/// A cross of four (or eight) directions on one touch area: the finger's side of the centre picks the direction, a
/// centre circle of <see cref="DeadZone"/> (share of the half size) reads as none. <see cref="Direction"/> holds -1, 0
/// or 1 on each axis (x right, y up).
/// </summary>
[Authored]
public sealed class DirectionPad : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    [field: AuthoredField]
    public bool EightWays { get; set; }

    [field: AuthoredField]
    public float DeadZone { get; set; } = 0.2f;

    public readonly UIEvent<Vector2> OnDirectionChanged = new();

    public Vector2 Direction { get; private set; }

    /// <summary>The direction for an offset from the centre of a pad whose half size is <paramref name="halfSize"/>.</summary>
    public static Vector2 DirectionFor(Vector2 offset, float halfSize, float deadZone, bool eightWays)
    {
        if (halfSize <= 0 || offset.Length() <= deadZone * halfSize) return Vector2.Zero;
        float angle = MathF.Atan2(offset.Y, offset.X) * (180f / MathF.PI);
        int sectors = eightWays ? 8 : 4;
        int sector = ((int)MathF.Round(angle / (360f / sectors)) + sectors) % sectors;
        float a = sector * (360f / sectors) * (MathF.PI / 180f);
        return new Vector2(MathF.Round(MathF.Cos(a)), MathF.Round(MathF.Sin(a)));
    }

    public void OnPointerDown(PointerEventData eventData) => Follow(eventData);

    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    public void OnPointerUp(PointerEventData eventData) => Set(Vector2.Zero);

    protected override void OnDisable() => Set(Vector2.Zero);

    private void Follow(PointerEventData eventData)
    {
        var rect = (RectTransform)Transform;
        if (!TouchArea.LocalPoint(rect, eventData, out var local)) return;
        var size = rect.Rect.Size;
        var centre = rect.Rect.Center;
        Set(DirectionFor(local - centre, Math.Min(size.X, size.Y) / 2, DeadZone, EightWays));
    }

    private void Set(Vector2 direction)
    {
        if (direction == Direction) return;
        Direction = direction;
        OnDirectionChanged.Invoke(direction);
    }
}
