using System.Collections;

namespace Ostrel.Graph;

/// <summary>
/// A weighted graph of values with a shortest-path search. The tables of the last search are kept and reused, and the
/// path it returns is the graph's own list, which the next search overwrites.
/// </summary>
public partial class NGraph<T>
{
    /// <summary>The distance of a node that no route has reached yet.</summary>
    public const int UNREACHED = int.MaxValue;

    private readonly List<NGraphNode<T>> m_nodeList;

    private NGraphNode<T>? m_pathStartNode;
    private NGraphNode<T>? m_pathTargetNode;
    private readonly Hashtable m_distHT = [];
    private readonly Hashtable m_routeHT = [];
    private readonly List<NGraphNode<T>> m_tempNodeList = [];
    private readonly Stack<NGraphNode<T>> m_traceBackSteps = new();
    private readonly List<T> m_pathList = [];

    public NGraph(List<NGraphNode<T>>? nodeList = null) => m_nodeList = nodeList ?? [];

    public List<NGraphNode<T>> Nodes => m_nodeList;

    public int Count => m_nodeList.Count;

    public void AddNode(NGraphNode<T> node) => m_nodeList.Add(node);

    public void AddNode(T value) => m_nodeList.Add(new NGraphNode<T>(value));

    public void AddDirectedEdge(NGraphNode<T> from, NGraphNode<T> to, int cost)
    {
        if (from.FindEdgeByNeighbor(to) is null)
            from.EdgeList.Add(new NGraphEdge<T>(to, cost));
    }

    public void AddUndirectedEdge(NGraphNode<T> from, NGraphNode<T> to, int cost)
    {
        if (from.FindEdgeByNeighbor(to) is not null || to.FindEdgeByNeighbor(from) is not null)
            return;
        from.EdgeList.Add(new NGraphEdge<T>(to, cost));
        to.EdgeList.Add(new NGraphEdge<T>(from, cost));
    }

    public void AddUndirectedEdge(T fromNode, T toNode, int cost)
    {
        var from = FindByValue(fromNode);
        var to = FindByValue(toNode);
        if (from is not null && to is not null)
            AddUndirectedEdge(from, to, cost);
    }

    public bool Contains(T value) => FindByValue(value) is not null;

    public int IndexOfValue(T value)
    {
        for (int i = 0; i < m_nodeList.Count; i++)
            if (Equals(m_nodeList[i].Value, value))
                return i;
        return -1;
    }

    public NGraphNode<T>? FindByValue(T value)
    {
        foreach (var node in m_nodeList)
            if (Equals(node.Value, value))
                return node;
        return null;
    }

    /// <summary>Takes the node out and, from every remaining node, the first edge that led to it.</summary>
    public bool Remove(T value)
    {
        var removed = FindByValue(value);
        if (removed is null)
            return false;
        m_nodeList.Remove(removed);
        removed.EdgeList.Clear();
        foreach (var node in m_nodeList)
        {
            var edge = node.FindEdgeByNeighbor(removed);
            if (edge is not null)
                node.EdgeList.Remove(edge);
        }
        return true;
    }

    /// <summary>Removes one direction only; the way back stays.</summary>
    public void RemoveEdge(T fromNode, T toNode)
    {
        var from = FindByValue(fromNode);
        var to = FindByValue(toNode);
        if (from is null || to is null)
            return;
        var edge = from.FindEdgeByNeighbor(to);
        if (edge is not null)
            from.EdgeList.Remove(edge);
    }

    public void Clear() => m_nodeList.Clear();
}
