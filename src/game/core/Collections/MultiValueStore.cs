namespace Ostrel;

/// <summary>
/// What the multi-value dictionaries share: lists owned by the store and handed out by reference, created on first
/// read through the indexer, and a flat view of every value refilled by each read.
/// </summary>
public abstract class MultiValueStore<Key, Value> where Key : notnull
{
    private readonly List<Value> m_valuesList = [];

    private protected MultiValueStore(IDictionary<Key, List<Value>> store) => Store = store;

    private protected IDictionary<Key, List<Value>> Store { get; }

    public void Add(Key key, Value value) => this[key].Add(value);

    public bool ContainsKey(Key key) => Store.ContainsKey(key);

    public List<Value> this[Key key]
    {
        get
        {
            if (!Store.TryGetValue(key, out List<Value>? list))
            {
                list = [];
                Store.Add(key, list);
            }
            return list;
        }
    }

    public IEnumerable<Key> Keys => Store.Keys;

    /// <summary>Every value, list after list in key order of the store; callers copy what they keep.</summary>
    public IEnumerable<Value> Values
    {
        get
        {
            m_valuesList.Clear();
            foreach (List<Value> list in Store.Values)
                m_valuesList.AddRange(list);
            return m_valuesList;
        }
    }
}
