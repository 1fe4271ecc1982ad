namespace Ostrel;

/// <summary>
/// Items keyed by serial, enumerated in insertion order (an entry added after removals takes the place of the most
/// recently removed one), with a change counter that sorted views compare to know when to rebuild.
/// </summary>
public class InvenItemClass
{
    public Dictionary<long, ItemClientData> Items { get; } = [];

    /// <summary>Raised by every write, whether or not the content changed.</summary>
    public long ChangedCount { get; private set; }

    /// <summary>What <see cref="ChangedCount"/> was when a sorted view was last built from this store.</summary>
    public long LastSortCount { get; set; }

    public int Count => Items.Count;

    public IEnumerable<ItemClientData> Values => Items.Values;

    public ItemClientData this[long serial]
    {
        get => Items[serial];
        set
        {
            Items[serial] = value;
            ChangedCount++;
        }
    }

    /// <summary>Adds a serial the store does not hold yet.</summary>
    public void Add(long serial, ItemClientData item)
    {
        Items.Add(serial, item);
        ChangedCount++;
    }

    public void Remove(long serial)
    {
        Items.Remove(serial);
        ChangedCount++;
    }

    public void Clear()
    {
        Items.Clear();
        ChangedCount++;
    }

    /// <summary>Sets the held item's record count and shown count alike.</summary>
    public void SetStackCount(long serial, ushort amount)
    {
        Items[serial].SetStackCount(amount);
        ChangedCount++;
    }

    public bool ContainsKey(long serial) => Items.ContainsKey(serial);

    public bool TryGetValue(long serial, out ItemClientData? item)
    {
        bool found = Items.TryGetValue(serial, out var held);
        item = held;
        return found;
    }

    public Dictionary<long, ItemClientData>.Enumerator GetEnumerator() => Items.GetEnumerator();

    public IEnumerable<ItemClientData> Where(Func<ItemClientData, bool> predicate) => Items.Values.Where(predicate);

    public IEnumerable<KeyValuePair<long, ItemClientData>> Where(Func<KeyValuePair<long, ItemClientData>, bool> predicate) => Items.Where(predicate);
}
