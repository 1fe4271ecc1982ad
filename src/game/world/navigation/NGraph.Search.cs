namespace Ostrel.Graph;

public partial class NGraph<T>
{
    /// <summary>
    /// The cheapest path from start to target, both included, and its cost; an empty list and cost 0 when either is
    /// missing, they are the same node, or the target cannot be reached.
    /// </summary>
    public List<T> FindPathNodeList(T start, T target, ref int cost)
    {
        var startNode = FindByValue(start);
        var targetNode = FindByValue(target);
        cost = 0;
        if (startNode is null || targetNode is null || ReferenceEquals(startNode, targetNode))
        {
            m_pathList.Clear();
            m_pathStartNode = null;
            m_pathTargetNode = null;
            return m_pathList;
        }
        m_pathStartNode = startNode;
        m_pathTargetNode = targetNode;
        InitDistRouteTables(startNode);
        RunDijkstra();
        MakePathListFromRouteHT();
        if (m_pathList.Count > 0)
            cost = Distance(targetNode);
        return m_pathList;
    }

    private void InitDistRouteTables(NGraphNode<T> start)
    {
        m_distHT.Clear();
        m_routeHT.Clear();
        m_tempNodeList.Clear();
        foreach (var node in m_nodeList)
        {
            m_distHT[node] = UNREACHED;
            m_routeHT[node] = null;
        }
        m_distHT[start] = 0;
    }

    private void RunDijkstra()
    {
        m_tempNodeList.AddRange(m_nodeList);
        while (m_tempNodeList.Count > 0)
        {
            var node = GetMin(m_tempNodeList);
            m_tempNodeList.Remove(node);
            foreach (var edge in node.EdgeList)
                Relax(node, edge.Neighbor, edge.Cost);
        }
    }

    /// <summary>Of equal least distances the last one in list order wins, also when every node left is unreached.</summary>
    private NGraphNode<T> GetMin(List<NGraphNode<T>> nodes)
    {
        var min = nodes[0];
        int least = Distance(min);
        foreach (var node in nodes)
        {
            int distance = Distance(node);
            if (distance <= least)
            {
                least = distance;
                min = node;
            }
        }
        return min;
    }

    /// <summary>Settled nodes are relaxed too: a later, cheaper route still replaces a predecessor.</summary>
    private void Relax(NGraphNode<T> a, NGraphNode<T> b, int cost)
    {
        int distanceA = Distance(a);
        if (distanceA == UNREACHED)
            return;
        long through = (long)distanceA + cost;
        if (through < Distance(b))
        {
            m_distHT[b] = (int)through;
            m_routeHT[b] = a;
        }
    }

    private void MakePathListFromRouteHT()
    {
        m_pathList.Clear();
        m_traceBackSteps.Clear();
        var step = m_pathTargetNode!;
        while (true)
        {
            m_traceBackSteps.Push(step);
            var previous = m_routeHT[step] as NGraphNode<T>;
            if (previous is null || m_traceBackSteps.Contains(previous))
            {
                m_traceBackSteps.Clear();
                return;
            }
            if (ReferenceEquals(previous, m_pathStartNode))
            {
                m_traceBackSteps.Push(previous);
                break;
            }
            step = previous;
        }
        while (m_traceBackSteps.Count > 0)
            m_pathList.Add(m_traceBackSteps.Pop().Value);
    }

    private int Distance(NGraphNode<T> node) => m_distHT[node] is int distance ? distance : UNREACHED;
}
