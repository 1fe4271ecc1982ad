using Hearth.Graph;

namespace Ostrel.DataTypes;

/// <summary>A closed interval of floats, 0 to 1 unless given; a value that is not a number counts as inside.</summary>
[Authored]
public class RangeF : ICloneable
{
    [AuthoredField]
    private float m_Min;

    [AuthoredField]
    private float m_Max = 1f;

    public RangeF()
    {
    }

    public RangeF(float min, float max)
    {
        m_Min = min;
        m_Max = max;
    }

    public float Min { get => m_Min; set => m_Min = value; }

    public float Max { get => m_Max; set => m_Max = value; }

    public bool Contains(float value)
    {
        if (m_Min > value)
            return false;
        if (m_Max < value)
            return false;
        return true;
    }

    public object Clone() => new RangeF(m_Min, m_Max);
}
