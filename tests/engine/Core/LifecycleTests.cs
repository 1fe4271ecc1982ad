/*
 * Tests when the hooks of a behaviour run, from creation to destruction, including changes made
 * from inside a hook. Recorder writes each hook to a journal, prefixed with its Label once that is
 * set, and its OnEnableDo, OnDisableDo and OnUpdateDo actions let a test step in mid-hook. Create,
 * enable and disable hooks run inside the call that causes them, while Start and the updates wait
 * for Host.Step. Many tests clear the journal after setting up, so that it holds only the step
 * being examined.
 */
namespace Hearth.Tests.Core;

public class LifecycleTests : EngineTest
{
    private readonly List<string> m_journal = [];

    public LifecycleTests()
    {
        Recorder.Shared = m_journal;
        // Longer than the time that passes in the tests that compare a whole journal after a step,
        // so no FixedUpdate line gets into them.
        Time.FixedDeltaTime = 1f;
    }

    [Fact]
    public void HooksRunInOrderOnAnActiveObject()
    {
        var obj = new SceneObject("A");
        obj.AddComponent<Recorder>();
        Assert.Equal(["OnCreate", "OnEnable"], m_journal);

        Host.Step(0.5);
        Assert.Equal(["OnCreate", "OnEnable", "Start", "Update", "LateUpdate"], m_journal);

        m_journal.Clear();
        EngineObject.Destroy(obj);
        // Destroy only schedules the end: the object still gets its Update and LateUpdate in the
        // next frame, and the disable and destroy hooks follow after those.
        Assert.Empty(m_journal);
        Host.Step(0.1);
        Assert.Equal(["Update", "LateUpdate", "OnDisable", "OnDestroy"], m_journal);
        // The variable still holds a reference; the equality operator is what reports a destroyed
        // object as null.
        Assert.True(obj == null);
        Assert.False(obj.IsAlive());
    }

    [Fact]
    public void CreatedHookWaitsForTheFirstActivation()
    {
        var obj = new SceneObject("A");
        obj.SetActive(false);
        var recorder = obj.AddComponent<Recorder>();
        Assert.Empty(m_journal);
        Host.Step(0.1);
        Assert.Empty(m_journal);

        obj.SetActive(true);
        Assert.Equal(["OnCreate", "OnEnable"], m_journal);
        obj.SetActive(false);
        obj.SetActive(true);
        // The second activation brings OnEnable alone, since OnCreate runs once in a behaviour's
        // life.
        Assert.Equal(["OnCreate", "OnEnable", "OnDisable", "OnEnable"], m_journal);
        Assert.True(recorder.IsActiveAndEnabled);
    }

    [Fact]
    public void EnabledAndActiveAreSeparate()
    {
        var parent = new SceneObject("P");
        var child = new SceneObject("C");
        child.Transform.SetParent(parent.Transform);
        var recorder = child.AddComponent<Recorder>();
        recorder.Enabled = false;
        Assert.Equal(["OnCreate", "OnEnable", "OnDisable"], m_journal);

        m_journal.Clear();
        parent.SetActive(false);
        // With the parent off this only sets the flag. The hook waits until the object is active
        // in the hierarchy as well, which is the state that IsActiveAndEnabled reports.
        recorder.Enabled = true;
        Assert.Empty(m_journal);
        Assert.True(recorder.Enabled);
        Assert.False(recorder.IsActiveAndEnabled);

        parent.SetActive(true);
        Assert.Equal(["OnEnable"], m_journal);
        Host.Step(0.1);
        // Start comes only now because no frame has run while the behaviour was both enabled and
        // active.
        Assert.Equal(["OnEnable", "Start", "Update", "LateUpdate"], m_journal);
    }

    [Fact]
    public void StartIsDeferredSoCallersCanSetFields()
    {
        var obj = new SceneObject("A");
        var recorder = obj.AddComponent<Recorder>();
        recorder.Label = "set after adding";
        Host.Step(0.1);
        // The label was set after AddComponent had returned, so a labelled Start line shows that
        // Start ran later than that.
        Assert.Contains("set after adding.Start", m_journal);
    }

    [Fact]
    public void DisabledBeforeStartStartsOnlyWhenEnabledAgain()
    {
        var recorder = new SceneObject("A").AddComponent<Recorder>();
        recorder.Enabled = false;
        Host.Step(0.1);
        // OnEnable did run when the component was added, but Start also needs the behaviour to be
        // enabled when the frame comes.
        Assert.DoesNotContain("Start", m_journal);
        recorder.Enabled = true;
        Host.Step(0.1);
        Assert.Equal(1, m_journal.Count(e => e == "Start"));
    }

