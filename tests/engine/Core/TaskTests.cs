/*
 * Tests the frame tasks that a behaviour runs from enumerators: when steps run, what each kind of
 * wait needs, and how tasks end. Each test starts tasks on one shared Worker, moves time on
 * through Host, and compares the Worker's journal with the expected order of entries. Steps writes
 * "1" before its wait, "2" after it and "cleaned" from its finally block, so the journal also
 * shows whether an enumerator was disposed.
 */
using System.Collections;

namespace Hearth.Tests.Core;

public class TaskTests : EngineTest
{
    private readonly Worker m_worker;

    public TaskTests()
    {
        // Made here, not in a field initialiser: those run before the base class resets the engine.
        m_worker = new SceneObject("Worker").AddComponent<Worker>();
    }

    private List<string> Journal => m_worker.Journal;

    [Fact]
    public void TheFirstStepRunsInsideTheStartingCall()
    {
        // A null wait lasts until the next frame, so "a 1" is written before StartTask returns and
        // the rest comes with the first Step.
        var task = m_worker.StartTask(m_worker.Steps("a", null));
        Assert.Equal(["a 1"], Journal);
        Assert.True(task.IsRunning);
        Host.Step(0.1);
        Assert.Equal(["a 1", "a 2", "a cleaned"], Journal);
        Assert.True(task.IsDone);
    }

    [Fact]
    public void NestedEnumeratorsRunAtOnceAndTheOuterGoesOnWhenTheyEnd()
    {
        IEnumerator Outer()
        {
            Journal.Add("outer 1");
            // Yielding an enumerator runs its first step in the same call, and the outer one goes
            // on in the very frame the inner one ends, with no extra frame between.
            yield return m_worker.Steps("inner", null);
            Journal.Add("outer 2");
        }

        m_worker.StartTask(Outer());
        Assert.Equal(["outer 1", "inner 1"], Journal);
        Host.Step(0.1);
        Assert.Equal(["outer 1", "inner 1", "inner 2", "inner cleaned", "outer 2"], Journal);
    }

    [Fact]
    public void YieldingATaskWaitsForIt()
    {
        var inner = m_worker.StartTask(m_worker.Steps("inner", new WaitSeconds(1)));
        // The outer task waits on the handle of a task that is already running. At 0.5 s the
        // one-second wait is still open; at 1.1 s the inner task ends and the outer one resumes
        // within the same Step.
        m_worker.StartTask(m_worker.Steps("outer", inner));
        Host.Step(0.5);
        Assert.DoesNotContain("outer 2", Journal);
        Host.Step(0.6);
        Assert.Equal(["inner 1", "outer 1", "inner 2", "inner cleaned", "outer 2", "outer cleaned"], Journal);
    }

    [Fact]
    public void GameSecondsFollowTheTimeScaleAndRealSecondsDoNot()
    {
        Time.TimeScale = 0.5f;
        m_worker.StartTask(m_worker.Steps("game", new WaitSeconds(1)));
        m_worker.StartTask(m_worker.Steps("real", new WaitRealSeconds(1)));
        // At scale 0.5, 1.1 real seconds are 0.55 game seconds, so only the real wait is over.
        // After the next Step, 2.1 real seconds make 1.05 game seconds and the game wait ends too.
        Host.Step(1.1);
        Assert.Contains("real 2", Journal);
        Assert.DoesNotContain("game 2", Journal);
        Host.Step(1.0);
        Assert.Contains("game 2", Journal);

        // At scale 0 game time stands still, so even 60 real seconds do not finish a wait of 0.1
        // s.
        Time.TimeScale = 0f;
        m_worker.StartTask(m_worker.Steps("paused", new WaitSeconds(0.1f)));
        Host.Step(60);
        Assert.DoesNotContain("paused 2", Journal);
    }

    [Fact]
    public void OneWaitObjectCanBeYieldedAgainAndAgain()
    {
        var wait = new WaitSeconds(0.25f);
        var ticks = 0;
        IEnumerator Ticking()
        {
            while (true)
            {
                // The same object is yielded each time round, so every yield has to begin a fresh
                // wait. One second in frames of 0.05 s holds four waits of 0.25 s.
                yield return wait;
                ticks++;
            }
        }

        m_worker.StartTask(Ticking());
        Host.RunFor(1.0, 0.05);
        Assert.Equal(4, ticks);
    }

    [Fact]
    public void RequestsAndConditionsAreTestedWhenYieldedAndThenEachFrame()
    {
        var request = new TestRequest();
        var open = false;
        m_worker.StartTask(m_worker.Steps("request", request));
        m_worker.StartTask(m_worker.Steps("until", new WaitUntil(() => open)));
        m_worker.StartTask(m_worker.Steps("while", new WaitWhile(() => !open)));
        // This condition already holds when it is yielded, so the task passes it inside StartTask
        // without waiting for a frame.
        m_worker.StartTask(m_worker.Steps("met", new WaitUntil(() => true)));
        Assert.Contains("met 2", Journal);

        Host.StepFrames(3);
        Assert.DoesNotContain("request 2", Journal);
        Assert.DoesNotContain("until 2", Journal);
        request.IsDone = true;
        open = true;
        Host.Step(0.1);
        Assert.Contains("request 2", Journal);
        Assert.Contains("until 2", Journal);
        Assert.Contains("while 2", Journal);
    }

