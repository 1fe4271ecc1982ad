namespace Hearth;

/// <summary>
/// The behaviours that run one per-frame hook, in joining order. Leaving clears the slot so that a running pass
/// is not disturbed; holes are closed before the next pass. Each behaviour remembers its slot.
/// </summary>
internal sealed class BehaviourList(BehaviourList.SlotAccess slot)
{
    /// <summary>Reads and writes the slot field that a behaviour keeps for this list.</summary>
    public delegate ref int SlotAccess(Behaviour behaviour);

    private Behaviour?[] m_items = new Behaviour?[64];
    private int m_count;
    private int m_holes;

    public int Count => m_count - m_holes;

    public void Add(Behaviour behaviour)
    {
        ref var index = ref slot(behaviour);
        if (index >= 0)
            return;
        if (m_count == m_items.Length)
            Array.Resize(ref m_items, m_items.Length * 2);
        index = m_count;
        m_items[m_count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        ref var index = ref slot(behaviour);
        if (index < 0)
            return;
        m_items[index] = null;
        index = -1;
        m_holes++;
    }

    /// <summary>Closes the holes, keeping order, and returns how many entries a pass should walk.</summary>
    public int Compact()
    {
        if (m_holes == 0)
            return m_count;
        var kept = 0;
        for (var i = 0; i < m_count; i++)
        {
            var item = m_items[i];
            if (item is null)
                continue;
            slot(item) = kept;
            m_items[kept++] = item;
        }
        Array.Clear(m_items, kept, m_count - kept);
        m_count = kept;
        m_holes = 0;
        return m_count;
    }

    public Behaviour? this[int index] => m_items[index];

    public void Clear()
    {
        for (var i = 0; i < m_count; i++)
        {
            if (m_items[i] is { } item)
                slot(item) = -1;
        }
        Array.Clear(m_items, 0, m_count);
        m_count = 0;
        m_holes = 0;
    }
}
