using Hearth;

namespace Ostrel;

/// <summary>The live or idle instances of one template path, by instance id.</summary>
public class ObjectContainer(string prefabPath)
{
    private readonly Dictionary<uint, ObjectHandler> m_objectDic = [];
    private readonly string m_prefabPath = prefabPath;

    public string prefabPath => m_prefabPath;

    public int Count => m_objectDic.Count;

    public ObjectHandler? Pop()
    {
        foreach (var (id, handler) in m_objectDic)
        {
            m_objectDic.Remove(id);
            // An idle instance can go with its scene while it waits; it is dropped rather than handed out again.
            if (handler.IsAlive())
                return handler;
        }
        return null;
    }

    public ObjectHandler? Pop(uint instanceID) => m_objectDic.Remove(instanceID, out var handler) ? handler : null;

    public void Push(ObjectHandler objectToPush) => m_objectDic.TryAdd(objectToPush.instanceID, objectToPush);
}
