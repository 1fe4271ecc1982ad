using System.Collections;
using Hearth;
using Hearth.Assets;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class GameResourceManager
{
    private readonly Dictionary<LOAD_PRIORITY, Queue<RequestLoadAsyncData>> asyncLoadQueue = NewQueues();
    private bool isAsyncLoadRunning;

    public bool IsAsyncLoadRunning => isAsyncLoadRunning;

    /// <summary>
    /// Queues a load. A request for the same path already waiting at this priority takes the callback instead, so
    /// the object is loaded once and every subscriber hears of it.
    /// </summary>
    public void LoadAsync<T>(string assetPath, LOAD_PRIORITY loadPriority, OnLoadCompleteCallback? onComplete) where T : class
    {
        var queue = asyncLoadQueue[loadPriority];
        foreach (var waiting in queue)
        {
            if (waiting.AssetPath == assetPath)
            {
                waiting.OnComplete += onComplete;
                return;
            }
        }
        queue.Enqueue(new RequestLoadAsyncData(assetPath, typeof(T), onComplete));
        if (!isAsyncLoadRunning)
            StartTask(LoadAsyncCO());
    }

    /// <summary>The pooled object at once, else an asynchronous load that fills the pool; nothing loaded means no callback.</summary>
    public void LoadAsyncFromPool<T>(string objName, PoolTypes poolType, LOAD_PRIORITY loadPriority, OnLoadCompleteCallback? onComplete)
        where T : class
    {
        var pool = Pool(poolType);
        if (pool.TryGetValue(objName, out var pooled))
        {
            onComplete?.Invoke(objName, pooled);
            return;
        }
        LoadAsync<T>(objName, loadPriority, (_, obj) =>
        {
            if (obj is null)
                return;
            pool.TryAdd(objName, obj);
            onComplete?.Invoke(objName, obj);
        });
    }

    /// <summary>The one loader: serves the first non-empty queue, one load in flight, until every queue is empty.</summary>
    private IEnumerator LoadAsyncCO()
    {
        isAsyncLoadRunning = true;
        while (NextRequest() is { } request)
        {
            var builtIn = BuiltInResources.LoadAsync(request.AssetPath, request.AssetType);
            do
                yield return new WaitFrameEnd();
            while (!builtIn.IsDone);
            if (builtIn.Asset is { } found)
            {
                Hand(request, () => request.Complete(found));
                continue;
            }
            if (!Collector.IsSuccessLoaded)
                continue;
            var wantsComponent = typeof(Component).IsAssignableFrom(request.AssetType);
            var archived = Collector.LoadAsync(request.AssetPath, wantsComponent ? typeof(SceneObject) : request.AssetType);
            if (archived is not null)
                yield return archived;
            Hand(request, () =>
            {
                if (archived?.Asset is not { } asset)
                {
                    Debug.LogWarning("LoadAsyncCO LoadAsync Fail : " + request.AssetPath);
                    request.Complete(null);
                }
                else if (wantsComponent)
                    request.Complete(((SceneObject)asset).GetComponent(request.AssetType));
                else
                    request.Complete(asset);
            });
        }
        isAsyncLoadRunning = false;
    }

    private RequestLoadAsyncData? NextRequest()
    {
        for (var priority = LOAD_PRIORITY.IMMEDIATELY; priority < LOAD_PRIORITY.MAX_COUNT; priority++)
        {
            if (asyncLoadQueue[priority].TryDequeue(out var request))
                return request;
        }
        return null;
    }

    /// <summary>A failure while a result is handed over is logged; the loader goes on with the next request.</summary>
    private static void Hand(RequestLoadAsyncData request, Action handOver)
    {
        try
        {
            handOver();
        }
        catch (Exception e)
        {
            Debug.LogError("LoadAsyncCO Exception : " + request.AssetPath + " " + e.Message);
        }
    }

    private static Dictionary<LOAD_PRIORITY, Queue<RequestLoadAsyncData>> NewQueues()
    {
        var queues = new Dictionary<LOAD_PRIORITY, Queue<RequestLoadAsyncData>>();
        for (var priority = LOAD_PRIORITY.IMMEDIATELY; priority < LOAD_PRIORITY.MAX_COUNT; priority++)
            queues[priority] = new Queue<RequestLoadAsyncData>();
        return queues;
    }
}
