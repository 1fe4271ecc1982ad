using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>One road link between two waypoints; its cost is the walking distance between them.</summary>
[Authored]
public class WayPointEdge : Behaviour
{
    public WayPointNode? m_node1;
    public WayPointNode? m_node2;

    [NotAuthored] public int m_cost;

    /// <summary>The tool's line; not read while playing.</summary>
    [OptionalReference] public SceneObject? m_line;

    public WayPointNode? Node1 => m_node1;

    public WayPointNode? Node2 => m_node2;

    public int Cost => m_cost;

    /// <summary>-1 when a node is missing (the stored cost stays); otherwise stores and returns the walking distance.</summary>
    public int CalculateCost()
    {
        if (!m_node1.IsAlive() || !m_node2.IsAlive())
            return -1;
        m_cost = (int)UtilCode.Object3D.CalculatePathDistance(m_node1!.Position, m_node2!.Position, false);
        return m_cost;
    }
}
