using System.Numerics;

namespace Hearth.UI;

/// <summary>One pointer (the mouse or a finger) as the event system tracks it from press to release.</summary>
public sealed class PointerEventData : UIEventData
{
    public PointerEventData(EventSystem eventSystem) : base(eventSystem)
    {
    }

    /// <summary>-1, -2, -3 for the mouse buttons; the finger id for touches.</summary>
    public int PointerId { get; set; } = -1;

    public PointerButton Button { get; set; }

    /// <summary>Window pixels from the bottom-left.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>Real time of the last press, seconds.</summary>
    public float ClickTime { get; set; }

    public int ClickCount { get; set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; set; }

    /// <summary>Whether a drag may begin once the pointer moves past the drag threshold.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool EligibleForClick { get; set; }

    public RaycastResult PointerCurrentRaycast { get; set; }

    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>The object under the pointer that received the enter event.</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>The object that took the press (received pointer down, or would take the click).</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object the press was first cast on, whether or not it handles presses.</summary>
    public SceneObject? RawPointerPress { get; set; }

    /// <summary>The object that would receive the click.</summary>
    public SceneObject? PointerClick { get; set; }

    public SceneObject? PointerDrag { get; set; }

    /// <summary>The objects the pointer is inside, innermost first, which got enter events.</summary>
    public List<SceneObject> Hovered { get; } = [];

    public SceneObject? LastPress { get; internal set; }

    public bool IsPointerMoving => Delta.LengthSquared() > 0;

    public override string ToString() =>
        $"pointer {PointerId} at {Position} press {PointerPress.NameIfAlive()} enter {PointerEnter.NameIfAlive()} drag {PointerDrag.NameIfAlive()}";
}
