namespace Ostrel;

/// <summary>Walks a queue from the oldest element to the newest without allocating.</summary>
public struct GCFreeQueuEnumerator<T>
{
    private Queue<T>.Enumerator m_enumerator;

    public GCFreeQueuEnumerator(Queue<T> queue)
    {
        m_enumerator = queue.GetEnumerator();
    }

    public readonly GCFreeQueuEnumerator<T> GetEnumerator() => this;

    public readonly T Current => m_enumerator.Current;

    public bool MoveNext() => m_enumerator.MoveNext();
}
