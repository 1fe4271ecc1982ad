namespace Ostrel;

/// <summary>
/// What the multi-value dictionaries share: lists owned by the store and handed out by reference, created on first
/// read through the indexer, and a flat view of every value refilled by each read.
/// </summary>
public abstract class MultiValueStore<Key, Value> where Key : notnull
{
    private protected readonly IDictionary<Key, List<Value>> dic_;
    private readonly List<Value> m_valuesList = [];

    private protected MultiValueStore(IDictionary<Key, List<Value>> store) => dic_ = store;

    public void Add(Key key, Value value) => this[key].Add(value);

    public bool ContainsKey(Key key) => dic_.ContainsKey(key);

    public List<Value> this[Key key]
    {
        get
        {
            if (!dic_.TryGetValue(key, out List<Value>? list))
            {
                list = [];
                dic_.Add(key, list);
            }
            return list;
        }
    }

    public IEnumerable<Key> Keys => dic_.Keys;

    /// <summary>Every value, list after list in key order of the store; callers copy what they keep.</summary>
    public IEnumerable<Value> Values
    {
        get
        {
            m_valuesList.Clear();
            foreach (List<Value> list in dic_.Values)
                m_valuesList.AddRange(list);
            return m_valuesList;
        }
    }
}
