namespace Ostrel.Graph;

/// <summary>One direction of a link between two nodes, with what walking it costs.</summary>
public class NGraphEdge<T>
{
    protected NGraphNode<T> m_neighbor;
    protected int m_cost;

    public NGraphEdge(NGraphNode<T> neighbor) : this(neighbor, 0)
    {
    }

    public NGraphEdge(NGraphNode<T> neighbor, int cost)
    {
        m_neighbor = neighbor;
        m_cost = cost;
    }

    public virtual int Cost => m_cost;

    public virtual NGraphNode<T> Neighbor => m_neighbor;
}
