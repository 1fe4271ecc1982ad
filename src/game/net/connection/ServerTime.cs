using Hearth;

namespace Ostrel;

/// <summary>
/// The server's clock: set from the server's time once per game server, then advanced by the device's real time.
/// Every date it gives is the server's own wall time, marked as UTC and never converted.
/// </summary>
public class ServerTime
{
    private DateTime m_loginTime;
    private float m_loginTimeTick;
    private int m_loginEpochTime;

    public DateTime LoginTime => m_loginTime;

    public float LoginTick => m_loginTimeTick;

    public int LoginEpochTime => m_loginEpochTime;

    public void SetLoginTime(int serverLocalEpochTime)
    {
        m_loginEpochTime = serverLocalEpochTime;
        m_loginTime = UtilCode.UTC_BASE_TIME.AddSeconds(serverLocalEpochTime);
        m_loginTimeTick = Time.RealTime;
    }

    public DateTime GetCurrentTime() => m_loginTime.AddSeconds(Elapsed());

    /// <summary>Whether the server time lies before the current server second; the current second itself is not past.</summary>
    public bool IsPast(int serverLocalEpochTime) => serverLocalEpochTime < (long)m_loginEpochTime + (long)Math.Truncate(Elapsed());

    public TimeSpan CalcRemainTime(int serverLocalEpochTime) =>
        UtilCode.UTC_BASE_TIME.AddSeconds(serverLocalEpochTime) - GetCurrentTime();

    private double Elapsed() => (double)Time.RealTime - m_loginTimeTick;
}
