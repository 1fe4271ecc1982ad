namespace Ostrel;

/// <summary>Walks a dictionary in its own order without allocating; a change during the walk throws at the next step.</summary>
public struct GCFreeDictionaryEnumerator<TKey, TValue>
    where TKey : notnull
{
    private Dictionary<TKey, TValue>.Enumerator m_enumerator;

    public GCFreeDictionaryEnumerator(Dictionary<TKey, TValue> dict)
    {
        m_enumerator = dict.GetEnumerator();
    }

    public readonly GCFreeDictionaryEnumerator<TKey, TValue> GetEnumerator() => this;

    public readonly KeyValuePair<TKey, TValue> Current => m_enumerator.Current;

    public bool MoveNext() => m_enumerator.MoveNext();
}
