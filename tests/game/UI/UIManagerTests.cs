/*
 * Tests the UI manager: creating frames from layouts, finding and deleting them, ordering
 * siblings, hiding layers, loading asynchronously and routing the back key. The constructor builds
 * a fresh manager for each test, and most tests turn a template into a live frame through Create.
 * Asynchronous tests register a layout, make their calls and then step frames so that the load can
 * finish. Deleting has two stages that the tests keep apart: the manager forgets a UI at once,
 * while its node lives until the end of the frame.
 */
using System.Numerics;
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Tests.Platform;

namespace Ostrel.Tests.UI;

public class UIManagerTests : EngineTest
{
    private readonly UIManager m_ui;

    public UIManagerTests()
    {
        // The registered resources are shared between tests, so they are emptied before the
        // manager is built. A layout left by an earlier test could otherwise answer a load here.
        BuiltInResources.Clear();
        m_ui = UIRoot.Make();
    }

    /// <summary>
    /// Uses the layout's own name as the UI name and bypasses loading, so the frame exists when the
    /// call returns. The result is asserted non-null, so failure cases call CreateFromLayout
    /// directly.
    /// </summary>
    private UIFrame Create(SceneObject layout, string path = "UI/Prefab/UI_Test") =>
        m_ui.CreateFromLayout(path, layout.Name, layout)!;

    [Fact]
    public void CopiesAreFoundByCloneNameAndClassOldestFirstUntilDeleted()
    {
        var layout = UIRoot.Layout<TestPopup>("UI_Test");
        UIFrame first = Create(layout);
        UIFrame second = Create(layout);

        Assert.NotSame(first, second);
        Assert.Equal("UI_Test(Clone)", first.Name);
        // With two copies alive, lookup by class and by name must both give the older one. The
        // newer is reached only after the first is deleted.
        Assert.Same(first.GetComponent<TestPopup>(), m_ui.Get<TestPopup>());
        Assert.Same(first.SceneObject, m_ui.GetLoadedUI("UI_Test(Clone)"));
        // Copies are registered under their node name, including "(Clone)", so the bare layout
        // name finds nothing.
        Assert.Null(m_ui.GetLoadedUI("UI_Test"));
        Assert.Equal(1, first.GetComponent<TestPopup>()!.Awakened);
        Assert.Same(m_ui.GetLayerTransform(UIFrame.Layer.USER, UIFrame.SubLayer.POPUP), first.Transform.Parent);

        m_ui.Delete(first);
        Assert.Same(second.GetComponent<TestPopup>(), m_ui.Get<TestPopup>());
        m_ui.Delete(second);
        Assert.Null(m_ui.Get<TestPopup>());
        Assert.Null(m_ui.GetLoadedUI("UI_Test(Clone)"));
        // The lookups above already answer null although the node is still alive, so a deleted UI
        // cannot be handed out during the rest of the frame.
        Assert.True(first.IsAlive(), "destruction waits for the end of the frame");
        Host.StepFrames(1);
        Assert.False(first.IsAlive());
    }

    [Fact]
    public void TheByTypeKeyIsTheConcreteClass()
    {
        Create(UIRoot.Layout<OtherPopup>("UI_Other"));
        Assert.Null(m_ui.Get<TestPopup>());
        Assert.NotNull(m_ui.Get<OtherPopup>());
    }

    /// <summary>
    /// The expected strings differ in form: some carry a folder, one names a layout unlike its
    /// class, and UI_NMessageBox resolves to its bare class name.
    /// </summary>
    [Theory]
    [InlineData(typeof(Ostrel.UI.UI_VersionInfo), "System/UI_VersionInfo")]
    [InlineData(typeof(Ostrel.UI.UI_CharacterBattleInfo), "UI_CharacterInfo_InGame")]
    [InlineData(typeof(UI_GameSystemTopBar), "UI/Prefab/UI_GameSystemTopBar")]
    [InlineData(typeof(UI_NMessageBox), "UI_NMessageBox")]
    public void AClassIsCreatedFromItsDeclaredLayoutOrUnderItsOwnName(Type ui, string layout) =>
        Assert.Equal(layout, UIManager.GetPrefabPath(ui));