    [Fact]
    public void TogglingInsideAHookIsReentrant()
    {
        var obj = new SceneObject("A");
        // Turned off first, so that both behaviours can be labelled and given their actions before
        // any hook runs.
        obj.SetActive(false);
        var first = obj.AddComponent<Recorder>();
        first.Label = "first";
        var second = obj.AddComponent<Recorder>();
        second.Label = "second";
        first.OnEnableDo = r => r.SceneObject.SetActive(false);

        obj.SetActive(true);

        // The first behaviour turns its object off again from inside its enable hook: it gets its disable hook at
        // once, and the second behaviour, reached when the object is already off again, waits for a real activation.
        Assert.Equal(["first.OnCreate", "first.OnEnable", "first.OnDisable"], m_journal);
        Assert.False(obj.ActiveInHierarchy);
        Assert.False(first.IsActiveAndEnabled);
        Assert.False(second.IsActiveAndEnabled);

        first.OnEnableDo = null;
        obj.SetActive(true);
        // The slice skips the three lines checked above. The first behaviour was created then and
        // is only enabled now, while the second gets its OnCreate for the first time.
        Assert.Equal(["first.OnEnable", "second.OnCreate", "second.OnEnable"], m_journal[3..]);
    }

    [Fact]
    public void DisablingASiblingInsideUpdateStopsItsUpdateThisFrame()
    {
        var obj = new SceneObject("A");
        var first = obj.AddComponent<Recorder>();
        first.Label = "first";
        var second = obj.AddComponent<Recorder>();
        second.Label = "second";
        Host.Step(0.1);
        m_journal.Clear();

        first.OnUpdateDo = _ => second.Enabled = false;
        Host.Step(0.1);
        // The second behaviour's turn comes after the first's, so it loses this frame's Update as
        // well as its LateUpdate.
        Assert.Equal(["first.Update", "second.OnDisable", "first.LateUpdate"], m_journal);
    }

    [Fact]
    public void FixedUpdateRunsOncePerFixedStep()
    {
        Time.FixedDeltaTime = 0.02f;
        var recorder = new SceneObject("A").AddComponent<Recorder>();
        Host.Step(0.1);
        // 0.1 seconds hold five steps of 0.02, all run within a single frame.
        Assert.Equal(5, m_journal.Count(e => e == "FixedUpdate"));
        Assert.True(m_journal.IndexOf("Start") < m_journal.IndexOf("FixedUpdate"));
        Assert.True(recorder.IsActiveAndEnabled);
    }

    [Fact]
    public void DestructionCanBeDelayedOrImmediate()
    {
        var later = new SceneObject("Later");
        var now = new SceneObject("Now");
        now.AddComponent<Recorder>();
        EngineObject.Destroy(later, 1f);
        EngineObject.DestroyImmediate(now);
        Assert.True(now == null);
        // Read before any step, so the immediate destruction ran both closing hooks before it
        // returned.
        Assert.Equal(["OnCreate", "OnEnable", "OnDisable", "OnDestroy"], m_journal);

        Host.Step(0.5);
        Assert.True(later.IsAlive());
        // The clock reaches 1.1 seconds and passes the delay of 1; at 0.5 the object was still
        // alive.
        Host.Step(0.6);
        Assert.False(later.IsAlive());
    }

    [Fact]
    public void DestroyingAComponentLeavesItsObject()
    {
        var obj = new SceneObject("A");
        var recorder = obj.AddComponent<Recorder>();
        EngineObject.Destroy(recorder);
        // Until the frame carries out the destruction, the component can still be found on its
        // object.
        Assert.Same(recorder, obj.GetComponent<Recorder>());
        Host.Step(0.1);
        Assert.Null(obj.GetComponent<Recorder>());
        Assert.True(obj.IsAlive());
        Assert.Equal("OnDestroy", m_journal[^1]);
    }

    [Fact]
    public void AnExceptionInAHookIsLoggedAndTheFrameGoesOn()
    {
        var obj = new SceneObject("A");
        var failing = obj.AddComponent<Recorder>();
        failing.OnUpdateDo = _ => throw new InvalidOperationException("boom");
        var other = obj.AddComponent<Recorder>();
        other.Label = "other";
        Host.Step(0.1);
        // The other recorder sits after the failing one on the same object, so its line shows that
        // the exception ended only the hook that threw.
        Assert.Contains("other.Update", m_journal);
        Assert.Contains("other.LateUpdate", m_journal);
        Assert.Contains(Logged, e => e.Level == LogLevel.Exception && e.Exception is InvalidOperationException);
    }

