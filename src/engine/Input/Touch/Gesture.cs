using System.Numerics;

namespace Hearth.TouchControls;

/// <summary>
/// What a gesture handler is told. Positions are window pixels, origin bottom left; deltas are this frame's change.
/// <see cref="DeltaPinch"/> is how far the two fingers came together or apart this frame (never negative: the event
/// says which), <see cref="TwistAngle"/> how many degrees they turned (counter-clockwise positive).
/// </summary>
public sealed class Gesture
{
    public int FingerIndex { get; init; }

    public int TouchCount { get; init; }

    public Vector2 StartPosition { get; init; }

    public Vector2 Position { get; init; }

    public Vector2 DeltaPosition { get; init; }

    /// <summary>Seconds since the gesture began.</summary>
    public float ActionTime { get; init; }

    public float DeltaTime { get; init; }

    public SwipeDirection Swipe { get; init; }

    public float SwipeLength { get; init; }

    public Vector2 SwipeVector { get; init; }

    public float DeltaPinch { get; init; }

    public float TwistAngle { get; init; }

    public float TwoFingerDistance { get; init; }

    private SceneObject? m_picked;
    private bool m_pickedKnown;

    /// <summary>
    /// The scene object under the finger: the one picked when the touch began, or, when picking was switched on only
    /// since (a handler may switch it on and then ask), the one under the gesture's position now.
    /// </summary>
    public SceneObject? PickedObject
    {
        get
        {
            if (!m_pickedKnown && Owner.IsAlive() && Owner!.AutoSelect)
            {
                m_picked = Owner.Pick(Position);
                m_pickedKnown = true;
            }
            return m_picked.IsAlive() ? m_picked : null;
        }
        init
        {
            m_picked = value;
            m_pickedKnown = value is not null;
        }
    }

    internal TouchGestures? Owner { get; init; }

    /// <summary>Whether the finger was over a UI element when it went down.</summary>
    public bool IsOverGui { get; init; }

    public SceneObject? PickedUIElement { get; init; }
}
