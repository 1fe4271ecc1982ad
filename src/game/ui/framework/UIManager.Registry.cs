using System.Reflection;
using Hearth;

namespace Ostrel;

public partial class UIManager
{
    /// <summary>The copy whose completion runs now, and whether that completion deleted it.</summary>
    private UIFrame? m_handedOver;
    private bool m_handedOverDeleted;

    public UIFrame? New(string name) => New_Base(PREFAB_CONTAIN_PATH, name);

    public UIFrame? New_Base(string folder, string name)
    {
        string path = folder + "/" + name;
        SceneObject? layout = m_prefabStock.Get(path);
        return CreateFromLayout(path, name, layout);
    }

    public T? New<T>() where T : UIBase
    {
        string path = GetPrefabPath<T>();
        OnOpenUi(path);
        UIFrame? frame = New_Base(PREFAB_CONTAIN_PATH, path);
        return frame.IsAlive() ? frame.GetComponent<T>() : null;
    }

    /// <summary>Copies a loaded layout and places, registers and counts the copy; none when there is no frame.</summary>
    internal UIFrame? CreateFromLayout(string path, string name, SceneObject? layout)
    {
        UIFrame? frame = null;
        if (layout.IsAlive())
            frame = EngineObject.Instantiate(layout).GetComponent<UIFrame>();
        if (!frame.IsAlive())
        {
            Debug.LogErrorFormat("Can't find UI component at prefab {0}", name);
            return null;
        }
        PlaceAndRegister(path, frame);
        return frame;
    }

    private void PlaceAndRegister(string path, UIFrame frame)
    {
        SetParentAndGroupping(frame);
        Register(frame);
        MemoryManager? memory = MemoryManager.instance;
        if (memory.IsAlive())
            memory.AddPrefabMemoryReference(path, frame.SceneObject);
    }

    private void Register(UIFrame frame)
    {
        UIBase? ui = frame.GetComponent<UIBase>();
        if (!ui.IsAlive())
        {
            m_uiLoadedListNoUseUIBase.Add(frame);
            return;
        }
        Append(m_uiLoadedList, ui.Name, frame);
        Append(m_uiLoadedListByType, ui.GetType(), frame);
    }

    private static void Append<TKey>(Dictionary<TKey, List<UIFrame>> registry, TKey key, UIFrame frame) where TKey : notnull
    {
        if (!registry.TryGetValue(key, out List<UIFrame>? list))
            registry[key] = list = [];
        list.Add(frame);
    }

    private static void Remove<TKey>(Dictionary<TKey, List<UIFrame>> registry, TKey key, UIFrame frame) where TKey : notnull
    {
        if (!registry.TryGetValue(key, out List<UIFrame>? list))
            return;
        list.Remove(frame);
        if (list.Count == 0)
            registry.Remove(key);
    }

    public void NewAsync(string name, OnLoadCompleteCallback? callback)
    {
        string path = PREFAB_CONTAIN_PATH + "/" + name;
        var request = new GameObjectRequest(path);
        m_uiRequestList.Add(request);
        string fullName = m_prefabStock.GetUIPrefabFullName(path);
        m_prefabStock.GetAsync(name, fullName, (loadedPath, loaded) =>
        {
            NewAsyncCompleted(loadedPath, loaded, callback, request);
            OnOpenUi(name);
        });
    }

    public void NewAsync<T>(OnLoadCompleteCallback? callback) where T : UIBase
    {
        var request = new GameObjectRequest(PREFAB_CONTAIN_PATH + "/" + GetPrefabPath<T>());
        m_uiRequestList.Add(request);
        string fullName = m_prefabStock.GetUIPrefabFullName(request.Path);
        m_prefabStock.GetAsync<T>(fullName, (loadedPath, loaded) => NewAsyncCompleted(loadedPath, loaded, callback, request));
    }

    public void GetOrNewAsync<T>(OnLoadCompleteCallback? callback) where T : UIBase
    {
        T? loadedUI = GetLoadedUI<T>();
        if (loadedUI.IsAlive())
        {
            callback?.Invoke(GetPrefabPath<T>(), loadedUI);
            return;
        }
        if (m_GetOrNewAsyncCompleteList.TryGetValue(typeof(T), out List<OnLoadCompleteCallback?>? waiting))
        {
            waiting.Add(callback);
            return;
        }
        waiting = [];
        m_GetOrNewAsyncCompleteList[typeof(T)] = waiting;
        var request = new GameObjectRequest(PREFAB_CONTAIN_PATH + "/" + GetPrefabPath<T>());
        m_uiRequestList.Add(request);
        string fullName = m_prefabStock.GetUIPrefabFullName(request.Path);
        m_prefabStock.GetAsync<T>(fullName, (loadedPath, loaded) => GetOrNewAsyncCompleted<T>(loadedPath, loaded, callback, request, waiting));
    }

