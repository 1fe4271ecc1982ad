/*
 * Checks the queue that runs pushed events as coroutines, one after another. Each test creates a
 * GameApp object first, and the queue's task stops when that object is destroyed. Nodes write
 * their start and end to a shared log, and the tests read order and timing from it.
 */
using System.Collections;
using Hearth;
using Ostrel.EventCoroutine;

namespace Ostrel.Tests.Core;

public class ProcessorTests : EngineTest
{
    private readonly List<string> m_log = [];

    /// <summary>
    /// An event that is ready when its delegate says so, or at once without one, and that then
    /// lasts the given number of frames.
    /// </summary>
    private sealed class Node(string name, List<string> log, Func<bool>? ready = null, int frames = 1) : INode
    {
        public bool Check() => ready?.Invoke() ?? true;

        public IEnumerator Excute()
        {
            log.Add(FormattableString.Invariant($"{name} starts at {Time.GameTime:0.0}"));
            for (int i = 0; i < frames; i++)
                yield return null;
            log.Add($"{name} ends");
        }
    }

    [Fact]
    public void EventsRunInOrderOneAtATimeEachOnceItIsReady()
    {
        new SceneObject("App", typeof(GameApp));
        var processor = new Processor();
        processor.Push(new Node("A", m_log));
        processor.Push(new Node("B", m_log, () => Time.GameTime >= 1f));
        processor.Push(new Node("C", m_log, frames: 30));
        // 66 frames make 1.1 s, enough for B to become ready at 1 s. C lasts 30 frames from then
        // on, so D is pushed while C is still running.
        Host.StepFrames(66, 1 / 60d);
        processor.Push(new Node("D", m_log));
        Host.StepFrames(60, 1 / 60d);
        Assert.Equal(["A", "A ends", "B", "B ends", "C", "C ends", "D", "D ends"], m_log.Select(l => l.Split(' ')[0] + (l.EndsWith("ends") ? " ends" : "")));
        // B waits for its check, polled every 0.1 s; C follows B at once and D follows C without a second task.
        float bStart = float.Parse(m_log[2].Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(bStart, 1f, 1.15f);
        Assert.Equal(m_log[2].Split(' ')[^1], m_log[4].Split(' ')[^1]);
    }

    [Fact]
    public void AQueueWhoseTaskWasStoppedStartsAgainOnTheNextPush()
    {
        var app = new SceneObject("App", typeof(GameApp));
        var processor = new Processor();
        processor.Push(new Node("A", m_log, frames: 100));
        Host.StepFrames(2);
        // This stops the task in the middle of A.
        EngineObject.DestroyImmediate(app);
        new SceneObject("App", typeof(GameApp));
        processor.Push(new Node("B", m_log));
        Host.StepFrames(2);
        // A shows only its start, as it is neither resumed nor restarted. B appears twice, for its
        // start and its end.
        Assert.Equal(["A", "B", "B"], m_log.Select(l => l.Split(' ')[0]));
    }
}
