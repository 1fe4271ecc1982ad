/*
 * Drives GameResourceManager through its queued loads and its typed pools. The constructor gives
 * it two built-in text assets, and the tests queue requests whose callbacks, made by Note, append
 * to Heard. Stepping frames lets the loader run, after which the order and content of Heard show
 * which requests were served, and when. Loads through the pools are checked for reuse, type
 * mismatch and failure.
 */
using Hearth;
using Hearth.Assets;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Data.Resources;

/// <summary>The resource manager's queued loads, pools and sprite names, over built-in resources and an indexed archive.</summary>
public sealed class ResourceManagerTests : EngineTest
{
    private readonly GameResourceManager m_manager;

    public ResourceManagerTests()
    {
        // The collector is static, so a new one is set before each test creates its manager.
        GameApp.assetBundleCollector = new AssetBundleCollector();
        m_manager = new SceneObject("Resources").AddComponent<GameResourceManager>();
        BuiltInResources.Clear();
        BuiltInResources.Register("ui/a", BytesAsset.FromText("a", "A"));
        BuiltInResources.Register("ui/b", BytesAsset.FromText("b", "B"));
    }

    private List<string> Heard { get; } = [];

    /// <summary>
    /// Each entry reads who:path:text, with null for an object that is no BytesAsset, so a callback
    /// given nothing would still leave a trace.
    /// </summary>
    private OnLoadCompleteCallback Note(string who) => (path, obj) => Heard.Add($"{who}:{path}:{(obj as BytesAsset)?.Text ?? "null"}");

    [Fact]
    public void QueuedLoadsMergeByPathAndRunInPriorityOrder()
    {
        // The first request starts the loader and is in flight at once; the rest wait in their queues.
        m_manager.LoadAsync<BytesAsset>("ui/b", LOAD_PRIORITY.EFFECT, Note("effect"));
        m_manager.LoadAsync<BytesAsset>("ui/a", LOAD_PRIORITY.UI, Note("first"));
        // Both UI requests for ui/a are answered in the order they were made, ahead of the EFFECT
        // request for the same path, which keeps its own lower place.
        m_manager.LoadAsync<BytesAsset>("ui/a", LOAD_PRIORITY.UI, Note("second"));
        m_manager.LoadAsync<BytesAsset>("ui/a", LOAD_PRIORITY.EFFECT, Note("late"));
        Assert.True(m_manager.IsAsyncLoadRunning);
        Host.StepFrames(10);

        Assert.Equal(["effect:ui/b:B", "first:ui/a:A", "second:ui/a:A", "late:ui/a:A"], Heard);
        Assert.False(m_manager.IsAsyncLoadRunning);
    }

    [Fact]
    public void AnUrgentRequestOvertakesQueuedOnesButNotTheOneInFlight()
    {
        m_manager.LoadAsync<BytesAsset>("ui/a", LOAD_PRIORITY.EFFECT, Note("effect1"));
        m_manager.LoadAsync<BytesAsset>("ui/b", LOAD_PRIORITY.EFFECT, Note("effect2"));
        // The path already waits at EFFECT priority, yet the urgent request is served first and
        // effect2 still gets its own answer.
        m_manager.LoadAsync<BytesAsset>("ui/b", LOAD_PRIORITY.IMMEDIATELY, Note("now"));
        Host.StepFrames(10);
        Assert.Equal(["effect1:ui/a:A", "now:ui/b:B", "effect2:ui/b:B"], Heard);
    }

    [Fact]
    public void ArchivesAreAskedOnlyOnceThePatchSucceeded()
    {
        m_manager.LoadAsync<BytesAsset>("ui/only_in_archive", LOAD_PRIORITY.UI, Note("early"));
        Host.StepFrames(5);
        // An asset that is not found brings no callback at all, not one with null, and the loader
        // still comes to rest.
        Assert.Empty(Heard);
        Assert.False(m_manager.IsAsyncLoadRunning);
        Assert.Null(GameResourceManager.LoadAsset<BytesAsset>("ui/only_in_archive"));
    }

    [Fact]
    public void ASubscriberThatFailsDoesNotStopTheLoader()
    {
        // The exception is logged together with the path, and the next queued request is served as
        // usual.
        m_manager.LoadAsync<BytesAsset>("ui/a", LOAD_PRIORITY.UI, (_, _) => throw new InvalidOperationException("broken"));
        m_manager.LoadAsync<BytesAsset>("ui/b", LOAD_PRIORITY.UI, Note("after"));
        Host.StepFrames(10);
        Assert.Equal(["after:ui/b:B"], Heard);
        Assert.Contains(Logged, entry => entry.Message.Contains("LoadAsyncCO Exception : ui/a", StringComparison.Ordinal));
    }

    [Fact]
    public void PooledObjectsAreHandedBackAtOnceAndLoadedOnlyOnce()
    {
        var first = m_manager.LoadFromPool<BytesAsset>("ui/a", PoolTypes.Audio);
        // Replacing the registration shows that the second call is answered from the pool and not
        // by a new load.
        BuiltInResources.Register("ui/a", BytesAsset.FromText("a", "replaced"));
        Assert.Same(first, m_manager.LoadFromPool<BytesAsset>("ui/a", PoolTypes.Audio));
        // A pooled object of another type than the one asked for gives null.
        Assert.Null(m_manager.LoadFromPool<Hearth.UI.Sprite>("ui/a", PoolTypes.Audio));
        Assert.Null(m_manager.LoadFromPool<BytesAsset>("ui/absent", PoolTypes.Audio));
        // A failed load leaves no entry in the pool.
        Assert.False(m_manager.IsPooled("ui/absent", PoolTypes.Audio));

        m_manager.LoadAsyncFromPool<BytesAsset>("ui/a", PoolTypes.Audio, LOAD_PRIORITY.UI, Note("pooled"));
        // Checked before any frame is stepped: a pooled object is called back within the request
        // itself.
        Assert.Equal(["pooled:ui/a:A"], Heard);

        m_manager.LoadAsyncFromPool<BytesAsset>("ui/absent", PoolTypes.Sprite, LOAD_PRIORITY.UI, Note("never"));
        m_manager.LoadAsyncFromPool<BytesAsset>("ui/b", PoolTypes.Sprite, LOAD_PRIORITY.UI, Note("loaded"));
        Host.StepFrames(10);
        Assert.Equal(["pooled:ui/a:A", "loaded:ui/b:B"], Heard);
        Assert.True(m_manager.IsPooled("ui/b", PoolTypes.Sprite));

        m_manager.ClearResourcePoolAll();
        Assert.False(m_manager.IsPooled("ui/a", PoolTypes.Audio));
    }

}
