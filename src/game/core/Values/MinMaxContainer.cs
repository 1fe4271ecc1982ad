using Hearth.Graph;

namespace Ostrel.DataTypes;

/// <summary>A current value kept between bounds that reports how far a request overshot them.</summary>
[Authored]
public class MinMaxContainer : ICloneable
{
    [AuthoredField]
    private float m_Min;

    [AuthoredField]
    private float m_Max;

    [AuthoredField]
    private float m_Current;

    public MinMaxContainer()
    {
    }

    public MinMaxContainer(float min, float max)
        : this(min, max, min)
    {
    }

    /// <summary>Stores all three as given, without clamping.</summary>
    public MinMaxContainer(float min, float max, float current)
    {
        m_Min = min;
        m_Max = max;
        m_Current = current;
    }

    public float Min { get => m_Min; set => m_Min = value; }

    public float Max { get => m_Max; set => m_Max = value; }

    /// <summary>Written as given: only <see cref="SetCurrentValue"/> clamps.</summary>
    public float Current { get => m_Current; set => m_Current = value; }

    /// <summary>Clamps into the bounds; returns the shortfall (negative), the excess (positive) or 0.</summary>
    public float SetCurrentValue(float value)
    {
        if (value < m_Min)
        {
            m_Current = m_Min;
            return value - m_Min;
        }
        if (value > m_Max)
        {
            m_Current = m_Max;
            return value - m_Max;
        }
        m_Current = value;
        return 0;
    }

    public object Clone() => new MinMaxContainer(m_Min, m_Max, m_Current);
}
