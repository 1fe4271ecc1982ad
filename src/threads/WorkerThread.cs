using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Ostrel.Threads;

/// <summary>
/// A thread of its own that runs the work handed to it one piece at a time, in the order it was handed over. Once
/// nothing has come for its linger time the thread ends, and the next piece starts a new one; with an infinite linger
/// it runs until it is disposed. Code of a load context that the process may unload runs on such a thread rather than
/// on the shared pool: the per-thread storage that the code leaves behind (the runtime's own pools over the context's
/// types among it) then stays on a thread that ends with the work, where it cannot corrupt other contexts still loaded.
/// </summary>
public sealed class WorkerThread : IDisposable
{
    private readonly ConcurrentQueue<Work> m_queue = new();
    private readonly SemaphoreSlim m_arrived = new(0);
    private readonly TimeSpan m_linger;
    private int m_running;
    private long m_allocated;
    private Thread? m_thread;
    private volatile bool m_ended;

    /// <param name="name">The name of every thread it starts.</param>
    /// <param name="linger">How long the thread waits for more work before it ends; <see cref="Timeout.InfiniteTimeSpan"/> keeps it until disposal.</param>
    public WorkerThread(string name, TimeSpan linger)
    {
        if (linger < TimeSpan.Zero && linger != Timeout.InfiniteTimeSpan)
            throw new ArgumentOutOfRangeException(nameof(linger), linger, "a linger is no shorter than zero, or infinite");
        Name = name;
        m_linger = linger;
    }

    public string Name { get; }

    /// <summary>The thread that runs the work now; null while none does.</summary>
    public Thread? Current => Volatile.Read(ref m_thread);

    /// <summary>The bytes the work has allocated on the threads so far, in all.</summary>
    public long AllocatedBytes => Interlocked.Read(ref m_allocated);

    /// <summary>Whether the calling thread is the one that runs the work.</summary>
    public bool IsCurrent => ReferenceEquals(Thread.CurrentThread, Current);

    /// <summary>
    /// Queues <paramref name="work"/> behind what is queued already; safe from any thread. With
    /// <paramref name="flowContext"/> it runs under the caller's execution context, as the pool's work would; without,
    /// under none. Work that throws brings the process down, as the pool's would; posting after disposal throws.
    /// </summary>
    public void Post(Action work, bool flowContext = false) =>
        Enqueue(new Work(work, flowContext ? ExecutionContext.Capture() : null, null));

    private void Enqueue(Work work)
    {
        ObjectDisposedException.ThrowIf(m_ended, this);
        m_queue.Enqueue(work);
        m_arrived.Release();
        if (Interlocked.CompareExchange(ref m_running, 1, 0) == 0)
        {
            var thread = new Thread(Loop) { IsBackground = true, Name = Name };
            Volatile.Write(ref m_thread, thread);
            thread.UnsafeStart();
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> on the thread, under the caller's execution context, and waits for it; what it
    /// throws is thrown here. A call from the thread itself runs at once.
    /// </summary>
    public void Run(Action work)
    {
        if (IsCurrent)
        {
            work();
            return;
        }
        using var done = new ManualResetEventSlim();
        ExceptionDispatchInfo? failure = null;
        // The answer is signalled by the loop once the piece's allocations are counted, so that a caller reading
        // AllocatedBytes after the call returns finds them in.
        Enqueue(new Work(() =>
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        }, ExecutionContext.Capture(), done));
        done.Wait();
        failure?.Throw();
    }

    /// <inheritdoc cref="Run(Action)"/>
    public T Run<T>(Func<T> work)
    {
        var result = default(T)!;
        Run((Action)(() => result = work()));
        return result;
    }

    /// <summary>
    /// Takes no more work and ends the thread once what is queued is done, waiting for it to leave unless called on
    /// it. Disposing twice does nothing more.
    /// </summary>
    public void Dispose()
    {
        if (m_ended)
            return;
        // Taken before the end is asked for: until then a thread without a linger limit cannot have begun to leave.
        var thread = Current;
        m_ended = true;
        m_arrived.Release();
        if (thread is not null && !ReferenceEquals(thread, Thread.CurrentThread))
            thread.Join();
    }

    private void Loop()
    {
        while (true)
        {
            while (m_queue.TryDequeue(out var work))
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                try
                {
                    work.Run();
                }
                finally
                {
                    Interlocked.Add(ref m_allocated, GC.GetAllocatedBytesForCurrentThread() - before);
                    work.Done?.Set();
                }
            }
            if (!m_ended && m_arrived.Wait(m_linger))
                continue;
            // Ended, or nothing came in time: a piece posted meanwhile found the thread still running, so it is taken on.
            Volatile.Write(ref m_thread, null);
            Volatile.Write(ref m_running, 0);
            if (m_queue.IsEmpty || Interlocked.CompareExchange(ref m_running, 1, 0) != 0)
                return;
            Volatile.Write(ref m_thread, Thread.CurrentThread);
        }
    }

    /// <param name="Done">Set once the piece has run and its allocations are counted; none for posted work.</param>
    private readonly record struct Work(Action Action, ExecutionContext? Context, ManualResetEventSlim? Done)
    {
        public void Run()
        {
            if (Context is null)
                Action();
            else
                ExecutionContext.Run(Context, static state => ((Action)state!)(), Action);
        }
    }
}
