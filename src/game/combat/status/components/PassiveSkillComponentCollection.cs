using Hearth;
namespace Ostrel;

/// <summary>
/// An actor's timed components in the order they were added. Additions, merges and removals between two updates
/// are announced once, at the end of the next update.
/// </summary>
public class PassiveSkillComponentCollection
{
    private bool changed;
    private readonly List<PassiveSkillComponentBase> m_Items = [];

    public event Action<PassiveSkillComponentCollection> OnSkillChanged = static _ => { };

    public int Count => m_Items.Count;

    /// <summary>Replacing a slot runs neither the old component's disposal nor the new one's start.</summary>
    public PassiveSkillComponentBase this[int index]
    {
        get => m_Items[index];
        set => m_Items[index] = value;
    }

    /// <summary>
    /// Adds a component: one whose class refuses duplicates is merged into the first of its exact class when there is
    /// one, and then never starts.
    /// </summary>
    public void Add(PassiveSkillComponentBase item)
    {
        if (!item.AllowDuplicate)
        {
            int at = IndexAtType(item.GetType());
            if (at >= 0)
            {
                m_Items[at].AddValues(item);
                changed = true;
                return;
            }
        }
        m_Items.Add(item);
        item.OnInit();
        changed = true;
    }

    /// <summary>The position of the first component of exactly that class, or −1.</summary>
    public int IndexAtType(Type type)
    {
        for (int i = 0; i < m_Items.Count; i++)
        {
            if (m_Items[i].GetType() == type)
                return i;
        }
        return -1;
    }

    public void Remove(Type type)
    {
        int at = IndexAtType(type);
        if (at < 0)
            return;
        var item = m_Items[at];
        item.OnDisposing();
        m_Items.Remove(item);
        changed = true;
    }

    public void Remove<T>() where T : PassiveSkillComponentBase => Remove(typeof(T));

    public T? TryGetSkill<T>() where T : PassiveSkillComponentBase
    {
        int at = IndexAtType(typeof(T));
        return at < 0 ? null : (T)m_Items[at];
    }

    public bool TryGetSkill<T>(out T? skill) where T : PassiveSkillComponentBase
    {
        skill = TryGetSkill<T>();
        return skill is not null;
    }

    public bool ContainsSkill(Type type) => IndexAtType(type) >= 0;

    public void Clear()
    {
        // A disposal may not reach back into the list while it is walked, so the walk runs over a copy.
        var items = m_Items.ToArray();
        m_Items.Clear();
        foreach (var item in items)
            item.OnDisposing();
        changed = true;
    }

    /// <summary>Disposes the expired, steps the rest, then announces a change once.</summary>
    public void Update()
    {
        for (int i = m_Items.Count - 1; i >= 0; i--)
        {
            if (i >= m_Items.Count || !m_Items[i].IsExpired)
                continue;
            var item = m_Items[i];
            item.OnDisposing();
            m_Items.Remove(item);
            changed = true;
        }
        for (int i = 0; i < m_Items.Count; i++)
            m_Items[i].OnUpdate();
        if (!changed)
            return;
        changed = false;
        OnSkillChanged(this);
    }
}
