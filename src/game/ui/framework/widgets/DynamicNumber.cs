namespace Ostrel;

/// <summary>A number that glides to a new value with a sine ease-out; views read the rounded glide.</summary>
public class DynamicNumber
{
    private float m_actual;
    private float m_start;
    private float m_dest;
    private readonly TickTimer m_tickTimer = new();
    private float m_duration;

    public DynamicNumber(int value)
    {
        m_actual = m_start = m_dest = value;
    }

    public void SetValue(float value)
    {
        m_actual = m_start = m_dest = value;
        m_tickTimer.DisableTimer();
    }

    public void SetValue(float value, float timeInSec)
    {
        m_start = m_actual;
        m_actual = m_dest = value;
        m_duration = timeInSec;
        m_tickTimer.SetTimer(timeInSec);
    }

    public void MoveValue(float value) => SetValue(m_actual + value);

    public void MoveValue(float value, float timeInSec) => SetValue(m_actual + value, timeInSec);

    /// <summary>Ticks the timer, so a glide whose time has passed ends here.</summary>
    public bool isStable
    {
        get
        {
            m_tickTimer.Tick();
            return !m_tickTimer.isLive;
        }
    }

    public int GetValue_ForView()
    {
        if (isStable)
            return (int)MathF.Round(m_actual);
        // A glide of no length is already at its end.
        float k = m_duration > 0 ? Math.Clamp(m_tickTimer.RealToTick() / m_duration, 0, 1) : 1;
        return (int)MathF.Round(UtilCode.Interpolation_Sin90(m_start, m_dest, k));
    }

    public int GetValue_Actual() => (int)MathF.Round(m_actual);
}