    [Fact]
    public void ALayoutWithoutFrameIsLoggedAndNothingIsRegistered()
    {
        var bare = SceneObject.CreateTemplate("UI_Bare", typeof(RectTransform), typeof(TestPopup));
        Assert.Null(m_ui.CreateFromLayout("UI/Prefab/UI_Bare", "UI_Bare", bare));
        // A missing layout takes the same route as one without a UIFrame: null is returned and the
        // error names the prefab.
        Assert.Null(m_ui.CreateFromLayout("UI/Prefab/UI_None", "UI_None", null));
        Assert.Null(m_ui.Get<TestPopup>());
        Assert.Contains(Logged, e => e.Message.Contains("Can't find UI component at prefab UI_Bare"));
        Assert.Contains(Logged, e => e.Message.Contains("Can't find UI component at prefab UI_None"));
    }

    /// <summary>
    /// The existing priorities are 0, 5, 5, 10, 10. A new 5 goes after its equals at index 3, -1
    /// goes before everything at 0, and 10 goes last at 5.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(-1, 0)]
    [InlineData(10, 5)]
    public void SiblingsStaySortedByPriorityLatestOnTopAmongEquals(int priority, int expectedIndex)
    {
        UIFrame[] placed = [.. new[] { 0, 5, 5, 10, 10 }.Select(p => Create(UIRoot.Layout<TestPopup>("UI_P" + p, priority: p)))];
        UIFrame added = Create(UIRoot.Layout<TestPopup>("UI_New", priority: priority));
        Assert.Equal(expectedIndex, added.Transform.GetSiblingIndex());
        Assert.Equal(priority, m_ui.GetSiblingOrder(added.Transform));
        int[] order = [.. Enumerable.Range(0, added.Transform.Parent!.ChildCount)
            .Select(i => m_ui.GetSiblingOrder(added.Transform.Parent.GetChild(i)))];
        // Comparing the list with its sorted self checks the whole layer, so an insertion that
        // disturbed older siblings would fail too.
        Assert.Equal(order.Order(), order);
        Assert.Equal(5, placed.Length);
    }

    [Fact]
    public void AGroupNodeIsMadeOnceAndStretchesOverTheLayer()
    {
        var layout = UIRoot.Layout<TestPopup>("UI_Grouped");
        // The group name is set on the layout, so both copies carry it and the second must reuse
        // the node made for the first.
        layout.GetComponent<UIFrame>()!.m_uiGroup = "Gauges";
        UIFrame a = Create(layout);
        UIFrame b = Create(layout);
        Transform group = a.Transform.Parent!;
        Assert.Equal("Gauges", group.SceneObject.Name);
        Assert.Same(group, b.Transform.Parent);
        Assert.Same(m_ui.GetLayerTransform(UIFrame.Layer.USER, UIFrame.SubLayer.POPUP), group.Parent);
        var rect = (Hearth.UI.RectTransform)group;
        // Anchors at opposite corners with no size difference make the group as large as its
        // layer, so children anchor as if placed in the layer directly.
        Assert.Equal(Vector2.Zero, rect.AnchorMin);
        Assert.Equal(Vector2.One, rect.AnchorMax);
        Assert.Equal(Vector2.Zero, rect.SizeDelta);
    }

    [Fact]
    public void LayersAreHiddenByPlaceAndRestoredFromTheRememberedLists()
    {
        // A layer counts as shown when it stands at the origin. Hiding moves it away and leaves
        // its active state out of it.
        bool Shown(UIFrame.Layer layer) => m_ui.GetLayerTransform(layer, UIFrame.SubLayer.NONE)!.LocalPosition == Vector3.Zero;

        m_ui.OffLayerExcept([UIFrame.Layer.USER, UIFrame.Layer.SYSTEM]);
        // The temporary variant changes what is shown but not the remembered list, which still
        // holds USER and SYSTEM for the restore.
        m_ui.OffLayerExceptTemprary([UIFrame.Layer.STATIC]);
        Assert.True(Shown(UIFrame.Layer.STATIC));
        Assert.False(Shown(UIFrame.Layer.USER));
        Assert.Equal(new Vector3(0, 10000, 0), m_ui.GetLayerTransform(UIFrame.Layer.USER, UIFrame.SubLayer.NONE)!.LocalPosition);

        m_ui.RestoreLayer();
        for (int i = 0; i < (int)UIFrame.Layer.COUNT; i++)
        {
            var layer = (UIFrame.Layer)i;
            Assert.Equal(layer is UIFrame.Layer.USER or UIFrame.Layer.SYSTEM, Shown(layer));
        }

        // Showing everything also replaces the remembered list. If the old list survived, the
        // restore after it would hide five of the seven layers again.
        m_ui.OnLayerAll();
        m_ui.RestoreLayer();
        Assert.All(Enumerable.Range(0, 7), i => Assert.True(Shown((UIFrame.Layer)i)));
    }

