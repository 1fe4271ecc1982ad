/*
 * A press opens the pad to drags, each drag adds to a sum stamped with its frame, and release or
 * disabling closes it.
 */
using System.Numerics;
using Hearth.Graph;
using Hearth.UI;

namespace Hearth.TouchControls;

/// <summary>A surface that reports how far the finger dragged on it: <see cref="Delta"/> holds this frame's movement in pixels.</summary>
[Authored]
public sealed class TouchPad : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Vector2 m_delta;
    private int m_deltaFrame = -1;

    public readonly UIEvent<Vector2> OnDragged = new();

    public bool IsTouching { get; private set; }

    /// <summary>
    /// A stamp from an earlier frame reads as zero, so nothing has to clear the sum.
    /// </summary>
    public Vector2 Delta => m_deltaFrame == Time.FrameCount ? m_delta : Vector2.Zero;

    public void OnPointerDown(PointerEventData eventData) => IsTouching = true;

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsTouching) return;
        // The frame's first drag restarts the sum: (3, 0) then (2, 1) in one frame give (5, 1).
        if (m_deltaFrame != Time.FrameCount)
        {
            m_deltaFrame = Time.FrameCount;
            m_delta = Vector2.Zero;
        }
        m_delta += eventData.Delta;
        // Handlers get this event's step, not the frame's sum.
        OnDragged.Invoke(eventData.Delta);
    }

    public void OnPointerUp(PointerEventData eventData) => IsTouching = false;

    protected override void OnDisable() => IsTouching = false;
}