    [Fact]
    public void FailingUpdatesFirstInARowAndLastEachRunOnceAreNamedAndThePassGoesOnPastThem()
    {
        var recorders = new[] { "A", "B", "C", "D", "E" }.Select(name =>
        {
            var recorder = new SceneObject(name).AddComponent<Recorder>();
            recorder.Label = name;
            return recorder;
        }).ToArray();
        Host.Step(0.1);
        m_journal.Clear();
        Logged.Clear();
        // These positions put a failure first, directly after another failure, and last, with C as
        // the only success between them.
        foreach (var failing in new[] { 0, 1, 3, 4 })
            recorders[failing].OnUpdateDo = r => throw new InvalidOperationException("boom " + r.Label);

        Host.Step(0.1);
        // Recorder writes its line before it runs the action, so a failing update is still in the
        // journal, and a repeated line would reveal a hook run twice.
        Assert.Equal(["A.Update", "B.Update", "C.Update", "D.Update", "E.Update"], m_journal.Where(line => line.EndsWith(".Update")));
        Assert.Equal(
            ["in A (Recorder).Update: boom A", "in B (Recorder).Update: boom B", "in D (Recorder).Update: boom D", "in E (Recorder).Update: boom E"],
            Logged.Where(e => e.Level == LogLevel.Exception).Select(e => e.Message));
    }

    [Fact]
    public void ABehaviourAddedDuringUpdateStartsAndUpdatesFromTheNextFrame()
    {
        var host = new SceneObject("Host").AddComponent<Recorder>();
        host.Label = "host";
        Host.Step(0.1);
        m_journal.Clear();
        host.OnUpdateDo = r =>
        {
            // Removes itself first, so that later frames do not add another behaviour.
            r.OnUpdateDo = null;
            r.SceneObject.AddComponent<Recorder>().Label = "added";
        };

        Host.Step(0.1);
        // The new behaviour is created and enabled on the spot, before its label is set, hence the
        // bare names. It gets no Start, Update or LateUpdate in this frame.
        Assert.Equal(["host.Update", "OnCreate", "OnEnable", "host.LateUpdate"], m_journal);
        m_journal.Clear();
        Host.Step(0.1);
        // Start runs ahead of the whole update pass, so the newcomer's Start precedes even the
        // host's Update.
        Assert.Equal(["added.Start", "host.Update", "added.Update", "host.LateUpdate", "added.LateUpdate"], m_journal);
    }

    [Fact]
    public void ObjectsDestroyedDuringAPassLeaveItCleanly()
    {
        var a = new SceneObject("A").AddComponent<Recorder>();
        a.Label = "a";
        var b = new SceneObject("B").AddComponent<Recorder>();
        b.Label = "b";
        var c = new SceneObject("C").AddComponent<Recorder>();
        c.Label = "c";
        Host.Step(0.1);
        m_journal.Clear();

        a.OnUpdateDo = _ => EngineObject.DestroyImmediate(b.SceneObject);
        c.OnUpdateDo = r => EngineObject.Destroy(r.SceneObject);
        Host.Step(0.1);

        // b is gone before its turn and never updates, and its removal does not make the pass skip
        // c. c ends itself with the deferred Destroy, so it still gets LateUpdate before its
        // closing hooks.
        Assert.Equal(
            ["a.Update", "b.OnDisable", "b.OnDestroy", "c.Update", "a.LateUpdate", "c.LateUpdate", "c.OnDisable", "c.OnDestroy"],
            m_journal);
        Assert.False(b.IsAlive());
        Assert.False(c.IsAlive());
    }

    [Fact]
    public void ActivatingAChildFromItsParentsEnableHookCreatesItOnce()
    {
        var parent = new SceneObject("Parent");
        parent.SetActive(false);
        var child = new SceneObject("Child");
        child.Transform.SetParent(parent.Transform);
        child.SetActive(false);
        var inner = child.AddComponent<Recorder>();
        inner.Label = "child";
        var outer = parent.AddComponent<Recorder>();
        outer.Label = "parent";
        outer.OnEnableDo = _ => child.SetActive(true);

        parent.SetActive(true);
        // The child is switched on by the hook while its parent's activation is still under way.
        // Both could reach it, yet it is created and enabled once.
        Assert.Equal(["parent.OnCreate", "parent.OnEnable", "child.OnCreate", "child.OnEnable"], m_journal);

        m_journal.Clear();
        outer.OnEnableDo = null;
        outer.OnDisableDo = _ => child.SetActive(false);
        parent.SetActive(false);
        // The same holds on the way down: the hook and the parent's deactivation both turn the
        // child off, but it gets one OnDisable.
        Assert.Equal(["parent.OnDisable", "child.OnDisable"], m_journal);
    }

    [Fact]
    public void DestroyingAnObjectDestroysItsSubtree()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Recorder>().Label = "child";
        parent.AddComponent<Recorder>().Label = "parent";
        m_journal.Clear();

        EngineObject.DestroyImmediate(parent);

        // The whole subtree is disabled before any of it is destroyed, and in both rounds the
        // parent comes before the child.
        Assert.Equal(["parent.OnDisable", "child.OnDisable", "parent.OnDestroy", "child.OnDestroy"], m_journal);
        Assert.False(child.IsAlive());
        Assert.False(child.Transform.IsAlive());
        // A destroyed root must also leave the list of world roots, or a walk over the scene would
        // still meet it.
        Assert.DoesNotContain(parent, SceneObject.WorldRoots);
    }
}
