using Hearth;
using Hearth.Graph;

namespace Ostrel.DataTypes;

/// <summary>A value that glides toward its target, one critically damped step per frame.</summary>
[Authored]
public class TargetValueContainer
{
    [AuthoredField]
    private float m_Target;

    [AuthoredField]
    private float m_Current;

    [AuthoredField]
    private float m_SmoothDampVelocity;

    public TargetValueContainer()
    {
    }

    public TargetValueContainer(float target, float current)
    {
        m_Target = target;
        m_Current = current;
    }

    public float Target { get => m_Target; set => m_Target = value; }

    public float Current { get => m_Current; set => m_Current = value; }

    /// <summary>One step over the current frame's duration; called once per frame by the owner.</summary>
    public void SmoothDamp(float smoothTime) => SmoothDamp(smoothTime, Time.DeltaTime);

    internal void SmoothDamp(float smoothTime, float dt)
    {
        if (m_Current == m_Target)
            return;
        float s = MathF.Max(smoothTime, 0.0001f);
        float omega = 2f / s;
        float x = omega * dt;
        float k = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float c = m_Current - m_Target;
        float t = (m_SmoothDampVelocity + omega * c) * dt;
        m_SmoothDampVelocity = (m_SmoothDampVelocity - omega * t) * k;
        float next = m_Target + (c + t) * k;
        bool targetAbove = m_Target > m_Current;
        if (targetAbove == (next > m_Target))
        {
            // The step would pass the target: it ends on it.
            next = m_Target;
            m_SmoothDampVelocity = 0;
        }
        m_Current = next;
    }
}
