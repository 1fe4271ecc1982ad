/*
 * Turns presses and drags on a track into a scroll position from 0 to 1 and shows it by moving the
 * handle's anchors. Both gestures convert the screen point to the track's local space and assign
 * Value, which goes through Set: clamp, store, redraw, then raise OnValueChanged if the position
 * read back has changed. OnBeginDrag must come before OnDrag, because it records where the pointer
 * took hold of the handle. The track is the handle's parent, so without a live handle neither
 * gesture moves the value.
 */
using Hearth.Graph;
using System.Numerics;

namespace Hearth.UI;

/// <summary>A bar whose handle shows and sets a scroll position (0..1) and whose length shows how much is visible.</summary>
[Authored]
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IDragArmHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    /// <summary>
    /// Holds the clamped but unsnapped position. Snapping happens when Value is read, so setting
    /// NumberOfSteps back to 0 shows the exact stored position again.
    /// </summary>
    [AuthoredField] private float m_value;
    private Vector2 m_grabOffset;

    [field: AuthoredField]
    public RectTransform? HandleRect { get; set { field = value; UpdateVisuals(); } }

    [field: AuthoredField]
    public Direction BarDirection { get; set { field = value; UpdateVisuals(); } }

    /// <summary>The handle's length as a part of the bar (0..1).</summary>
    [field: AuthoredField]
    public float Size { get; set { field = Math.Clamp(value, 0, 1); UpdateVisuals(); } } = 0.2f;

    /// <summary>0 or 1 for a smooth bar; otherwise the number of positions it snaps to.</summary>
    [field: AuthoredField]
    public int NumberOfSteps { get; set { field = Math.Max(0, value); Set(m_value, false); } }

    public readonly UIEvent<float> OnValueChanged = new();

    public float Value
    {
        get
        {
            float v = m_value;
            // With 5 steps there are 4 gaps: 0.3 * 4 = 1.2 rounds to 1 and reads as 0.25. A single
            // step would divide by zero, hence the test.
            if (NumberOfSteps > 1) v = MathF.Round(v * (NumberOfSteps - 1)) / (NumberOfSteps - 1);
            return v;
        }
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private int Axis => BarDirection is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    private bool Reversed => BarDirection is Direction.RightToLeft or Direction.TopToBottom;

    private void Set(float input, bool sendCallback)
    {
        float v = Math.Clamp(input, 0, 1);
        // Old and new are compared as snapped values, so with 5 steps a move from 0.26 to 0.3
        // raises no event.
        float old = Value;
        m_value = v;
        UpdateVisuals();
        if (sendCallback && old != Value) OnValueChanged.Invoke(Value);
    }

    private void UpdateVisuals()
    {
        if (!HandleRect.IsAlive()) return;
        // The start travels over the part the handle leaves free: Value 0.25 with Size 0.2 spans
        // 0.2 to 0.4, and reversed it spans 0.6 to 0.8.
        float start = Value * (1 - Size);
        if (Reversed) start = 1 - start - Size;
        var min = Vector2.Zero;
        var max = Vector2.One;
        if (Axis == 0) { min.X = start; max.X = start + Size; }
        else { min.Y = start; max.Y = start + Size; }
        HandleRect!.AnchorMin = min;
        HandleRect.AnchorMax = max;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private RectTransform? Track => HandleRect.IsAlive() ? HandleRect!.ParentRectTransform : null;

    private Drawing.IUICamera? EventCamera => Canvas.EventCameraOf(GetComponentInParent<Canvas>());

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        // A drag that began beside the handle keeps this zero offset, which centres the handle on
        // the pointer.
        m_grabOffset = Vector2.Zero;
        if (!HandleRect.IsAlive() || !IsInteractable()) return;
        if (UIGeometry.RectangleContainsScreenPoint(HandleRect!, eventData.PressPosition, EventCamera)
            && UIGeometry.ScreenPointToLocalPointInRectangle(HandleRect!, eventData.PressPosition, EventCamera, out var local))
            m_grabOffset = local - HandleRect!.Rect.Center;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        var track = Track;
        if (track == null) return;
        if (!UIGeometry.ScreenPointToLocalPointInRectangle(track, eventData.Position, EventCamera, out var local)) return;
        var r = track.Rect;
        float length = Axis == 0 ? r.Width : r.Height;
        float handle = length * Size;
        float center = (Axis == 0 ? local.X - m_grabOffset.X - r.X : local.Y - m_grabOffset.Y - r.Y);
        float free = length - handle;
        // A handle that fills the track has nowhere to go, and the division below would fail.
        if (free <= 0) return;
        // On a track 200 long with Size 0.2 the handle is 40 and 160 is free, so a centre at 100
        // gives (100 - 20) / 160 = 0.5.
        float t = Math.Clamp((center - handle * 0.5f) / free, 0, 1);
        Value = Reversed ? 1 - t : t;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable() || !HandleRect.IsAlive()) return;
        // A press on the bar beside the handle jumps one page towards it.
        if (UIGeometry.RectangleContainsScreenPoint(HandleRect!, eventData.Position, EventCamera)) return;
        var track = Track;
        if (track == null || !UIGeometry.ScreenPointToLocalPointInRectangle(track, eventData.Position, EventCamera, out var local)) return;
        var handleCenter = HandleRect!.LocalPosition;
        float delta = Axis == 0 ? local.X - handleCenter.X : local.Y - handleCenter.Y;
        float step = Size > 0 ? Size : 0.1f;
        // The comparison binds tighter than ^: a press to the right of the handle adds a page in
        // LeftToRight and subtracts one in RightToLeft.
        Value += (delta > 0 ^ Reversed ? 1 : -1) * step;
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;
}
