using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class WayPointManager
{
    /// <summary>The navigation mesh's answer for a path it cannot compute.</summary>
    private const float NO_PATH = -1f;

    /// <summary>The navigation mesh's answer for a path that cannot be walked to the end.</summary>
    private const float PARTIAL_PATH = 9999f;

    /// <summary>A turn sharper than 45 degrees onto or off the road drops that end's waypoint.</summary>
    private const float MAX_TURN_DOT = 0.70710677f;

    /// <summary>
    /// The waypoints to walk through, in order, or none when walking straight is as cheap. The list is the manager's
    /// own, overwritten by the next search.
    /// </summary>
    public List<WayPointNode> FindPath(Vector3 startPos, Vector3 targetPos)
    {
        m_pathList.Clear();
        if (!m_startNode.IsAlive() || !m_TargetNode.IsAlive())
            return m_pathList;
        m_directCost = 0;
        m_pathCost = SearchRoad(startPos, targetPos, m_pathList);
        DropSharpEntry(startPos);
        DropSharpExit(targetPos);
        if (m_pathList.Count >= 2)
        {
            m_directCost = (int)(UtilCode.Object3D.CalculatePathDistance(startPos, targetPos, false) * m_costInNotRoad);
            if (m_directCost >= m_pathCost)
                return m_pathList;
        }
        m_pathList.Clear();
        return m_pathList;
    }

    /// <summary>The cost of the cheapest road route between two points; 0 when there is none.</summary>
    public int CalculatePathCost(Vector3 startPos, Vector3 targetPos)
    {
        if (!m_startNode.IsAlive() || !m_TargetNode.IsAlive())
            return 0;
        return SearchRoad(startPos, targetPos, null);
    }

    /// <summary>Joins both ends, searches, copies the route without its ends, and takes both ends out again.</summary>
    private int SearchRoad(Vector3 startPos, Vector3 targetPos, List<WayPointNode>? route)
    {
        JoinEnd(m_startNode!, startPos);
        JoinEnd(m_TargetNode!, targetPos);
        int cost = 0;
        var found = m_wayPointGraph.FindPathNodeList(m_startNode!, m_TargetNode!, ref cost);
        if (route is not null)
        {
            route.AddRange(found);
            route.Remove(m_startNode!);
            route.Remove(m_TargetNode!);
        }
        m_wayPointGraph.Remove(m_startNode!);
        m_wayPointGraph.Remove(m_TargetNode!);
        return cost;
    }

    private void JoinEnd(WayPointNode node, Vector3 position)
    {
        node.Transform.Position = position;
        node.SamplePosition();
        AddNodeForFindPath(node);
    }

    /// <summary>Links a temporary node to up to three of the nearest waypoints that it can walk to, at the off-road cost.</summary>
    private void AddNodeForFindPath(WayPointNode node)
    {
        var position = node.Position;
        SortNodesByCost(position);
        m_wayPointGraph.AddNode(node);
        var added = m_wayPointGraph.Nodes[^1];
        int tries = Math.Min(ADD_EDGE_COUNT_FOR_PATHFIND, m_sortedCostNodesList.Count);
        for (int i = 0; i < tries; i++)
        {
            var waypoint = m_sortedCostNodesList[i].Item2;
            float distance = UtilCode.Object3D.CalculatePathDistance(position, waypoint.Position, false);
            if (distance == NO_PATH || distance == PARTIAL_PATH)
                continue;
            var to = m_wayPointGraph.FindByValue(waypoint);
            if (to is not null)
                m_wayPointGraph.AddUndirectedEdge(added, to, (int)(distance * m_costInNotRoad));
        }
    }

    private void SortNodesByCost(Vector3 position)
    {
        m_sortedCostNodesList.Clear();
        foreach (var graphNode in m_wayPointGraph.Nodes)
            m_sortedCostNodesList.Add(new Ostrel.DataTypes.Tuple<float, WayPointNode>(Vector3.DistanceSquared(graphNode.Value.Position, position), graphNode.Value));
        m_sortedCostNodesList.Sort(static (a, b) => a.Item1.CompareTo(b.Item1));
    }

    /// <summary>Nearest by straight line; the first of equals in node order; none for an empty graph.</summary>
    public WayPointNode? FindNearestNode(Vector3 pos)
    {
        WayPointNode? nearest = null;
        float best = float.MaxValue;
        foreach (var graphNode in m_wayPointGraph.Nodes)
        {
            float distance = Vector3.DistanceSquared(graphNode.Value.Position, pos);
            if (nearest is null || distance < best)
            {
                best = distance;
                nearest = graphNode.Value;
            }
        }
        return nearest;
    }

    private void DropSharpEntry(Vector3 startPos)
    {
        if (m_pathList.Count < 2)
            return;
        var toFirst = Vector3.Normalize(m_pathList[0].Position - startPos);
        var along = Vector3.Normalize(m_pathList[1].Position - m_pathList[0].Position);
        if (Vector3.Dot(toFirst, along) < MAX_TURN_DOT)
            DropAt(0);
    }

    private void DropSharpExit(Vector3 targetPos)
    {
        if (m_pathList.Count < 2)
            return;
        var fromLast = Vector3.Normalize(targetPos - m_pathList[^1].Position);
        var along = Vector3.Normalize(m_pathList[^1].Position - m_pathList[^2].Position);
        if (Vector3.Dot(fromLast, along) < MAX_TURN_DOT)
            DropAt(m_pathList.Count - 1);
    }

    /// <summary>A route of one waypoint is no route.</summary>
    private void DropAt(int index)
    {
        m_pathList.RemoveAt(index);
        if (m_pathList.Count == 1)
            m_pathList.Clear();
    }
}
