namespace Ostrel;

/// <summary>Walks a hash set in its own order without allocating.</summary>
public struct GCFreeHashSetEnumerator<T>
{
    private HashSet<T>.Enumerator m_enumerator;

    public GCFreeHashSetEnumerator(HashSet<T> hashSet)
    {
        m_enumerator = hashSet.GetEnumerator();
    }

    public readonly GCFreeHashSetEnumerator<T> GetEnumerator() => this;

    public readonly T Current => m_enumerator.Current;

    public bool MoveNext() => m_enumerator.MoveNext();
}
