using System.Numerics;
using Hearth;

namespace Ostrel.UI;

/// <summary>Waits until the actor is at least the distance from the pivot, or the UI or the actor is gone.</summary>
public class WaitForDistance(UIBase ui, LivingObject livingObject, Vector3 pivot, float distance) : CustomYieldInstruction
{
    private readonly UIBase m_ui = ui;
    private readonly LivingObject m_livingObject = livingObject;
    private readonly Vector3 m_pivot = pivot;
    private readonly float m_distance = distance;

    public override bool keepWaiting =>
        m_ui.IsAlive() && m_livingObject.IsAlive()
        && (m_livingObject.Transform.Position - m_pivot).LengthSquared() < m_distance * m_distance;
}
