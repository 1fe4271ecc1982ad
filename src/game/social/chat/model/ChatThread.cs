using System.Collections.Concurrent;

namespace Ostrel;

/// <summary>
/// Work of the chat connection run in order on a thread of its own, which ends once nothing has come for a short
/// while and starts again with the next piece. The broker client completes its own work on the shared pool; what the
/// game does in answer runs here instead, since a client loaded among others into a process that unloads them must
/// leave no per-thread storage of its own on threads that the others use.
/// </summary>
internal sealed class ChatThread(string name)
{
    private static readonly TimeSpan Linger = TimeSpan.FromSeconds(1);

    private readonly ConcurrentQueue<Action> m_queue = new();
    private readonly SemaphoreSlim m_arrived = new(0);
    private int m_running;

    /// <summary>Queues <paramref name="work"/> behind what is queued already; safe from any thread.</summary>
    public void Post(Action work)
    {
        m_queue.Enqueue(work);
        m_arrived.Release();
        if (Interlocked.CompareExchange(ref m_running, 1, 0) == 0)
            new Thread(Loop) { IsBackground = true, Name = name }.UnsafeStart();
    }

    private void Loop()
    {
        while (true)
        {
            while (m_queue.TryDequeue(out var work))
                work();
            if (m_arrived.Wait(Linger))
                continue;
            Volatile.Write(ref m_running, 0);
            // A piece posted between the last look and the end found the thread still running: take it on.
            if (m_queue.IsEmpty || Interlocked.CompareExchange(ref m_running, 1, 0) != 0)
                return;
        }
    }
}
