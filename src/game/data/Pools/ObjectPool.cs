/*
 * Hands out instances by template path and takes them back for reuse. Get_Base prefers an idle
 * instance, otherwise builds one, and files it in the live container; GetBack moves it to the idle
 * one. Instances fetched without a lifetime stay live until a caller passes them to GetBack, while
 * those with one are returned by their ObjectHandler's Update.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// Live and idle instances per template path under two roots set in the scene; survives scene changes. Templates
/// come from a stock of its own.
/// </summary>
[Authored]
public class ObjectPool : Behaviour
{
    public SceneObject? m_liveRoot;
    public SceneObject? m_deadRoot;

    private readonly Dictionary<string, ObjectContainer> m_liveObjectContainerDic = [];
    private readonly Dictionary<string, ObjectContainer> m_deadObjectContainerDic = [];
    private readonly PrefabStock m_prefabStock = new();

    protected override void OnCreate()
    {
        if (!SceneObject.IsTemplate)
            Scenes.KeepAcrossLoads(SceneObject);
    }

    public ObjectHandler? Get(string pathPrefab) => Get_Base(pathPrefab, ObjectHandler.LifeTime.ManualDeletion, 0f);

    /// <summary>
    /// The lifetime is added to the game time: fetched at 10 with 2, the instance goes back at its
    /// first update after 12.
    /// </summary>
    public ObjectHandler? Get(string pathPrefab, float lifeTime) => Get_Base(pathPrefab, ObjectHandler.LifeTime.AutoDeletion, lifeTime);

    /// <summary>An idle instance of the path, else a new one from its template; nothing when there is no template.</summary>
    public ObjectHandler? Get_Base(string prefabPath, ObjectHandler.LifeTime lifeType, float lifeTime)
    {
        var handler = GetContainer_Dead(prefabPath).Pop();
        if (!handler.IsAlive())
        {
            var template = m_prefabStock.Get(prefabPath);
            if (!template.IsAlive())
                return null;
            var instance = EngineObject.Instantiate(template);
            handler = instance.GetComponent<ObjectHandler>();
            // A template need not carry an ObjectHandler; a new instance without one gets it here.
            if (!handler.IsAlive())
                handler = instance.AddComponent<ObjectHandler>();
        }
        handler.SceneObject.Transform.SetParent(m_liveRoot.IsAlive() ? m_liveRoot!.Transform : null, worldPositionStays: false);
        // Has to run before Push, since it gives a new instance the id that the container files it
        // under, and sets the path GetBack looks it up by.
        handler.OnLive(this, prefabPath, lifeType, lifeTime);
        GetContainer_Live(prefabPath).Push(handler);
        return handler;
    }

    public void GetBack(ObjectHandler objectToBack)
    {
        // The lookup by id makes a second return harmless: the handler is no longer in the live
        // container, so nothing is found and the method ends.
        var handler = GetContainer_Live(objectToBack.prefabPath).Pop(objectToBack.instanceID);
        if (!handler.IsAlive())
            return;
        handler.SceneObject.Transform.SetParent(m_deadRoot.IsAlive() ? m_deadRoot!.Transform : null, worldPositionStays: false);
        handler.OnDead();
        GetContainer_Dead(handler.prefabPath).Push(handler);
    }

    public ObjectContainer GetContainer_Live(string prefabPath) => GetContainer_Base(prefabPath, isLive: true);

    public ObjectContainer GetContainer_Dead(string prefabPath) => GetContainer_Base(prefabPath, isLive: false);

    public ObjectContainer GetContainer_Base(string prefabPath, bool isLive)
    {
        var containers = isLive ? m_liveObjectContainerDic : m_deadObjectContainerDic;
        // A container is created at the first request for a path, even when the path turns out to
        // have no template.
        if (!containers.TryGetValue(prefabPath, out var container))
            containers[prefabPath] = container = new ObjectContainer(prefabPath);
        return container;
    }
}
