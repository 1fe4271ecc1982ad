/*
 * Reports the primary button as at most one pointer record per frame. OnUpdate picks the
 * transition, CreateInputInfo fills the record from it, and the cursor position is stored last as
 * the base of the next frame's delta. InputManager drops a record whose phase stayed None.
 */
using System.Numerics;
using Hearth;

namespace Ostrel;

/// <summary>Reads the primary mouse button as one pointer, finger 0.</summary>
public class InputDeviceMouse
{
    /// <summary>Below this length a held mouse counts as not moving.</summary>
    private const float STATIONARY_EPSILON = 0.0001f;

    public Vector3 m_prevMousePos;

    /// <summary>The frame's record; its phase stays <see cref="POINTING_INPUT_PHASE.None"/> while the button is idle.</summary>
    public PointingInput OnUpdate()
    {
        var input = new PointingInput { phase = POINTING_INPUT_PHASE.None };
        // The first match wins, so a frame that counts as both pressed and held gives Began.
        if (Input.GetMouseButtonDown(0))
            CreateInputInfo(PointingInput.PHASE.DOWN, ref input);
        else if (Input.GetMouseButton(0))
            CreateInputInfo(PointingInput.PHASE.MOVE, ref input);
        else if (Input.GetMouseButtonUp(0))
            CreateInputInfo(PointingInput.PHASE.UP, ref input);
        // Stored after the record is built, and on idle frames too; stored earlier, each delta
        // would be zero and a held mouse would read as Stationary.
        m_prevMousePos = CurrentPosition();
        return input;
    }

    public void CreateInputInfo(PointingInput.PHASE inputType, ref PointingInput input)
    {
        Vector3 position = CurrentPosition();
        input.fingerId = 0;
        input.position = position;
        input.deltaPosition = position - m_prevMousePos;
        input.tapCount = 1;
        switch (inputType)
        {
            case PointingInput.PHASE.UP:
                input.phase = POINTING_INPUT_PHASE.Ended;
                break;
            case PointingInput.PHASE.MOVE:
                // A delta of (3, 4, 0) has length 5 and gives Moved; an unchanged position gives
                // Stationary.
                input.phase = MathF.Abs(input.deltaPosition.Length()) < STATIONARY_EPSILON
                    ? POINTING_INPUT_PHASE.Stationary
                    : POINTING_INPUT_PHASE.Moved;
                break;
            case PointingInput.PHASE.DOWN:
                // Discards the distance covered since the last frame, so a press starts without
                // movement.
                input.deltaPosition = Vector3.Zero;
                input.phase = POINTING_INPUT_PHASE.Began;
                break;
        }
    }

    private static Vector3 CurrentPosition() => new(Input.MousePosition, 0);
}