    internal void GetOrNewAsyncCompleted<T>(string path, object? loaded, OnLoadCompleteCallback? callback,
        GameObjectRequest request, List<OnLoadCompleteCallback?> waiting) where T : UIBase
    {
        NewAsyncCompleted(path, loaded, callback, request);
        T? created = GetLoadedUI<T>();
        if (waiting.Count > 0 && created.IsAlive())
        {
            foreach (OnLoadCompleteCallback? each in waiting)
                each?.Invoke(path, created);
        }
        // After a scene change a newer load may own the key by now: leave its waiters alone.
        if (m_GetOrNewAsyncCompleteList.TryGetValue(typeof(T), out List<OnLoadCompleteCallback?>? current)
            && ReferenceEquals(current, waiting))
            m_GetOrNewAsyncCompleteList.Remove(typeof(T));
    }

    /// <summary>
    /// Completes an asynchronous creation. The callback sees the copy before it is placed and registered, so whatever
    /// it does to its place in the tree is overridden by the placement that follows.
    /// </summary>
    internal void NewAsyncCompleted(string path, object? loaded, OnLoadCompleteCallback? callback, GameObjectRequest request)
    {
        m_uiRequestList.Remove(request);
        if (request.State == GameObjectRequest.States.Delete)
            return;
        UIFrame? frame;
        bool deleted;
        switch (loaded)
        {
            case UIBase layoutUI when layoutUI.IsAlive():
            {
                UIBase copy = EngineObject.Instantiate(layoutUI);
                frame = copy.GetComponent<UIFrame>();
                deleted = HandOver(frame, () => callback?.Invoke(path, copy));
                request.Obj = copy.SceneObject;
                break;
            }
            case SceneObject layout when layout.IsAlive():
            {
                SceneObject copy = EngineObject.Instantiate(layout);
                frame = copy.GetComponent<UIFrame>();
                deleted = HandOver(frame, () => callback?.Invoke(path, frame));
                request.Obj = copy;
                break;
            }
            default:
                return;
        }
        // A caller that deleted the copy it was handed wants none: registering it would leave a dead entry first
        // in its lists, and lookups would find nothing after it.
        if (deleted)
            return;
        if (!frame.IsAlive())
        {
            Debug.LogErrorFormat("Can't find UI component at prefab {0}", path);
            return;
        }
        PlaceAndRegister(path, frame);
    }

    /// <summary>Runs the caller's completion on a fresh copy; true when the completion deleted that copy.</summary>
    private bool HandOver(UIFrame? frame, Action completion)
    {
        (UIFrame? outerFrame, bool outerDeleted) = (m_handedOver, m_handedOverDeleted);
        (m_handedOver, m_handedOverDeleted) = (frame, false);
        try
        {
            completion();
            return m_handedOverDeleted;
        }
        finally
        {
            (m_handedOver, m_handedOverDeleted) = (outerFrame, outerDeleted);
        }
    }

    public T? GetOrNew<T>() where T : UIBase
    {
        T? ui = GetLoadedUI<T>();
        return ui.IsAlive() ? ui : New<T>();
    }

    public T? GetOrNew<T>(string objectName) where T : UIBase
    {
        SceneObject? loaded = GetLoadedUI(objectName);
        if (loaded.IsAlive())
            return loaded.GetComponent<T>();
        UIFrame? frame = New(objectName);
        return frame.IsAlive() ? frame.GetComponent<T>() : null;
    }

    public T? Open<T>() where T : UIBase
    {
        T? ui = GetOrNew<T>();
        if (!ui.IsAlive())
            return null;
        ui.Open();
        return ui;
    }

    public T? Get<T>() where T : UIBase => GetLoadedUI<T>();

    public T? Get<T>(string objectName) where T : UIBase
    {
        SceneObject? loaded = GetLoadedUI(objectName);
        return loaded.IsAlive() ? loaded.GetComponent<T>() : null;
    }

    public T? GetLoadedUI<T>() where T : UIBase
    {
        if (!m_uiLoadedListByType.TryGetValue(typeof(T), out List<UIFrame>? list) || list.Count == 0)
            return null;
        UIFrame first = list[0];
        return first.IsAlive() ? first.GetComponent<UIBase>() as T : null;
    }

    public SceneObject? GetLoadedUI(string objectName)
    {
        if (!m_uiLoadedList.TryGetValue(objectName, out List<UIFrame>? list) || list.Count == 0)
            return null;
        UIFrame first = list[0];
        if (!first.IsAlive())
            return null;
        UIBase? ui = first.GetComponent<UIBase>();
        return ui.IsAlive() ? ui.SceneObject : null;
    }

    public static string GetPrefabPath<T>() where T : UIBase => GetPrefabPath(typeof(T));

