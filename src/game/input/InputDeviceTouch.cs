using System.Numerics;
using Hearth;

namespace Ostrel;

/// <summary>Reads every finger of the frame, in the order the platform reports them.</summary>
public class InputDeviceTouch
{
    public readonly List<PointingInput> m_inputList = [];

    /// <summary>The frame's touches; the list is reused, so it holds only until the next call.</summary>
    public List<PointingInput> OnUpdate()
    {
        m_inputList.Clear();
        int count = Input.TouchCount;
        for (int i = 0; i < count; i++)
        {
            Touch touch = Input.GetTouch(i);
            m_inputList.Add(new PointingInput
            {
                fingerId = touch.FingerId,
                position = new Vector3(touch.Position, 0),
                deltaPosition = new Vector3(touch.DeltaPosition, 0),
                tapCount = touch.TapCount,
                phase = (POINTING_INPUT_PHASE)touch.Phase,
            });
        }
        return m_inputList;
    }
}
