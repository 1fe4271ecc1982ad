/*
 * Adapts the sorted key collection's enumerator to foreach; the order comes from the dictionary's
 * comparer.
 */
namespace Ostrel;

/// <summary>Walks the keys of a sorted dictionary in ascending order without allocating.</summary>
public struct GCFreeSortedDictionaryKeyCollectionEnumerator<TKey, TValue>
    where TKey : notnull
{
    /// <summary>
    /// Kept writable because MoveNext changes this struct in place; on a readonly field it would
    /// act on a copy.
    /// </summary>
    private SortedDictionary<TKey, TValue>.KeyCollection.Enumerator m_enumerator;

    public GCFreeSortedDictionaryKeyCollectionEnumerator(SortedDictionary<TKey, TValue>.KeyCollection keyCollection)
    {
        m_enumerator = keyCollection.GetEnumerator();
    }

    public readonly GCFreeSortedDictionaryKeyCollectionEnumerator<TKey, TValue> GetEnumerator() => this;

    public readonly TKey Current => m_enumerator.Current;

    public bool MoveNext() => m_enumerator.MoveNext();
}
