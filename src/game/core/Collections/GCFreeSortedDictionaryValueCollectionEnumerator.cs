namespace Ostrel;

/// <summary>Walks the values of a sorted dictionary in the order of their keys without allocating.</summary>
public struct GCFreeSortedDictionaryValueCollectionEnumerator<TKey, TValue>
    where TKey : notnull
{
    private SortedDictionary<TKey, TValue>.ValueCollection.Enumerator m_enumerator;

    public GCFreeSortedDictionaryValueCollectionEnumerator(SortedDictionary<TKey, TValue>.ValueCollection valueCollection)
    {
        m_enumerator = valueCollection.GetEnumerator();
    }

    public readonly GCFreeSortedDictionaryValueCollectionEnumerator<TKey, TValue> GetEnumerator() => this;

    public readonly TValue Current => m_enumerator.Current;

    public bool MoveNext() => m_enumerator.MoveNext();
}
