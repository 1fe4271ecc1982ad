using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>Scales game time for a fixed span of real time; physics steps shrink with it. Dungeon endings use it.</summary>
[Authored]
public class SlowMotion : Behaviour
{
    private bool m_isSlowMotion;
    private float m_baseFixedDeltaTime;
    private float m_slowMotionDuration;
    private float m_startRealTime;

    public bool IsSlowMotion => m_isSlowMotion;

    protected override void OnCreate() => m_baseFixedDeltaTime = Time.FixedDeltaTime;

    /// <summary>Ignored while one runs, rather than extending it.</summary>
    public void StartSlowMotion(float timeScale, float duration)
    {
        if (m_isSlowMotion)
            return;
        m_isSlowMotion = true;
        m_slowMotionDuration = duration;
        Time.TimeScale = timeScale;
        m_startRealTime = Time.RealTime;
        Time.FixedDeltaTime = m_baseFixedDeltaTime * timeScale;
    }

    protected override void Update()
    {
        if (m_isSlowMotion && Time.RealTime > m_startRealTime + m_slowMotionDuration)
            EndSlowMotion();
    }

    public void EndSlowMotion()
    {
        m_isSlowMotion = false;
        m_slowMotionDuration = 0f;
        m_startRealTime = 0f;
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = m_baseFixedDeltaTime;
    }
}
