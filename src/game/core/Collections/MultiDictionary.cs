namespace Ostrel;

/// <summary>
/// Maps a key to a list of values. Lists are owned here and handed out by reference; a key read through the
/// indexer gets an empty list, and a list is never dropped for being empty.
/// </summary>
public class MultiDictionary<Key, Value>() : MultiValueStore<Key, Value>(new Dictionary<Key, List<Value>>())
    where Key : notnull
{
    public void Remove(Key key) => dic_.Remove(key);

    public void Clear() => dic_.Clear();
}
