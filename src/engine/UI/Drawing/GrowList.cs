using System.Runtime.CompilerServices;

namespace Hearth.UI.Drawing;

/// <summary>
/// A list over a reusable array: clearing keeps the storage, so steady frames allocate nothing. Items dropped by
/// clearing or removal are wiped when they hold references, so the storage keeps no texture or object alive.
/// </summary>
public sealed class GrowList<T>
{
    private T[] m_items;

    public GrowList(int capacity = 64) => m_items = new T[Math.Max(4, capacity)];

    public int Count { get; private set; }

    public Span<T> AsSpan() => m_items.AsSpan(0, Count);

    public ReadOnlySpan<T> AsReadOnlySpan() => m_items.AsSpan(0, Count);

    public ref T this[int index]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref m_items[index];
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(in T item)
    {
        if (Count == m_items.Length) Array.Resize(ref m_items, m_items.Length * 2);
        m_items[Count++] = item;
    }

    /// <summary>Appends <paramref name="n"/> default items and returns them to be filled.</summary>
    public Span<T> AddRange(int n)
    {
        EnsureCapacity(Count + n);
        var span = m_items.AsSpan(Count, n);
        span.Clear();
        Count += n;
        return span;
    }

    public void RemoveLast(int n)
    {
        var count = Math.Max(0, Count - n);
        Forget(count);
        Count = count;
    }

    public void Clear()
    {
        Forget(0);
        Count = 0;
    }

    /// <summary>Wipes the items from <paramref name="from"/> to the count.</summary>
    private void Forget(int from)
    {
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>() && from < Count)
            m_items.AsSpan(from, Count - from).Clear();
    }

    public void EnsureCapacity(int n)
    {
        if (n <= m_items.Length) return;
        int size = m_items.Length;
        while (size < n) size *= 2;
        Array.Resize(ref m_items, size);
    }
}
