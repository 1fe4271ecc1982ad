/*
 * Maps a pointer position along a track to a number between two limits, and maps that number back
 * to the anchors of a fill and a handle. A press or drag runs UpdateDrag, which sets
 * NormalizedValue, then Value, then Set, where the number is limited, stored, drawn and announced.
 * Changes to the limits or to WholeNumbers take the same path silently, so the stored value
 * follows them without an event.
 */
using Hearth.Graph;
using System.Numerics;

namespace Hearth.UI;

/// <summary>A value between a minimum and a maximum set by dragging a handle; a fill rectangle grows with it.</summary>
[Authored]
public class Slider : Selectable, IDragHandler, IDragArmHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    [AuthoredField] private float m_value;

    [field: AuthoredField]
    public RectTransform? FillRect { get; set { field = value; UpdateVisuals(); } }

    [field: AuthoredField]
    public RectTransform? HandleRect { get; set { field = value; UpdateVisuals(); } }

    [field: AuthoredField]
    public Direction SliderDirection { get; set { field = value; UpdateVisuals(); } }

    [field: AuthoredField]
    public float MinValue { get; set { field = value; Set(m_value, false); } }

    [field: AuthoredField]
    public float MaxValue { get; set { field = value; Set(m_value, false); } } = 1;

    [field: AuthoredField]
    public bool WholeNumbers { get; set { field = value; Set(m_value, false); } }

    public readonly UIEvent<float> OnValueChanged = new();

    public float Value
    {
        get => WholeNumbers ? MathF.Round(m_value) : m_value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        // Limits that are nearly equal would divide by almost zero, so they read as 0. Swapped
        // limits still work because the signs cancel: from 10 to 0, a value of 7.5 gives -2.5 /
        // -10 = 0.25.
        get => MathF.Abs(MaxValue - MinValue) < 1e-9f ? 0 : Math.Clamp((Value - MinValue) / (MaxValue - MinValue), 0, 1);
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private int Axis => SliderDirection is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    private bool Reversed => SliderDirection is Direction.RightToLeft or Direction.TopToBottom;

    protected virtual void Set(float input, bool sendCallback)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the limits are put in order
        // first.
        float lo = MathF.Min(MinValue, MaxValue), hi = MathF.Max(MinValue, MaxValue);
        float v = Math.Clamp(input, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        // Redraws even for an equal value, because a limit may have moved: with 5 in 0..10,
        // raising MinValue to 5 keeps the value but takes its normalized place from 0.5 to 0.
        if (v == m_value) { UpdateVisuals(); return; }
        m_value = v;
        UpdateVisuals();
        if (sendCallback) OnValueChanged.Invoke(v);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Set(m_value, false);
        UpdateVisuals();
    }

    /// <summary>Places the fill and the handle for the value, through their anchors.</summary>
    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (FillRect.IsAlive())
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // At 0.3 the fill spans 0 to 0.3, or 0.7 to 1 when reversed, so it grows from the end
            // where the value is lowest.
            if (Reversed) SetAxis(ref min, 1 - n);
            else SetAxis(ref max, n);
            FillRect!.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect.IsAlive())
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            float at = Reversed ? 1 - n : n;
            // Both anchors get the same place on the sliding axis, so the handle follows a point
            // and is not stretched along the track.
            SetAxis(ref min, at);
            SetAxis(ref max, at);
            HandleRect!.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    private void SetAxis(ref Vector2 v, float value)
    {
        if (Axis == 0) v.X = value; else v.Y = value;
    }

    /// <summary>The rectangle the handle (or the fill) moves in.</summary>
    private RectTransform? Track => HandleRect.IsAlive() ? HandleRect!.ParentRectTransform : FillRect.IsAlive() ? FillRect!.ParentRectTransform : null;

    private void UpdateDrag(PointerEventData e)
    {
        var track = Track;
        if (track == null) return;
        var camera = Canvas.EventCameraOf(GetComponentInParent<Canvas>());
        if (!UIGeometry.ScreenPointToLocalPointInRectangle(track, e.Position, camera, out var local)) return;
        var r = track.Rect;
        float size = Axis == 0 ? r.Width : r.Height;
        if (size <= 0) return;
        // Subtracting the rectangle's own start measures from its edge: with r.X -100, width 200
        // and local.X 50, t is 150 / 200 = 0.75, or 0.25 after reversing.
        float t = Math.Clamp(((Axis == 0 ? local.X - r.X : local.Y - r.Y)) / size, 0, 1);
        NormalizedValue = Reversed ? 1 - t : t;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        // Checked before the base call, so a refused press neither selects the control nor marks
        // it as pressed.
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        base.OnPointerDown(eventData);
        // The value jumps to the pressed point at once, without waiting for a drag.
        UpdateDrag(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        UpdateDrag(eventData);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;
}
