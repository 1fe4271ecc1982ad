using System.Numerics;

namespace Ostrel;

/// <summary>One pointer in one frame: a finger, or the mouse as finger 0. Positions are screen pixels with z 0.</summary>
public struct PointingInput
{
    /// <summary>The mouse-button transitions a mouse record is built from.</summary>
    public enum PHASE : byte
    {
        DOWN = 0,
        MOVE = 1,
        UP = 2,
    }

    public int fingerId;
    public Vector3 position;
    public Vector3 deltaPosition;
    public int tapCount;
    public POINTING_INPUT_PHASE phase;
}
