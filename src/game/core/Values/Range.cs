namespace Ostrel.DataTypes;

/// <summary>A closed interval of integers; no check that the minimum is not above the maximum.</summary>
public class Range : ICloneable
{
    private int m_Min;
    private int m_Max;

    public Range()
    {
    }

    public Range(int min, int max)
    {
        m_Min = min;
        m_Max = max;
    }

    public int Min { get => m_Min; set => m_Min = value; }

    public int Max { get => m_Max; set => m_Max = value; }

    public bool Contains(int value) => m_Min <= value && value <= m_Max;

    public object Clone() => new Range(m_Min, m_Max);
}
