namespace Ostrel;

/// <summary>
/// Maps a key to a list of values. Lists are owned here and handed out by reference; a key read through the
/// indexer gets an empty list, and a list is never dropped for being empty.
/// </summary>
public class MultiDictionary<Key, Value> where Key : notnull
{
    private readonly Dictionary<Key, List<Value>> dic_ = [];
    private readonly List<Value> m_valuesList = [];

    public void Add(Key key, Value value) => this[key].Add(value);

    public void Remove(Key key) => dic_.Remove(key);

    public void Clear() => dic_.Clear();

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

    /// <summary>Every value, list after list; one list refilled by each read, so callers copy what they keep.</summary>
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
