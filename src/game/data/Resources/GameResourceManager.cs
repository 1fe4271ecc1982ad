using Hearth;
using Hearth.Assets;
using Hearth.Graph;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The one place resources are loaded by path: built-in resources first, then, once the archive patch has
/// succeeded, the archive index. Keeps name-keyed pools and serves queued asynchronous loads one at a time in
/// priority order.
/// </summary>
[Authored]
public partial class GameResourceManager : SingletonBehaviour<GameResourceManager>
{
    public const string PATCH_RESOURCES_PATH = "Assets/PatchResources";
    public const string POOLNAME_AUDIO = "Audio";

    private readonly Dictionary<PoolTypes, Dictionary<string, object>> m_resourcePool = [];

    private static AssetBundleCollector Collector => GameApp.assetBundleCollector;

    public static object? LoadFromResources(string assetPath, Type type) => BuiltInResources.Load(assetPath, type);

    public static T? LoadFromResources<T>(string assetPath) where T : class => BuiltInResources.Load<T>(assetPath);

    /// <summary>From the archives only.</summary>
    public static object? LoadAsset(string assetPath) => Collector.Load(assetPath);

    /// <summary>Built in first, then the archives: the object itself or, for a component type, that component of an archived scene object.</summary>
    public static T? LoadAsset<T>(string assetPath) where T : class
    {
        var obj = BuiltInResources.Load<T>(assetPath);
        if (obj is not null || !Collector.IsSuccessLoaded)
            return obj;
        obj = Collector.Load<T>(assetPath);
        if (obj is null && Collector.Load<SceneObject>(assetPath) is { } template)
            obj = template.GetComponent<T>();
        return obj;
    }

    public T? Load<T>(string assetPath) where T : class => LoadAsset<T>(assetPath);

    public void UnloadAsset(object assetToUnload) => BuiltInResources.Unload(assetToUnload);

    public static string GetPatchResourcesPath(string fullPath) => PATCH_RESOURCES_PATH + "/" + fullPath;

    /// <summary>The pooled object of that name, loading and pooling it on a miss; null when the pooled entry is of another type.</summary>
    public T? LoadFromPool<T>(string objName, PoolTypes poolType) where T : class
    {
        var pool = Pool(poolType);
        if (pool.TryGetValue(objName, out var pooled))
            return pooled as T;
        var obj = Load<T>(objName);
        if (obj is not null)
            pool[objName] = obj;
        return obj;
    }

    public void RemoveResourceDataFromPool(string resourceName, PoolTypes poolType)
    {
        if (m_resourcePool.TryGetValue(poolType, out var pool))
            pool.Remove(resourceName);
    }

    public void ClearResourcePool(PoolTypes poolType)
    {
        if (m_resourcePool.TryGetValue(poolType, out var pool))
            pool.Clear();
    }

    public void ClearResourcePoolAll()
    {
        foreach (var pool in m_resourcePool.Values)
            pool.Clear();
        m_resourcePool.Clear();
    }

    public void RemoveSpriteFromPool(string spriteName) => RemoveResourceDataFromPool(spriteName, PoolTypes.Sprite);

    public void ClearSpritePool()
    {
        ClearResourcePool(PoolTypes.Sprite);
        BuiltInResources.UnloadUnused();
    }

    /// <summary>Whether the pool of that kind holds the name; for the screens that show what is loaded.</summary>
    public bool IsPooled(string name, PoolTypes poolType) =>
        m_resourcePool.TryGetValue(poolType, out var pool) && pool.ContainsKey(name);

    private Dictionary<string, object> Pool(PoolTypes poolType)
    {
        if (!m_resourcePool.TryGetValue(poolType, out var pool))
            m_resourcePool[poolType] = pool = [];
        return pool;
    }
}
