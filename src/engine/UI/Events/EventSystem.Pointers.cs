/*
 * Turns pointer input into hover, press, click, drag, drop and scroll events, keeping one
 * PointerEventData per button id in m_pointers between calls. The public methods record the
 * position, cast for the front element and compare it with the stored state. PointerDown fixes the
 * press, click and drag targets, DragStep starts and continues a drag, and PointerUp delivers the
 * outcome before ReleasePointer clears those targets. Moved must come before Cast, which reads the
 * position it stores.
 */
using System.Numerics;

namespace Hearth.UI;

public sealed partial class EventSystem
{
    /// <summary>
    /// The left button, and any button not listed, gives -1, the id that PointerMove and
    /// IsPointerOverGameObject look for.
    /// </summary>
    private static int IdOf(PointerButton button) => button switch { PointerButton.Right => -2, PointerButton.Middle => -3, _ => -1 };

    private PointerEventData Pointer(PointerButton button)
    {
        int id = IdOf(button);
        if (!m_pointers.TryGetValue(id, out var p))
            m_pointers[id] = p = new PointerEventData(this) { PointerId = id, Button = button };
        return p;
    }

    private RaycastResult Cast(PointerEventData p)
    {
        RaycastAll(p, s_hits);
        // With no hit the result is default, whose SceneObject is null; the callers take that as
        // empty space.
        var first = s_hits.Count > 0 ? s_hits[0] : default;
        p.PointerCurrentRaycast = first;
        return first;
    }

    private void Moved(PointerEventData p, Vector2 position)
    {
        // Measured from the last stored position: going from x 100 to 130 gives 30, and a second
        // call with 130 gives 0.
        p.Delta = position - p.Position;
        p.Position = position;
    }

    /// <summary>A press at a window point (origin bottom-left).</summary>
    public void PointerDown(Vector2 position, PointerButton button = PointerButton.Left)
    {
        var p = Pointer(button);
        Moved(p, position);
        p.Reset();
        var hit = Cast(p);
        var target = hit.SceneObject;
        UpdateHover(p, target);
        p.IsPressed = true;
        p.EligibleForClick = true;
        // The jump from the last known position to the press is not drag movement.
        p.Delta = Vector2.Zero;
        p.Dragging = false;
        p.UseDragThreshold = true;
        p.PressPosition = position;
        p.PointerPressRaycast = hit;

        // Pressing elsewhere moves the selection, or clears it when the press lands on nothing selectable.
        var selectable = EventDispatch.GetEventHandler<ISelectHandler>(target);
        if (selectable != CurrentSelectedObject) SetSelectedGameObject(selectable, p);

        var press = EventDispatch.ExecuteHierarchy(target, p, EventDispatch.PointerDown);
        var click = EventDispatch.GetEventHandler<IPointerClickHandler>(target);
        // When no object took the down event, or the one that did died handling it, the click
        // handler stands as the pressed object, so it gets the up event.
        if (!press.IsAlive()) press = click;
        float now = Time.UnscaledTime;
        // Time runs from press to press, not from the first one. With 0.3 seconds, presses on one
        // object at 0, 0.2 and 0.4 count 1, 2, 3, and one at 0.8 counts 1 again.
        if (press == p.LastPress && now - p.ClickTime < MultiClickTime) p.ClickCount++;
        else p.ClickCount = 1;
        p.ClickTime = now;
        p.LastPress = press;
        p.PointerPress = press;
        p.RawPointerPress = target;
        p.PointerClick = click;
        p.PointerDrag = EventDispatch.GetEventHandler<IDragHandler>(target);
        // Sent after UseDragThreshold is set to true, so a handler that turns it off here has its
        // choice respected by DragStep.
        if (p.PointerDrag != null) EventDispatch.Execute(p.PointerDrag, p, EventDispatch.InitializePotentialDrag);
    }

    /// <summary>A release at a window point; the up event goes to the control that took the press.</summary>
    public void PointerUp(Vector2 position, PointerButton button = PointerButton.Left)
    {
        var p = Pointer(button);
        // A release without a recorded press, for example after disabling cleared the pointers,
        // counts only as a move.
        if (!p.IsPressed)
        {
            PointerMove(position);
            return;
        }
        Moved(p, position);
        p.Reset();
        var hit = Cast(p);
        // The release may lie away from the last move, so the drag is brought up to date first. A
        // press at x 100 released at 115 passes a threshold of 10 here, begins a drag and so loses
        // its click.
        DragStep(p);
        var target = hit.SceneObject;
        EventDispatch.Execute(p.PointerPress, p, EventDispatch.PointerUp);
        var clickHandler = EventDispatch.GetEventHandler<IPointerClickHandler>(target);
        // A click needs press and release to lead to the same click handler; they may land on
        // different children of it.
        if (p.PointerClick != null && p.PointerClick == clickHandler && p.EligibleForClick)
            EventDispatch.Execute(p.PointerClick, p, EventDispatch.PointerClick);
        if (p.PointerDrag != null && p.Dragging)
            EventDispatch.ExecuteHierarchy(target, p, EventDispatch.Drop);
        // Comes after drop, so the drop handler can still read PointerDrag; the dragged object
        // gets its end event afterwards.
        ReleasePointer(p, cancelled: false);
        UpdateHover(p, target);
    }

