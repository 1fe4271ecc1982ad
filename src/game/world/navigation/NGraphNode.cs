namespace Ostrel.Graph;

/// <summary>A value in a graph and its outgoing links, in the order they were added.</summary>
public class NGraphNode<T>
{
    private T m_data = default!;
    private List<NGraphEdge<T>>? m_edgeList;

    public NGraphNode()
    {
    }

    public NGraphNode(T value) => m_data = value;

    public NGraphNode(T value, List<NGraphEdge<T>> edgeList)
    {
        m_data = value;
        m_edgeList = edgeList;
    }

    public T Value
    {
        get => m_data;
        set => m_data = value;
    }

    public List<NGraphEdge<T>> EdgeList => m_edgeList ??= [];

    /// <summary>The first edge that leads to that very node object.</summary>
    public NGraphEdge<T>? FindEdgeByNeighbor(NGraphNode<T> node)
    {
        foreach (var edge in EdgeList)
            if (ReferenceEquals(edge.Neighbor, node))
                return edge;
        return null;
    }
}
