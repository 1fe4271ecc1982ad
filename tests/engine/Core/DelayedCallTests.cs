/*
 * Tests calls that a behaviour schedules for later, once or repeatedly, by method name or by
 * delegate. The tests schedule on a single Worker and move time by hand with Host.Step, so what is
 * due follows from the sum of the steps. Worker.Calls counts runs of the named method, and local
 * counters count the delegates.
 */
namespace Hearth.Tests.Core;

public class DelayedCallTests : EngineTest
{
    private readonly Worker m_worker;

    public DelayedCallTests()
    {
        // Made here, not in a field initialiser: those run before the base class resets the engine.
        m_worker = new SceneObject("Worker").AddComponent<Worker>();
    }

    [Fact]
    public void CallsByNameAndByDelegateRunAfterTheirDelay()
    {
        var byDelegate = 0;
        m_worker.Invoke(nameof(Worker.Count), 1f);
        m_worker.Invoke(() => byDelegate++, 0.5f);
        Host.Step(0.6);
        Assert.Equal((0, 1), (m_worker.Calls, byDelegate));
        Host.Step(0.6);
        Assert.Equal((1, 1), (m_worker.Calls, byDelegate));
        Host.Step(5);
        Assert.Equal((1, 1), (m_worker.Calls, byDelegate));
        Assert.False(m_worker.IsInvoking());
    }

    [Fact]
    public void RepeatingCallsCatchUpWithALongFrame()
    {
        m_worker.InvokeRepeating(nameof(Worker.Count), 1f, 0.5f);
        Host.Step(0.9);
        Assert.Equal(0, m_worker.Calls);
        Host.Step(0.1);
        Assert.Equal(1, m_worker.Calls);
        Host.Step(2);
        // Runs fall due at 1, 1.5, 2, 2.5 and 3 seconds, and the clock now stands at 3, so this
        // one long frame made up four of them.
        Assert.Equal(5, m_worker.Calls);
        Assert.True(m_worker.IsInvoking(nameof(Worker.Count)));
    }

    [Fact]
    public void CallsAreCancelledSinglyOrTogether()
    {
        var a = 0;
        var b = 0;
        void CountB() => b++;
        var single = m_worker.InvokeRepeating(() => a++, 0f, 0.1f);
        m_worker.InvokeRepeating(CountB, 0f, 0.1f);
        m_worker.InvokeRepeating(nameof(Worker.Count), 0f, 0.1f);
        Host.Step(0.05);
        Assert.Equal((1, 1, 1), (a, b, m_worker.Calls));

        single.Cancel();
        // Passing CountB again finds its call because delegates made from the same method and
        // target are equal. The lambda cannot be named again, so it is cancelled through its
        // handle.
        m_worker.CancelInvoke(CountB);
        Host.Step(0.1);
        Assert.Equal((1, 1, 2), (a, b, m_worker.Calls));

        m_worker.CancelInvoke();
        Host.Step(1);
        Assert.Equal(2, m_worker.Calls);
    }

    [Fact]
    public void CallsRunOnInactiveObjectsAndEndWithTheBehaviour()
    {
        m_worker.InvokeRepeating(nameof(Worker.Count), 0.1f, 0.1f);
        m_worker.SceneObject.SetActive(false);
        Host.Step(0.15);
        Assert.Equal(1, m_worker.Calls);

        EngineObject.Destroy(m_worker);
        // The call due at 0.2 seconds may still run in the frame that carries out the destruction,
        // so the count is read after this step.
        Host.Step(0.1);
        var calls = m_worker.Calls;
        Host.Step(1);
        Assert.Equal(calls, m_worker.Calls);
    }

    [Fact]
    public void AnUnknownMethodNameIsAnErrorAndNothingRuns()
    {
        var call = m_worker.Invoke("NoSuchMethod", 0f);
        Assert.False(call.IsPending);
        Assert.Contains(Logged, e => e.Level == LogLevel.Error && e.Message.Contains("NoSuchMethod"));
        Assert.Throws<ArgumentOutOfRangeException>(() => m_worker.InvokeRepeating(nameof(Worker.Count), 0f, 0f));
    }
}
