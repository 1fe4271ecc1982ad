/*
 * Exercises the enumerators that AsEnumerable returns for the standard collections. The tests
 * cover three matters: the order of the walk, what happens when the collection changes during it,
 * and that a walk takes no heap memory. The Walk overloads drain an enumerator into a list for
 * comparison, while Sum loops directly, because building lists would spoil the memory measurement.
 * Lists and dictionaries differ on purpose in these expectations: a list tolerates changes during
 * the walk, a dictionary throws.
 */
namespace Ostrel.Tests.Core;

public class EnumeratorTests
{
    [Fact]
    public void EveryContainerIsWalkedInItsOwnOrder()
    {
        // Filled out of key order, so a walk in insertion order would give 3, 1, 2 and fail.
        var sorted = new SortedDictionary<int, string> { [3] = "c", [1] = "a", [2] = "b" };
        var stack = new Stack<int>([1, 2, 3]);
        var queue = new Queue<int>([1, 2, 3]);
        var linked = new LinkedList<int>([1, 2, 3]);
        var dict = new Dictionary<int, string> { [1] = "a" };

        Assert.Equal([1, 2, 3], Walk(sorted.AsEnumerable()).Select(p => p.Key));
        Assert.Equal([1, 2, 3], Walk(sorted.Keys.AsEnumerable()));
        Assert.Equal(["a", "b", "c"], Walk(sorted.Values.AsEnumerable()));
        // The last pushed item comes first, as with Pop.
        Assert.Equal([3, 2, 1], Walk(stack.AsEnumerable()));
        Assert.Equal([1, 2, 3], Walk(queue.AsEnumerable()));
        Assert.Equal([1, 2, 3], Walk(linked.AsEnumerable()));
        Assert.Equal([new KeyValuePair<int, string>(1, "a")], Walk(dict.AsEnumerable()));
        Assert.Equal([1], Walk(dict.Keys.AsEnumerable()));
        Assert.Equal(["a"], Walk(dict.Values.AsEnumerable()));
        Assert.Equal([7], Walk(new HashSet<int> { 7 }.AsEnumerable()));
    }

    [Fact]
    public void EmptyContainersGiveNoIteration()
    {
        Assert.Empty(Walk(new List<int>().AsEnumerable()));
        Assert.Empty(Walk(new Dictionary<int, int>().AsEnumerable()));
        Assert.Empty(Walk(new Stack<int>().AsEnumerable()));
    }

    /// <summary>
    /// The standard List enumerator would throw on both changes; this one goes by position and
    /// looks at the list as it is at that step.
    /// </summary>
    [Fact]
    public void AListWalkSeesAppendsAndSkipsAfterARemoval()
    {
        var appended = new List<string> { "a", "b" };
        var seen = new List<string>();
        foreach (string s in appended.AsEnumerable())
        {
            if (s == "a")
                appended.Add("c");
            seen.Add(s);
        }
        Assert.Equal(["a", "b", "c"], seen);

        var removed = new List<string> { "a", "b", "c" };
        seen.Clear();
        foreach (string s in removed.AsEnumerable())
        {
            // Removing "a" at index 0 moves "b" into its place. The next step goes to index 1, now
            // "c", so "b" is skipped.
            if (s == "a")
                removed.Remove("a");
            seen.Add(s);
        }
        Assert.Equal(["a", "c"], seen);
    }

    [Fact]
    public void AListCursorBeforeTheFirstStepIsOutOfRange()
    {
        // The enumerator starts before the first item, so Current has no valid position until
        // MoveNext has run.
        GCFreeListEnumerator<int> e = new List<int> { 1 }.AsEnumerable();
        Assert.Throws<ArgumentOutOfRangeException>(() => e.Current);
    }

    [Fact]
    public void ADictionaryChangedDuringTheWalkThrowsAtTheNextStep()
    {
        var dict = new Dictionary<int, int> { [1] = 1 };
        Assert.Throws<InvalidOperationException>(() =>
        {
            // The first pass adds key 11. The dictionary holds just one entry at the start, so the
            // exception comes from the step that would otherwise have gone on or ended the loop.
            foreach (KeyValuePair<int, int> pair in dict.AsEnumerable())
                dict[pair.Key + 10] = 0;
        });
    }

