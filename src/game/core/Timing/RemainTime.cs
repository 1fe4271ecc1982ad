using Hearth;

namespace Ostrel;

/// <summary>
/// An instant some seconds ahead on the real-time clock, read back as the seconds left (never below 0).
/// Pausing the game clock does not stop it.
/// </summary>
public readonly struct RemainTime
{
    public static readonly RemainTime Zero = default;

    private readonly float m_ExpireTime;

    public RemainTime(float remainTime)
    {
        m_ExpireTime = Time.RealTime + remainTime;
    }

    public static implicit operator RemainTime(int seconds) => new((float)seconds);

    public static implicit operator RemainTime(float seconds) => new(seconds);

    public static implicit operator float(RemainTime time) => MathF.Max(time.m_ExpireTime - Time.RealTime, 0);
}
