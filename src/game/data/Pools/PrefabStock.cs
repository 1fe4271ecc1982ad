using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>Loaded scene-object templates by path, with short UI names resolved to full paths; an entry may hold nothing.</summary>
public class PrefabStock
{
    private readonly Dictionary<string, SceneObject?> m_prefabStockDic = [];
    private Dictionary<string, string>? m_UIPrefabFullNamePool;
    private int m_UIPrefabFullNamePoolTables;

    public bool IsStocked(string prefabPath) => m_prefabStockDic.ContainsKey(prefabPath);

    public SceneObject? Get(string prefabPath)
    {
        Stock(prefabPath);
        return m_prefabStockDic[prefabPath];
    }

    /// <summary>Loads and stocks the template unless the path is stocked; a load that finds nothing stocks nothing for good.</summary>
    public SceneObject? Stock(string prefabPath)
    {
        if (m_prefabStockDic.ContainsKey(prefabPath))
            return null;
        var template = GameResourceManager.instance is { } resources && resources.IsAlive()
            ? resources.Load<SceneObject>(GetUIPrefabFullName(prefabPath))
            : GameResourceManager.LoadAsset<SceneObject>(GetUIPrefabFullName(prefabPath));
        m_prefabStockDic[prefabPath] = template;
        return template;
    }

    /// <summary>The stocked template at once, else an asynchronous load at UI priority that stocks it before calling back.</summary>
    public void GetAsync(string uiName, string prefabPath, OnLoadCompleteCallback? onComplete)
    {
        if (m_prefabStockDic.TryGetValue(prefabPath, out var stocked))
        {
            onComplete?.Invoke(prefabPath, stocked);
            return;
        }
        var resources = GameResourceManager.instance;
        if (!resources.IsAlive())
            return;
        resources.LoadAsync<SceneObject>(prefabPath, LOAD_PRIORITY.UI, (path, obj) =>
        {
            GetAsyncCompleted(path, obj);
            onComplete?.Invoke(path, obj);
        });
    }

    /// <summary>As <see cref="GetAsync"/>, handing back the template's component of type <typeparamref name="T"/>.</summary>
    public void GetAsync<T>(string prefabPath, OnLoadCompleteCallback? onComplete) where T : Component
    {
        if (m_prefabStockDic.TryGetValue(prefabPath, out var stocked))
        {
            onComplete?.Invoke(prefabPath, stocked.IsAlive() ? stocked!.GetComponent<T>() : null);
            return;
        }
        var resources = GameResourceManager.instance;
        if (!resources.IsAlive())
            return;
        resources.LoadAsync<T>(prefabPath, LOAD_PRIORITY.UI, (path, obj) =>
        {
            GetAsyncCompleted(path, obj);
            onComplete?.Invoke(path, obj);
        });
    }

    public void GetAsyncCompleted(string path, object? obj)
    {
        if (m_prefabStockDic.ContainsKey(path) || obj is null)
            return;
        if (obj is Component component)
            m_prefabStockDic[path] = component.SceneObject;
        else if (obj is SceneObject template)
            m_prefabStockDic[path] = template;
    }

    /// <summary>The full UI path of the short name after the last '/', or the path unchanged when the UI template table lacks it.</summary>
    public string GetUIPrefabFullName(string uiPrefabPath)
    {
        var shortName = uiPrefabPath[(uiPrefabPath.LastIndexOf('/') + 1)..];
        // Built on first use, and again once the tables were loaded anew.
        if (m_UIPrefabFullNamePool is null || m_UIPrefabFullNamePoolTables != TableHelper.LoadPoolCount)
        {
            m_UIPrefabFullNamePoolTables = TableHelper.LoadPoolCount;
            m_UIPrefabFullNamePool = [];
            foreach (var row in Singleton<UIPrefabDataTable>.instance.GetItems())
                m_UIPrefabFullNamePool.TryAdd(row.ShortFileName, row.FullFileName);
        }
        return m_UIPrefabFullNamePool.GetValueOrDefault(shortName, uiPrefabPath);
    }

    public void Delete(string path)
    {
        if (!m_prefabStockDic.Remove(path, out var template))
            return;
        if (template.IsAlive())
            EngineObject.Destroy(template);
    }

    /// <summary>Forgets every entry; the templates themselves are left alone.</summary>
    public void ClearAll() => m_prefabStockDic.Clear();
}
