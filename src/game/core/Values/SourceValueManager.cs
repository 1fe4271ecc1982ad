namespace Ostrel;

/// <summary>
/// Moves one listener from one observable value to another, so that a screen can follow whichever subject is
/// current (a status bar that follows the target) without remembering what it listened to before.
/// </summary>
public class SourceValueManager<T>
{
    private static readonly Dictionary<SourceValue<T>.OnValueChangeDelegate, SourceValue<T>> m_managedDelegates = [];

    public SourceValueManager()
    {
    }

    public static void Bind(SourceValue<T>.OnValueChangeDelegate valueChangeDelegate, SourceValue<T> sourceValue, bool getValue)
    {
        if (m_managedDelegates.TryGetValue(valueChangeDelegate, out SourceValue<T>? bound))
            bound.RemoveListenerDelegate(valueChangeDelegate);
        m_managedDelegates[valueChangeDelegate] = sourceValue;
        sourceValue.AddListenerDelegate(valueChangeDelegate, getValue, ParameterType.None);
    }

    public static void Unbind(SourceValue<T>.OnValueChangeDelegate valueChangeDelegate)
    {
        if (!m_managedDelegates.Remove(valueChangeDelegate, out SourceValue<T>? bound))
            return;
        // The entry goes and the value keeps what it holds: the value belongs to its model, not to this registry,
        // and a kept entry would hold an old subject alive for the whole run.
        bound.RemoveListenerDelegate(valueChangeDelegate);
    }
}