    [Fact]
    public void IsOnLayerReadsTheRememberedLists()
    {
        Assert.True(m_ui.IsOnLayer(UIFrame.Layer.USER, UIFrame.SubLayer.POPUP));
        m_ui.OffLayerExcept([UIFrame.Layer.USER]);
        m_ui.OffSubLayerExcept([UIFrame.SubLayer.PAGE]);
        // A sub-layer is on only if both its layer and itself are remembered. USER is kept here
        // but POPUP is not, so the answer is false.
        Assert.False(m_ui.IsOnLayer(UIFrame.Layer.USER, UIFrame.SubLayer.POPUP));
        Assert.True(m_ui.IsOnLayer(UIFrame.Layer.USER, UIFrame.SubLayer.PAGE));
        Assert.False(m_ui.IsOnLayer(UIFrame.Layer.STATIC, UIFrame.SubLayer.NONE));
        Assert.Equal(new Vector3(0, 10000, 0), m_ui.GetLayerTransform(UIFrame.Layer.USER, UIFrame.SubLayer.GADGET)!.LocalPosition);
    }

    [Fact]
    public void DeleteAllSparesKeptUIsButForgetsThemAndCancelsPendingLoads()
    {
        var kept = UIRoot.Layout<TestPopup>("UI_Kept");
        // DontDestroy on the layout is copied to the frame and spares its node in DeleteAll.
        kept.AddComponent<DontDestroy>();
        UIFrame survivor = Create(kept);
        UIFrame doomed = Create(UIRoot.Layout<OtherPopup>("UI_Doomed"));
        var request = new GameObjectRequest("UI/Prefab/UI_Late");
        bool called = false;

        m_ui.DeleteAll();
        Host.StepFrames(1);
        // The helper marks the request as deleted before the call runs, as its argument is
        // evaluated first. Completion must then drop the layout without calling back.
        m_ui.NewAsyncCompleted("UI/Prefab/UI_Late", UIRoot.Layout<TestPopup>("UI_Late"), (_, _) => called = true, CancelledBy(request));

        Assert.True(survivor.IsAlive());
        Assert.False(doomed.IsAlive());
        // The survivor's node lives on, but the manager no longer finds it by class, so whoever
        // needs it must hold a reference.
        Assert.Null(m_ui.Get<TestPopup>());
        Assert.False(called);
    }

    private static GameObjectRequest CancelledBy(GameObjectRequest request)
    {
        request.State = GameObjectRequest.States.Delete;
        return request;
    }

    [Fact]
    public void ConcurrentGetOrNewAsyncCallsShareOneLoadAndAnswerInOrder()
    {
        // The class is loaded under its own name, so the layout has to be registered as
        // "TestPopup" in the prefab folder.
        BuiltInResources.Register("UI/Prefab/TestPopup", UIRoot.Layout<TestPopup>("TestPopup"));
        var heard = new List<object?>();
        m_ui.GetOrNewAsync<TestPopup>((_, o) => heard.Add(o));
        m_ui.GetOrNewAsync<TestPopup>((_, o) => heard.Add(o));
        // A caller without a callback joins the load too. It must neither break the chain nor add
        // an answer, hence three answers from four calls.
        m_ui.GetOrNewAsync<TestPopup>(null);
        m_ui.GetOrNewAsync<TestPopup>((_, o) => heard.Add(o));
        Host.StepFrames(5);

        TestPopup registered = m_ui.Get<TestPopup>()!;
        Assert.Equal(3, heard.Count);
        Assert.All(heard, o => Assert.Same(registered, o));
        Assert.Single(m_ui.GetLayerTransform(UIFrame.Layer.USER, UIFrame.SubLayer.POPUP)!.SceneObject
            .GetComponentsInChildren<TestPopup>());
        // -1 means that no load is pending for the class, so a later call will not queue behind
        // one that has finished.
        Assert.Equal(-1, m_ui.GetOrNewAsyncWaiting<TestPopup>());
    }

