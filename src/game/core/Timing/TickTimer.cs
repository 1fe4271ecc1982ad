using Hearth;

/// <summary>A one-shot countdown polled against the game clock, which stands still within a frame.</summary>
public class TickTimer
{
    private bool m_isLive;
    private float m_tickTime = 1f;
    private float m_startTick;

    public bool isLive => m_isLive;

    /// <summary>Arms (or re-arms) the timer; a duration of 0 or less fires on the first later frame.</summary>
    public void SetTimer(float _time)
    {
        m_isLive = true;
        m_tickTime = _time <= 0 ? 0 : _time;
        m_startTick = GetTime();
    }

    public void DisableTimer() => m_isLive = false;

    /// <summary>True once per arming, on the first poll after the time is up.</summary>
    public bool Tick()
    {
        if (!m_isLive)
            return false;
        if (m_startTick + m_tickTime < GetTime())
        {
            m_isLive = false;
            return true;
        }
        return false;
    }

    /// <summary>Elapsed share of the duration, not clamped: it keeps growing past 1.</summary>
    public float RatioToTick() => (GetTime() - m_startTick) / m_tickTime;

    public float RealToTick() => GetTime() - m_startTick;

    /// <summary>Seconds left; negative after the time is up.</summary>
    public float RemainTimeSecond() => m_tickTime - (GetTime() - m_startTick);

    private static float GetTime() => Time.GameTime;
}
