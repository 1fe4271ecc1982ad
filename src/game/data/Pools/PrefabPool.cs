using System.Numerics;
using Hearth;

namespace Ostrel;

/// <summary>
/// Instances of one template, reused: idle ones wait in return order and expire after <c>m_lifeTime</c> seconds of
/// game time (never when it is negative). Expiry runs only inside <see cref="Get"/> and <see cref="Return(T)"/>.
/// Handed-out instances are not tracked.
/// </summary>
public class PrefabPool<T>(T prefab, float lifeTime) where T : Component
{
    private readonly float m_lifeTime = lifeTime;
    private readonly T m_prefab = prefab;
    private readonly Queue<InstanceInfo> m_instancePool = new();

    public int IdleCount => m_instancePool.Count;

    public readonly record struct InstanceInfo(float timestamp, T instance);

    /// <summary>The oldest idle instance, or a new one; active and named "using".</summary>
    public T Get()
    {
        var instance = m_instancePool.TryDequeue(out var idle) ? idle.instance : Create();
        RemoveOldInstance();
        instance.SceneObject.SetActive(true);
        instance.SceneObject.Name = "using";
        return instance;
    }

    public void Return(T instance)
    {
        instance.SceneObject.SetActive(false);
        instance.SceneObject.Name = "queued";
        m_instancePool.Enqueue(new InstanceInfo(Time.GameTime, instance));
        RemoveOldInstance();
    }

    public void Return(IEnumerable<T> instanceList)
    {
        foreach (var instance in instanceList)
            Return(instance);
    }

    /// <summary>Makes <paramref name="list"/> hold exactly <paramref name="count"/> live instances, returning from its end or taking anew.</summary>
    public void Reserve(List<T> list, int count, Transform? parent)
    {
        if (count == list.Count)
            return;
        if (count < list.Count)
        {
            var surplus = list.GetRange(count, list.Count - count);
            list.RemoveRange(count, list.Count - count);
            Return(surplus);
            return;
        }
        while (list.Count < count)
        {
            var instance = Get();
            if (parent.IsAlive())
            {
                instance.SceneObject.Transform.SetParent(parent, worldPositionStays: false);
                instance.SceneObject.Transform.LocalPosition = Vector3.Zero;
                instance.SceneObject.Transform.LocalScale = Vector3.One;
            }
            list.Add(instance);
        }
    }

    public void RemoveOldInstance()
    {
        if (m_lifeTime < 0)
            return;
        while (m_instancePool.TryPeek(out var oldest) && Time.GameTime - oldest.timestamp >= m_lifeTime)
            EngineObject.Destroy(m_instancePool.Dequeue().instance.SceneObject);
    }

    public void RemoveAll()
    {
        while (m_instancePool.TryDequeue(out var idle))
            EngineObject.Destroy(idle.instance.SceneObject);
    }

    public T Create() => EngineObject.Instantiate(m_prefab);
}
