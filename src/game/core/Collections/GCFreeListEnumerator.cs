namespace Ostrel;

/// <summary>
/// Walks a list by index without allocating. The count is read at every step, so elements appended during the
/// walk are visited and a removal shifts later elements past the cursor; there is no modification check.
/// </summary>
public struct GCFreeListEnumerator<T>
{
    private int m_index;
    private readonly List<T> m_list;

    public GCFreeListEnumerator(List<T> list)
    {
        m_index = -1;
        m_list = list;
    }

    public readonly GCFreeListEnumerator<T> GetEnumerator() => this;

    public readonly T Current => m_list[m_index];

    public bool MoveNext()
    {
        m_index++;
        return m_index < m_list.Count;
    }
}
