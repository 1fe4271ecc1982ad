/*
 * Tests the order in which a frame runs its phases, stages, hooks and tasks, and how it treats
 * repeated stages, failing stages and queued input. Recorder hooks, stages and tasks write to one
 * journal, whose order the first test compares line by line. Registered stages outlast
 * Engine.Reset, so each test that adds one removes it in a finally block; otherwise it would go on
 * running in later tests.
 */
using System.Collections;

namespace Hearth.Tests.Core;

public class FrameOrderTests : EngineTest
{
    private readonly List<string> m_journal = [];
    private readonly List<(FramePhase, Action)> m_stages = [];

    public FrameOrderTests()
    {
        Recorder.Shared = m_journal;
        // Makes a frame of 0.1 seconds hold one fixed step, so the fixed phases appear once in the
        // expected journal.
        Time.FixedDeltaTime = 0.1f;
    }

    /// <summary>
    /// Remembers the delegate with its phase, since both are needed again to unregister it.
    /// </summary>
    private void Stage(FramePhase phase)
    {
        Action step = () => m_journal.Add(phase.ToString());
        m_stages.Add((phase, step));
        Engine.RegisterStage(phase, step);
    }

    [Fact]
    public void OneFrameRunsEveryPhaseInOrder()
    {
        try
        {
            foreach (var phase in Enum.GetValues<FramePhase>())
                Stage(phase);
            var recorder = new SceneObject("A").AddComponent<Recorder>();
            recorder.StartTask(AfterFixedStep(m_journal));
            recorder.StartTask(AfterAFrame(m_journal));
            recorder.StartTask(AtEndOfFrame(m_journal));
            // Drops the OnCreate and OnEnable lines written when the recorder was added, leaving
            // only the frame itself.
            m_journal.Clear();

            Host.Step(0.1);

            // Update and LateUpdate stand twice because the recorder's hook and the stage of the
            // phase with that name each write a line. Resumed tasks come before the Tasks and
            // EndOfFrame stages, but a task waiting for a fixed step resumes only after the
            // Physics stage.
            Assert.Equal(
            [
                "Start",
                "FixedUpdate", "FixedStep", "Physics", "task after fixed step",
                "Input", "Pointer",
                "Update", "Update",
                "task after a frame", "Tasks",
                "Tweens", "Animation",
                "LateUpdate", "LateUpdate",
                "Draw",
                "task at end of frame", "EndOfFrame",
                "Destroy",
            ], m_journal);
        }
        finally
        {
            foreach (var (phase, step) in m_stages)
                Engine.UnregisterStage(phase, step);
        }
    }

    private static IEnumerator AfterFixedStep(List<string> journal)
    {
        yield return WaitFixedStep.Instance;
        journal.Add("task after fixed step");
    }

    private static IEnumerator AfterAFrame(List<string> journal)
    {
        yield return null;
        journal.Add("task after a frame");
    }

    private static IEnumerator AtEndOfFrame(List<string> journal)
    {
        yield return WaitFrameEnd.Instance;
        journal.Add("task at end of frame");
    }

    [Fact]
    public void StagesSurviveAResetAndRunOnce()
    {
        var runs = 0;
        Action step = () => runs++;
        try
        {
            Engine.RegisterStage(FramePhase.Tweens, step);
            Engine.RegisterStage(FramePhase.Tweens, step);
            Engine.Reset();
            Engine.Start(Host);
            Host.Step(0.1);
            // The same delegate registered twice for a phase counts as one entry, and it is still
            // there after the reset, so the result is 1 and neither 2 nor 0.
            Assert.Equal(1, runs);
        }
        finally
        {
            Engine.UnregisterStage(FramePhase.Tweens, step);
        }
    }

    [Fact]
    public void AFailingStageIsLoggedAndTheFrameGoesOn()
    {
        Action failing = () => throw new InvalidOperationException("stage fault");
        try
        {
            Engine.RegisterStage(FramePhase.Animation, failing);
            new SceneObject("A").AddComponent<Recorder>();
            Host.Step(0.1);
            // LateUpdate comes after Animation, so its line proves that the frame went on past the
            // exception.
            Assert.Contains("LateUpdate", m_journal);
            Assert.Contains(Logged, e => e.Exception is InvalidOperationException);
        }
        finally
        {
            Engine.UnregisterStage(FramePhase.Animation, failing);
        }
    }

    [Fact]
    public void InputIsQueuedSoNoPressIsLostInASlowFrame()
    {
        Host.Queue.PointerDown(new(10, 20));
        Host.Queue.PointerUp(new(10, 20));
        Host.Queue.KeyDown(Key.W);
        Host.Queue.Type("가나");
        Assert.Empty(Engine.InputEvents);

        Host.Step(0.5);

        // Four calls give five events, because the typed text arrives as one event per character.
        Assert.Equal(
            [InputEventKind.PointerDown, InputEventKind.PointerUp, InputEventKind.KeyDown, InputEventKind.Text, InputEventKind.Text],
            Engine.InputEvents.Select(e => e.Kind));
        Assert.Equal("가나", string.Concat(Engine.InputEvents.Where(e => e.Kind == InputEventKind.Text).Select(e => e.Text.ToString())));
        Assert.True(Host.Input.IsKeyDown(Key.W));
        // The button went down and up within one frame: its state ends as released, yet both
        // events were delivered. W was not released and stays down.
        Assert.False(Host.Input.IsButtonDown(PointerButton.Left));

        Host.Step(0.1);
        Assert.Empty(Engine.InputEvents);
    }
}
