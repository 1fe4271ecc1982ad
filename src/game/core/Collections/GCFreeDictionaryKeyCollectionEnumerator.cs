/*
 * Adapts the framework's key enumerator to foreach, which finds GetEnumerator, MoveNext and
 * Current by their shape.
 */
namespace Ostrel;

/// <summary>Walks the keys of a dictionary without allocating.</summary>
public struct GCFreeDictionaryKeyCollectionEnumerator<TKey, TValue>
    where TKey : notnull
{
    /// <summary>
    /// Must not be readonly: MoveNext would then advance a temporary copy and the walk would stay
    /// in place.
    /// </summary>
    private Dictionary<TKey, TValue>.KeyCollection.Enumerator m_enumerator;

    public GCFreeDictionaryKeyCollectionEnumerator(Dictionary<TKey, TValue>.KeyCollection valueCollection)
    {
        m_enumerator = valueCollection.GetEnumerator();
    }

    public readonly GCFreeDictionaryKeyCollectionEnumerator<TKey, TValue> GetEnumerator() => this;

    public readonly TKey Current => m_enumerator.Current;

    public bool MoveNext() => m_enumerator.MoveNext();
}