    private void ReleasePointer(PointerEventData p, bool cancelled)
    {
        if (p.PointerDrag != null && p.Dragging) EventDispatch.Execute(p.PointerDrag, p, EventDispatch.EndDrag);
        // PointerUp has already sent the up event itself, so only a cancelled press, as when the
        // event system is disabled, sends it here.
        if (cancelled && p.IsPressed) EventDispatch.Execute(p.PointerPress, p, EventDispatch.PointerUp);
        p.IsPressed = false;
        p.EligibleForClick = false;
        p.PointerPress = null;
        p.RawPointerPress = null;
        p.PointerClick = null;
        p.PointerDrag = null;
        p.Dragging = false;
        if (cancelled) UpdateHover(p, null);
    }

    /// <summary>The pointer moved (pressed or not): enter and exit, and drags of every pressed button.</summary>
    public void PointerMove(Vector2 position)
    {
        PointerEventData? left = null;
        foreach (var p in m_pointers.Values)
        {
            if (p.PointerId == -1) left = p;
            Moved(p, position);
            if (!p.IsPressed) continue;
            p.Reset();
            Cast(p);
            DragStep(p);
        }
        // Creating the left pointer adds to m_pointers, so it waits until the loop over that
        // dictionary has ended.
        left ??= Pointer(PointerButton.Left);
        // A left pointer moved in the loop is already here; moving it again would set its Delta to
        // zero.
        if (left.Position != position) Moved(left, position);
        left.Reset();
        var hit = Cast(left);
        UpdateHover(left, hit.SceneObject);
    }

    private void DragStep(PointerEventData p)
    {
        if (p.PointerDrag == null || !p.IsPressed) return;
        bool began = false;
        if (!p.Dragging)
        {
            began = true;
            float threshold = PixelDragThreshold;
            // Compares squares to spare a root. With a threshold of 10, a move of (6, 8) gives
            // 100, which is not below 100, so the drag begins.
            if (p.UseDragThreshold && Vector2.DistanceSquared(p.PressPosition, p.Position) < threshold * threshold) return;
            EventDispatch.Execute(p.PointerDrag, p, EventDispatch.BeginDrag);
            p.Dragging = true;
            p.EligibleForClick = false;
            // When a list takes the drag from a button inside it, the button gets its up event
            // now, and clearing PointerPress keeps it from getting a second at release.
            if (p.PointerPress != p.PointerDrag)
            {
                EventDispatch.Execute(p.PointerPress, p, EventDispatch.PointerUp);
                p.PointerPress = null;
                p.RawPointerPress = null;
            }
        }
        // The first drag event follows begin at once, even without movement; later ones need a
        // change of position.
        if (began || p.Delta != Vector2.Zero)
            EventDispatch.Execute(p.PointerDrag, p, EventDispatch.Drag);
    }

    private static int s_wheelTakenFrame = -1;

    /// <summary>True in a frame in which a wheel turn scrolled a UI element (a list); the game then leaves the wheel alone.</summary>
    public static bool WheelCaptured => s_wheelTakenFrame == Time.FrameCount;

    /// <summary>A wheel turn over a window point, in notches; it goes to the nearest scroll handler.</summary>
    public void Scroll(Vector2 position, Vector2 wheel)
    {
        var p = Pointer(PointerButton.Left);
        Moved(p, position);
        p.Reset();
        p.ScrollDelta = wheel;
        var hit = Cast(p);
        UpdateHover(p, hit.SceneObject);
        if (EventDispatch.ExecuteHierarchy(hit.SceneObject, p, EventDispatch.Scroll) != null) s_wheelTakenFrame = Time.FrameCount;
        // The pointer data is reused, so a wheel amount left in it would show up in later events.
        p.ScrollDelta = Vector2.Zero;
    }

    /// <summary>
    /// Sends exit to the objects the pointer left and enter to those it came into, up the tree to the nearest object
    /// both share (which gets neither).
    /// </summary>
    private void UpdateHover(PointerEventData p, SceneObject? target)
    {
        if (!target.IsAlive()) target = null;
        if (target == p.PointerEnter && p.PointerEnter.IsAlive()) return;
        var common = CommonRoot(p.PointerEnter, target);
        if (p.PointerEnter.IsAlive())
        {
            // Moving from A/B/C to A/D sends exit to C, then B, and enter to D, while A gets
            // neither.
            for (var t = p.PointerEnter!.Transform; t is not null && t.SceneObject != common; t = t.Parent)
            {
                EventDispatch.Execute(t.SceneObject, p, EventDispatch.PointerExit);
                p.Hovered.Remove(t.SceneObject);
            }
        }
        p.Hovered.RemoveAll(o => !o.IsAlive());
        p.PointerEnter = target;
        if (target == null) return;
        // Counts up so that the new objects stand at the front of Hovered, innermost first.
        int insertAt = 0;
        for (var t = target.Transform; t is not null && t.SceneObject != common; t = t.Parent)
        {
            EventDispatch.Execute(t.SceneObject, p, EventDispatch.PointerEnter);
            p.Hovered.Insert(insertAt++, t.SceneObject);
        }
    }

    private static SceneObject? CommonRoot(SceneObject? a, SceneObject? b)
    {
        // With no common object the hover loops run to the top, so coming in from empty space
        // sends enter to the target and all its ancestors.
        if (!a.IsAlive() || !b.IsAlive()) return null;
        for (var t = a!.Transform; t is not null; t = t.Parent)
            if (b!.Transform.IsChildOf(t)) return t.SceneObject;
        return null;
    }
}