    [Fact]
    public void CopiesAdvanceApart()
    {
        GCFreeListEnumerator<int> e = new List<int> { 1, 2 }.AsEnumerable();
        // Walking what GetEnumerator returns must leave e at its start; otherwise the second walk
        // would come back short or empty.
        Assert.Equal([1, 2], Walk(e.GetEnumerator()));
        Assert.Equal([1, 2], Walk(e.GetEnumerator()));
    }

    [Fact]
    public void WalkingAllocatesNothing()
    {
        var list = new List<int> { 1, 2, 3 };
        var dict = new Dictionary<int, int> { [1] = 1, [2] = 2 };
        // A warm-up run: one-time costs, such as the Values collection that the dictionary creates
        // on first use and keeps, must fall before the measurement.
        int sum = Sum(list, dict);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Nothing else may stand between the two readings, since any allocation on this thread
        // would count.
        sum += Sum(list, dict);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // One run gives 6 from the list, 3 from the pairs and 3 from the values, so two runs give
        // 24.
        Assert.Equal(24, sum);
    }

    /// <summary>
    /// Loops over the concrete enumerator types; going through IEnumerable&lt;T&gt; instead would
    /// allocate.
    /// </summary>
    private static int Sum(List<int> list, Dictionary<int, int> dict)
    {
        int sum = 0;
        foreach (int i in list.AsEnumerable())
            sum += i;
        foreach (KeyValuePair<int, int> pair in dict.AsEnumerable())
            sum += pair.Value;
        foreach (int v in dict.Values.AsEnumerable())
            sum += v;
        return sum;
    }

    /// <summary>
    /// There is one overload for each enumerator type, so the foreach binds to that type itself.
    /// They also guard the calls above: if AsEnumerable resolved to the LINQ method, its
    /// IEnumerable&lt;T&gt; would match no overload and the tests would not compile.
    /// </summary>
    private static List<T> Walk<T>(GCFreeListEnumerator<T> e) { var r = new List<T>(); foreach (T x in e) r.Add(x); return r; }
    private static List<KeyValuePair<K, V>> Walk<K, V>(GCFreeDictionaryEnumerator<K, V> e) where K : notnull { var r = new List<KeyValuePair<K, V>>(); foreach (var x in e) r.Add(x); return r; }
    private static List<K> Walk<K, V>(GCFreeDictionaryKeyCollectionEnumerator<K, V> e) where K : notnull { var r = new List<K>(); foreach (var x in e) r.Add(x); return r; }
    private static List<V> Walk<K, V>(GCFreeDictionaryValueCollectionEnumerator<K, V> e) where K : notnull { var r = new List<V>(); foreach (var x in e) r.Add(x); return r; }
    private static List<KeyValuePair<K, V>> Walk<K, V>(GCFreeSortedDictionaryEnumerator<K, V> e) where K : notnull { var r = new List<KeyValuePair<K, V>>(); foreach (var x in e) r.Add(x); return r; }
    private static List<K> Walk<K, V>(GCFreeSortedDictionaryKeyCollectionEnumerator<K, V> e) where K : notnull { var r = new List<K>(); foreach (var x in e) r.Add(x); return r; }
    private static List<V> Walk<K, V>(GCFreeSortedDictionaryValueCollectionEnumerator<K, V> e) where K : notnull { var r = new List<V>(); foreach (var x in e) r.Add(x); return r; }
    private static List<T> Walk<T>(GCFreeStackEnumerator<T> e) { var r = new List<T>(); foreach (T x in e) r.Add(x); return r; }
    private static List<T> Walk<T>(GCFreeQueuEnumerator<T> e) { var r = new List<T>(); foreach (T x in e) r.Add(x); return r; }
    private static List<T> Walk<T>(GCFreeLinkedListEnumerator<T> e) { var r = new List<T>(); foreach (T x in e) r.Add(x); return r; }
    private static List<T> Walk<T>(GCFreeHashSetEnumerator<T> e) { var r = new List<T>(); foreach (T x in e) r.Add(x); return r; }
}