    /// <summary>Whether a UI of that name (its copy's name, "(Clone)" included or not) is still being loaded.</summary>
    public bool IsLoading(string uiName)
    {
        const string CLONE = "(Clone)";
        string name = uiName.EndsWith(CLONE, StringComparison.Ordinal) ? uiName[..^CLONE.Length] : uiName;
        foreach (GameObjectRequest request in m_uiRequestList)
            if (request.State != GameObjectRequest.States.Delete
                && (request.Path == name || request.Path.EndsWith("/" + name, StringComparison.Ordinal)))
                return true;
        return false;
    }

    public static string GetPrefabPath(Type type) =>
        type.GetCustomAttribute<UIPrefabPath>(inherit: false)?.Name ?? type.Name;

    /// <summary>
    /// Unregisters a UI and destroys it at the end of the frame. A frame that is already gone leaves a breadcrumb and
    /// returns, so that a page closing its UIs goes on with the rest.
    /// </summary>
    public void Delete(UIFrame? frame)
    {
        foreach (GameObjectRequest request in m_uiRequestList)
        {
            if (request.Obj.IsAlive() && frame.IsAlive() && request.Obj == frame.SceneObject)
            {
                request.State = GameObjectRequest.States.Delete;
                m_uiRequestList.Remove(request);
                break;
            }
        }
        if (!frame.IsAlive())
        {
            // A destroyed frame reads as gone, so the breadcrumb says so and names nothing.
            CrashReporter.LeaveBreadcrumb(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "UIManager.Delete : {0} - {1}", "True", ""));
            // Its entries would stand first in their lists and hide every later copy from the lookups.
            if (frame is UIFrame destroyed)
                ForgetDestroyed(destroyed);
            return;
        }
        if (frame == m_handedOver)
            m_handedOverDeleted = true;
        UIBase? ui = frame.GetComponent<UIBase>();
        if (ui.IsAlive())
        {
            Remove(m_uiLoadedList, ui.Name, frame);
            Remove(m_uiLoadedListByType, ui.GetType(), frame);
        }
        else
        {
            m_uiLoadedListNoUseUIBase.Remove(frame);
        }
        m_siblingPriority.Remove(frame.Transform);
        EngineObject.Destroy(frame.SceneObject);
    }

    /// <summary>Drops every registry entry of a frame destroyed behind the registry's back.</summary>
    private void ForgetDestroyed(UIFrame frame)
    {
        foreach (string key in m_uiLoadedList.Where(p => p.Value.Contains(frame)).Select(p => p.Key).ToList())
            Remove(m_uiLoadedList, key, frame);
        foreach (Type key in m_uiLoadedListByType.Where(p => p.Value.Contains(frame)).Select(p => p.Key).ToList())
            Remove(m_uiLoadedListByType, key, frame);
        m_uiLoadedListNoUseUIBase.Remove(frame);
    }

    public void Delete<T>() where T : UIBase
    {
        if (m_uiLoadedListByType.TryGetValue(typeof(T), out List<UIFrame>? list) && list.Count > 0)
            Delete(list[0]);
    }

    public void DeleteAll()
    {
        foreach (GameObjectRequest request in m_uiRequestList)
            request.State = GameObjectRequest.States.Delete;
        m_uiRequestList.Clear();
        foreach (List<UIFrame> list in m_uiLoadedList.Values)
        {
            foreach (UIFrame frame in list)
                DestroyUnlessKept(frame);
        }
        foreach (UIFrame frame in m_uiLoadedListNoUseUIBase)
            DestroyUnlessKept(frame);
        m_uiLoadedList.Clear();
        m_uiLoadedListByType.Clear();
        m_uiLoadedListNoUseUIBase.Clear();
        // The loads under way were cancelled above: their waiters would never be answered, and later callers would
        // join them and wait for ever.
        foreach (List<OnLoadCompleteCallback?> waiting in m_GetOrNewAsyncCompleteList.Values)
            waiting.Clear();
        m_GetOrNewAsyncCompleteList.Clear();
        m_prefabStock.ClearAll();
        m_siblingPriority.Clear();
    }

    private static void DestroyUnlessKept(UIFrame frame)
    {
        if (frame.IsAlive() && !frame.GetComponent<DontDestroy>().IsAlive())
            EngineObject.Destroy(frame.SceneObject);
    }

    /// <summary>How many callers wait on the load under way for T; -1 when none is under way.</summary>
    internal int GetOrNewAsyncWaiting<T>() where T : UIBase =>
        m_GetOrNewAsyncCompleteList.TryGetValue(typeof(T), out List<OnLoadCompleteCallback?>? list) ? list.Count : -1;

    public void DeletePrefabStock(string path) => m_prefabStock.Delete(path);
}
