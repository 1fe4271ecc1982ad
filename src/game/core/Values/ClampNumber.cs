/// <summary>A float kept between bounds, moved relative to where it is.</summary>
public class ClampNumber
{
    private float m_min;
    private float m_value;
    private float m_max;

    /// <summary>Starts full: at the maximum.</summary>
    public void Initialize(float minIn, float maxIn)
    {
        m_min = minIn;
        m_max = maxIn;
        m_value = maxIn;
    }

    /// <summary>Stores the value as given, without clamping.</summary>
    public void Initialize(float minIn, float maxIn, float initValue)
    {
        m_min = minIn;
        m_max = maxIn;
        m_value = initValue;
    }

    public void SetValue(float setValue)
    {
        if (setValue < m_min)
            m_value = m_min;
        else if (setValue > m_max)
            m_value = m_max;
        else
            m_value = setValue;
    }

    public void MoveValue(float moveAmount) => SetValue(m_value + moveAmount);

    /// <summary>Has no effect.</summary>
    public void SetValueRatio(float ratio)
    {
    }

    public static implicit operator float(ClampNumber number) => number.m_value;
}
