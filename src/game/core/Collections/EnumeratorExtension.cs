/*
 * Gives each standard container an AsEnumerable that wraps it in a matching struct. The structs
 * implement no interface; foreach accepts them because they have GetEnumerator, MoveNext and
 * Current, so they cannot be passed where an IEnumerable is expected.
 */
namespace Ostrel;

/// <summary>
/// Value-type enumerators for the standard containers, so that per-frame loops walk them without allocating:
/// <c>foreach (var actor in actors.AsEnumerable())</c>.
/// </summary>
public static class EnumeratorExtension
{
    /// <summary>
    /// The list wrapper walks by index and tolerates appending during the loop. The other wrappers
    /// hold the framework's enumerator, which throws at the next step after an element is added.
    /// </summary>
    public static GCFreeListEnumerator<T> AsEnumerable<T>(this List<T> list) => new(list);

    public static GCFreeDictionaryEnumerator<TKey, TValue> AsEnumerable<TKey, TValue>(this Dictionary<TKey, TValue> dict)
        where TKey : notnull => new(dict);

    /// <summary>
    /// Called on dict.Keys; both type arguments are inferred from the nested collection type.
    /// </summary>
    public static GCFreeDictionaryKeyCollectionEnumerator<TKey, TValue> AsEnumerable<TKey, TValue>(
        this Dictionary<TKey, TValue>.KeyCollection keyCollection) where TKey : notnull => new(keyCollection);

    public static GCFreeDictionaryValueCollectionEnumerator<TKey, TValue> AsEnumerable<TKey, TValue>(
        this Dictionary<TKey, TValue>.ValueCollection valueCollection) where TKey : notnull => new(valueCollection);

    public static GCFreeStackEnumerator<T> AsEnumerable<T>(this Stack<T> stack) => new(stack);

    /// <summary>
    /// Walking the queue only reads it; nothing is dequeued.
    /// </summary>
    public static GCFreeQueuEnumerator<T> AsEnumerable<T>(this Queue<T> queue) => new(queue);

    public static GCFreeLinkedListEnumerator<T> AsEnumerable<T>(this LinkedList<T> linkedList) => new(linkedList);

    public static GCFreeHashSetEnumerator<T> AsEnumerable<T>(this HashSet<T> hashSet) => new(hashSet);

    public static GCFreeSortedDictionaryEnumerator<TKey, TValue> AsEnumerable<TKey, TValue>(this SortedDictionary<TKey, TValue> dict)
        where TKey : notnull => new(dict);

    public static GCFreeSortedDictionaryKeyCollectionEnumerator<TKey, TValue> AsEnumerable<TKey, TValue>(
        this SortedDictionary<TKey, TValue>.KeyCollection keyCollection) where TKey : notnull => new(keyCollection);

    public static GCFreeSortedDictionaryValueCollectionEnumerator<TKey, TValue> AsEnumerable<TKey, TValue>(
        this SortedDictionary<TKey, TValue>.ValueCollection valueCollection) where TKey : notnull => new(valueCollection);
}
