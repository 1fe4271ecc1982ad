using Hearth.Graph;

namespace Hearth.UI;

/// <summary>
/// A control's change event with a value: listeners added at run time get the value; the authored handlers (method
/// names with a constant argument, copied with the tree) run too.
/// </summary>
[Authored]
public sealed class UIEvent<T>
{
    private Action<T>? m_listeners;

    /// <summary>The handlers authored with the layout.</summary>
    public AuthoredEvent Authored = new();

    public void AddListener(Action<T> listener) => m_listeners += listener;

    public void RemoveListener(Action<T> listener) => m_listeners -= listener;

    public void RemoveAllListeners() => m_listeners = null;

    public void Invoke(T value)
    {
        Authored.Invoke();
        m_listeners?.Invoke(value);
    }
}
