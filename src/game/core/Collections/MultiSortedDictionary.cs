namespace Ostrel;

/// <summary>A <see cref="MultiDictionary{Key, Value}"/> whose keys, and so its values, come in ascending key order.</summary>
public class MultiSortedDictionary<Key, Value> : MultiValueStore<Key, Value> where Key : notnull
{
    public MultiSortedDictionary()
        : base(new SortedDictionary<Key, List<Value>>())
    {
    }

    public MultiSortedDictionary(IComparer<Key> comparer)
        : base(new SortedDictionary<Key, List<Value>>(comparer))
    {
    }
}