    [Fact]
    public void FixedStepWaitsResumeAfterEachFixedStep()
    {
        Time.FixedDeltaTime = 0.02f;
        var steps = 0;
        IEnumerator Counting()
        {
            while (true)
            {
                // One frame of 0.1 s holds five fixed steps of 0.02 s, and the task resumes after
                // each of them, not once per frame.
                yield return WaitFixedStep.Instance;
                steps++;
            }
        }

        m_worker.StartTask(Counting());
        Host.Step(0.1);
        Assert.Equal(5, steps);
    }

    [Fact]
    public void StoppingRunsTheCleanUpOfEveryLevel()
    {
        IEnumerator Outer()
        {
            try
            {
                yield return m_worker.Forever("inner");
            }
            finally
            {
                Journal.Add("outer cleaned");
            }
        }

        var byHandle = m_worker.StartTask(Outer());
        // Stopping the outer task also disposes the enumerator it waits on, innermost first, so
        // "inner cleaned" comes before "outer cleaned".
        m_worker.StopTask(byHandle);
        Assert.Equal(["inner", "inner cleaned", "outer cleaned"], Journal);
        Assert.True(byHandle.IsDone);

        Journal.Clear();
        // Starts the Worker's private CO_Named by name with "named" as its argument. StopTask with
        // that name ends this task and leaves "other" running.
        m_worker.StartTask("CO_Named", "named");
        m_worker.StartTask(m_worker.Forever("other"));
        m_worker.StopTask("CO_Named");
        Assert.Equal(["named", "other", "named cleaned"], Journal);
        m_worker.StopAllTasks();
        Assert.Equal("other cleaned", Journal[^1]);
        Assert.Equal(0, m_worker.RunningTaskCount);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void ATaskCanEndItselfFromInsideItsStep(string how)
    {
        // Declared before the iterator so that it can capture the variable. The first step stops
        // at its yield, so self is already assigned when a later frame reads it.
        FrameTask? self = null;
        IEnumerator Stopping()
        {
            try
            {
                yield return null;
                // The task's own step is still running when it ends: its clean-up must wait for the step to return.
                switch (how)
                {
                    case "stop":
                        m_worker.StopTask(self);
                        break;
                    case "deactivate":
                        m_worker.SceneObject.SetActive(false);
                        break;
                    default:
                        EngineObject.DestroyImmediate(m_worker.SceneObject);
                        break;
                }
                // Still runs, since ending the task does not cut short the current step. The yield
                // after it is the last point reached; the finally block then runs and "never" is
                // not written.
                Journal.Add("after stop");
                yield return null;
                Journal.Add("never");
            }
            finally
            {
                Journal.Add("cleaned");
            }
        }

        self = m_worker.StartTask(Stopping());
        Host.StepFrames(3);
        Assert.Equal(["after stop", "cleaned"], Journal);
        Assert.True(self.IsDone);
        Assert.Empty(Problems);
    }

    [Fact]
    public void TasksGoOnWhileDisabledAndStopWhenTheObjectIsDeactivated()
    {
        m_worker.StartTask(m_worker.Forever("t"));
        m_worker.Enabled = false;
        Host.StepFrames(2);
        // One entry from the starting call and one from each of the two frames: disabling the
        // behaviour does not pause its tasks.
        Assert.Equal(3, Journal.Count(e => e == "t"));

        m_worker.SceneObject.SetActive(false);
        Assert.Equal("t cleaned", Journal[^1]);
        Assert.Equal(0, m_worker.RunningTaskCount);

        // With the owner's object inactive, StartTask still returns a handle, but one that is
        // already done. The body never runs and a warning is logged.
        var refused = m_worker.StartTask(m_worker.Forever("refused"));
        Assert.True(refused.IsDone);
        Assert.DoesNotContain("refused", Journal);
        Assert.Contains(Logged, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void DestroyingTheOwnerStopsItsTasks()
    {
        m_worker.StartTask(m_worker.Forever("t"));
        EngineObject.Destroy(m_worker.SceneObject);
        // A frame is run before the journal is read, so the test does not depend on Destroy acting
        // at once.
        Host.Step(0.1);
        Assert.Equal("t cleaned", Journal[^1]);
    }

    [Fact]
    public void AFailingTaskIsLoggedAndEnds()
    {
        IEnumerator Failing()
        {
            try
            {
                yield return null;
                // Thrown in a later frame, so no caller could catch it: the engine logs it, runs
                // the finally block and goes on with the other task, which reaches its three
                // entries.
                throw new InvalidOperationException("task fault");
            }
            finally
            {
                Journal.Add("cleaned");
            }
        }

        var task = m_worker.StartTask(Failing());
        m_worker.StartTask(m_worker.Forever("other"));
        Host.StepFrames(2);
        Assert.True(task.IsDone);
        Assert.Contains("cleaned", Journal);
        Assert.Equal(3, Journal.Count(e => e == "other"));
        Assert.Contains(Logged, e => e.Exception is InvalidOperationException);
    }

    /// <summary>
    /// A request finished by hand, which lets the test choose the frame in which the waiting task
    /// may go on.
    /// </summary>
    private sealed class TestRequest : IAsyncRequest
    {
        public bool IsDone { get; set; }
    }
}
