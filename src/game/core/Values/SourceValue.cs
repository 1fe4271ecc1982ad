namespace Ostrel;

/// <summary>
/// An observable value: every write, and every explicit notification, calls its listeners in slot order.
/// Slots are never removed, only emptied, so a listener keeps its place until it leaves and the list never shrinks.
/// </summary>
public class SourceValue<T>
{
    public delegate void OnValueChangeDelegate(T val, ParameterType param1);

    // An empty slot is null. Two listeners are the same when they call the same method on the same target,
    // which is what delegate equality compares.
    private readonly List<OnValueChangeDelegate?> m_listenerDelegateList = [];

    private T m_value;

    public SourceValue(T val)
    {
        m_value = val;
    }

    public SourceValue()
    {
        m_value = default!;
    }

    public T Value
    {
        get => m_value;
        set
        {
            // No comparison with the old value: models rely on a write notifying even when nothing changed.
            m_value = value;
            Notify(ParameterType.None);
        }
    }

    /// <summary>True only while no listener has ever been added; emptied slots still count.</summary>
    public bool ReferenceIsEmpty => m_listenerDelegateList.Count == 0;

    public void NotifyValueChange(ParameterType param1) => Notify(param1);

    public void Clear()
    {
        m_value = default!;
        for (int i = 0; i < m_listenerDelegateList.Count; i++)
            m_listenerDelegateList[i] = null;
    }

    public void AddListenerDelegate(OnValueChangeDelegate? listenerDelegate, bool getValue, ParameterType param1)
    {
        if (listenerDelegate is null)
            return;
        if (IndexOf(listenerDelegate) < 0)
        {
            int free = IndexOf(null);
            if (free >= 0)
                m_listenerDelegateList[free] = listenerDelegate;
            else
                m_listenerDelegateList.Add(listenerDelegate);
        }
        // Not guarded: a failure here belongs to the caller who asked for the immediate call.
        if (getValue)
            listenerDelegate(m_value, param1);
    }

    public void RemoveListenerDelegate(OnValueChangeDelegate listenerDelegate)
    {
        int index = IndexOf(listenerDelegate);
        if (index >= 0)
            m_listenerDelegateList[index] = null;
    }

    private int IndexOf(OnValueChangeDelegate? listenerDelegate)
    {
        for (int i = 0; i < m_listenerDelegateList.Count; i++)
        {
            if (Equals(m_listenerDelegateList[i], listenerDelegate))
                return i;
        }
        return -1;
    }

    private void Notify(ParameterType tag)
    {
        // The count is read at every step: listeners appended during the pass are called in it too.
        for (int i = 0; i < m_listenerDelegateList.Count; i++)
        {
            OnValueChangeDelegate? listener = m_listenerDelegateList[i];
            if (listener is null)
                continue;
            try
            {
                listener(m_value, tag);
            }
            catch (Exception e)
            {
                m_listenerDelegateList[i] = null;
                Debug.LogError(e.ToString());
            }
        }
    }
}
