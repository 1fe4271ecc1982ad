namespace Ostrel;

/// <summary>A <see cref="MultiDictionary{Key, Value}"/> whose keys, and so its values, come in ascending key order.</summary>
public class MultiSortedDictionary<Key, Value> where Key : notnull
{
    private readonly SortedDictionary<Key, List<Value>> dic_;
    private readonly List<Value> m_valuesList = [];

    public MultiSortedDictionary()
    {
        dic_ = [];
    }

    public MultiSortedDictionary(IComparer<Key> comparer)
    {
        dic_ = new SortedDictionary<Key, List<Value>>(comparer);
    }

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

    /// <summary>Every value in key order; one list refilled by each read.</summary>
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