    [Fact]
    public void ACallerAfterDeleteAllStartsAFreshLoadInsteadOfJoiningTheCancelledOne()
    {
        BuiltInResources.Register("UI/Prefab/TestPopup", UIRoot.Layout<TestPopup>("TestPopup"));
        var heard = new List<string>();
        m_ui.GetOrNewAsync<TestPopup>((_, _) => heard.Add("cancelled"));
        m_ui.GetOrNewAsync<TestPopup>((_, _) => heard.Add("cancelled waiter"));

        m_ui.DeleteAll();
        // This call comes before any frame has run, while the cancelled load may still be pending.
        // Joining it would leave the caller without an answer.
        m_ui.GetOrNewAsync<TestPopup>((_, o) => heard.Add(o is TestPopup ? "fresh" : "none"));
        Host.StepFrames(5);

        Assert.Equal(["fresh"], heard);
        Assert.NotNull(m_ui.Get<TestPopup>());
    }

    [Fact]
    public void AsyncCopiesGoToTheFirstCallerBeforeTheyArePlaced()
    {
        var heard = new List<string>();
        var request = new GameObjectRequest("UI/Prefab/UI_Test");
        m_ui.NewAsyncCompleted("UI/Prefab/UI_Test", UIRoot.Layout<TestPopup>("UI_Test"),
            (_, o) => heard.Add(Name(o) + (m_ui.Get<TestPopup>() is null ? " unregistered" : " registered")), request);
        // The callback runs before registration, so code inside it cannot find the new UI through
        // Get and must use the object it receives.
        Assert.Equal(["UI_Test(Clone) unregistered"], heard);
        Assert.Same(request.Obj, m_ui.Get<TestPopup>()!.SceneObject);
    }

    [Fact]
    public void NewAsyncCancelledByDeleteAllCreatesNothingButStillAnnouncesTheName()
    {
        BuiltInResources.Register("UI/Prefab/UI_Test", UIRoot.Layout<TestPopup>("UI_Test"));
        var opened = new List<string>();
        m_ui.OnOpenUi += opened.Add;
        bool called = false;
        m_ui.NewAsync("UI_Test", (_, _) => called = true);
        m_ui.DeleteAll();
        Host.StepFrames(5);
        Assert.False(called);
        Assert.Null(m_ui.Get<TestPopup>());
        // The name is announced even though nothing was created, so a listener to OnOpenUi cannot
        // take the event as proof that the UI exists.
        Assert.Equal(["UI_Test"], opened);
    }

    private static string Name(object? o) => o is Component c ? c.Name : "none";

    [Fact]
    public void DeletingADestroyedFrameLeavesABreadcrumbAndForgetsItSoALaterCopyIsFound()
    {
        var bridge = new RecordingBridge();
        NativeBridge.Install(bridge);
        var layout = UIRoot.Layout<TestPopup>("UI_Test");
        UIFrame frame = Create(layout);
        // The node is destroyed behind the manager's back, so its entry still refers to a dead
        // frame when Delete is called.
        EngineObject.DestroyImmediate(frame.SceneObject);

        m_ui.Delete(frame);
        m_ui.Delete(null);
        UIFrame next = Create(layout);

        // The destroyed frame and the plain null leave the same breadcrumb, hence a count of two.
        Assert.Equal(2, bridge.Calls.Count(c => c.Method == "CrashReport.leaveBreadcrumb" && c.Args.Contains("UIManager.Delete : True - ")));
        // Lookup gives the oldest copy first, so a dead entry left in the lists would hide this
        // new one.
        Assert.Same(next.GetComponent<TestPopup>(), m_ui.Get<TestPopup>());
        Assert.Same(next.SceneObject, m_ui.GetLoadedUI("UI_Test(Clone)"));
    }

    [Fact]
    public void TheBackKeyGoesToTheTopmostUIThatTakesIt()
    {
        // The three share priority 0, so creation order decides the stacking and the last one made
        // lies on top.
        TestPopup lower = Create(UIRoot.Layout<TestPopup>("UI_Lower")).GetComponent<TestPopup>()!;
        TestPopup middle = Create(UIRoot.Layout<TestPopup>("UI_Middle")).GetComponent<TestPopup>()!;
        TestPopup top = Create(UIRoot.Layout<TestPopup>("UI_Top")).GetComponent<TestPopup>()!;
        middle.TakesBackKey = true;
        top.SceneObject.SetActive(false);

        Host.Queue.KeyDown(Key.Escape);
        // The key press is only queued until a frame runs. The inactive top UI is skipped, the
        // middle one takes the key, and the lower one is therefore not asked.
        Host.StepFrames(1);

        Assert.Equal((0, 1, 0), (top.BackKeysOffered, middle.BackKeysOffered, lower.BackKeysOffered));
    }
}
