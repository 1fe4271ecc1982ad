using Hearth;

namespace Ostrel;

/// <summary>
/// Hands one UI message to every listening UI. A sender fills the message component on the broadcaster's own
/// object; listeners read it from the object they receive.
/// </summary>
public class UIMessageBroadcaster : SingletonBehaviour<UIMessageBroadcaster>
{
    private readonly HashSet<UIBase> m_listener = [];

    public void AddListener<T>(UIBase ui) => m_listener.Add(ui);

    public void RemoveListener(UIBase ui) => m_listener.Remove(ui);

    public T GetMessageTemplate<T>() where T : Component => UtilCode.GetOrAddComponent<T>(SceneObject);

    public void CastMessage<T>(T message)
    {
        foreach (UIBase listener in m_listener.ToList())
        {
            if (listener.IsAlive())
                listener.OnUIMessageReceive(SceneObject);
        }
    }
}
