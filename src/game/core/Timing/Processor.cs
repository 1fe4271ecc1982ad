using System.Collections;
using Hearth;

namespace Ostrel.EventCoroutine;

/// <summary>
/// A queue of events run one after the other as frame-stepped tasks on the application object, each once its
/// <see cref="INode.Check"/> allows. A node that is not ready holds back every node behind it.
/// </summary>
public class Processor
{
    private const float PollSeconds = 0.1f;

    private readonly Queue<INode> m_eventQueue = new();
    private FrameTask? m_eventProcessCo;

    public void Push(INode node)
    {
        m_eventQueue.Enqueue(node);
        // A task stopped from outside (its object went away) leaves its handle behind, done: start a new one
        // rather than leave the queue waiting for good.
        if (m_eventProcessCo is not null && m_eventProcessCo.IsRunning)
            return;
        GameApp? app = SingletonBehaviour<GameApp>.instance;
        if (app.IsAlive())
            m_eventProcessCo = app.RequestStartCoroutine(CO_Process());
    }

    private IEnumerator CO_Process()
    {
        var wait = new WaitSeconds(PollSeconds);
        while (m_eventQueue.Count > 0)
        {
            INode node = m_eventQueue.Dequeue();
            while (!node.Check())
                yield return wait;
            yield return node.Excute();
        }
        m_eventProcessCo = null;
    }
}
