/*
 * Adapts the framework's sorted-dictionary enumerator to foreach, yielding key and value pairs.
 */
namespace Ostrel;

/// <summary>Walks a sorted dictionary in ascending key order without allocating.</summary>
public struct GCFreeSortedDictionaryEnumerator<TKey, TValue>
    where TKey : notnull
{
    private SortedDictionary<TKey, TValue>.Enumerator m_enumerator;

    public GCFreeSortedDictionaryEnumerator(SortedDictionary<TKey, TValue> dict)
    {
        // The walk is tied to the dictionary's state from here on: an entry added before the first
        // MoveNext already makes it throw.
        m_enumerator = dict.GetEnumerator();
    }

    public readonly GCFreeSortedDictionaryEnumerator<TKey, TValue> GetEnumerator() => this;

    public readonly KeyValuePair<TKey, TValue> Current => m_enumerator.Current;

    public bool MoveNext() => m_enumerator.MoveNext();
}
