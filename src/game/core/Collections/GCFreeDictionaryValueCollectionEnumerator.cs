/*
 * Adapts the framework's value enumerator to foreach, forwarding MoveNext and Current to it.
 */
namespace Ostrel;

/// <summary>Walks the values of a dictionary without allocating.</summary>
public struct GCFreeDictionaryValueCollectionEnumerator<TKey, TValue>
    where TKey : notnull
{
    private Dictionary<TKey, TValue>.ValueCollection.Enumerator m_enumerator;

    public GCFreeDictionaryValueCollectionEnumerator(Dictionary<TKey, TValue>.ValueCollection valueCollection)
    {
        m_enumerator = valueCollection.GetEnumerator();
    }

    /// <summary>
    /// Returns a copy of this struct, so foreach advances the copy and leaves the wrapper where it
    /// stood.
    /// </summary>
    public readonly GCFreeDictionaryValueCollectionEnumerator<TKey, TValue> GetEnumerator() => this;

    public readonly TValue Current => m_enumerator.Current;

    public bool MoveNext() => m_enumerator.MoveNext();
}
