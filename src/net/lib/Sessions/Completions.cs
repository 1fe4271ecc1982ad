using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Runtime.Loader;

namespace QarnLib;

/// <summary>
/// Where the socket completions of this library's connections run: connects, accepts, receives and sends. Loaded into
/// a context that can unload (one client among several in a process), the library runs them on a thread of its own,
/// one after another in the order they came in, under the context each operation was started in; the thread ends once
/// nothing has come for a short while, so it does not outlive the last connection for long. A copy's code on the
/// shared pool would leave per-thread storage of its own types on threads that other copies use, and such storage
/// left behind by a copy that unloads has corrupted the copies still loaded. Loaded for good, the library runs them
/// where the socket completes them, on the shared pool.
/// </summary>
internal static class Completions
{
    /// <summary>How long the thread waits for more before it ends.</summary>
    private static readonly TimeSpan Linger = TimeSpan.FromSeconds(1);

    private static readonly ConcurrentQueue<Completion> s_queue = new();
    private static readonly SemaphoreSlim s_arrived = new(0);
    private static int s_running;
    private static Thread? s_thread;

    /// <summary>Whether completions run on the library's own thread rather than where the socket completed them.</summary>
    internal static bool OwnThread { get; set; } =
        AssemblyLoadContext.GetLoadContext(typeof(Completions).Assembly)?.IsCollectible == true;

    /// <summary>The thread that runs completions now; null while none does, or when they run on the pool.</summary>
    internal static Thread? Runner => Volatile.Read(ref s_thread);

    /// <summary>A completion reported by the socket on its own thread: runs it there, or hands it to the library's thread.</summary>
    internal static void Completed(Action<SocketAsyncEventArgs> work, SocketAsyncEventArgs args)
    {
        if (OwnThread)
            Post(work, args);
        else
            work(args);
    }

    /// <summary>
    /// An operation that completed at once, in the call that started it: its completion runs later, never in that call,
    /// so that a run of immediate completions does not nest.
    /// </summary>
    internal static void CompletedAtOnce(Action<SocketAsyncEventArgs> work, SocketAsyncEventArgs args)
    {
        if (OwnThread)
            Post(work, args);
        else
            ThreadPool.UnsafeQueueUserWorkItem(work, args, preferLocal: false);
    }

    private static void Post(Action<SocketAsyncEventArgs> work, SocketAsyncEventArgs args)
    {
        s_queue.Enqueue(new Completion(work, args, ExecutionContext.Capture()));
        s_arrived.Release();
        if (Interlocked.CompareExchange(ref s_running, 1, 0) == 0)
            Begin();
    }

    private static void Begin()
    {
        var thread = new Thread(Loop) { IsBackground = true, Name = "socket completions" };
        Volatile.Write(ref s_thread, thread);
        thread.UnsafeStart();
    }

    private static void Loop()
    {
        while (true)
        {
            while (s_queue.TryDequeue(out var completion))
                completion.Run();
            if (s_arrived.Wait(Linger))
                continue;
            Volatile.Write(ref s_thread, null);
            Volatile.Write(ref s_running, 0);
            // One posted between the last look and the end finds the flag still set and starts no thread: take it on.
            if (s_queue.IsEmpty || Interlocked.CompareExchange(ref s_running, 1, 0) != 0)
                return;
            Volatile.Write(ref s_thread, Thread.CurrentThread);
        }
    }

    private readonly record struct Completion(Action<SocketAsyncEventArgs> Work, SocketAsyncEventArgs Args, ExecutionContext? Context)
    {
        public void Run()
        {
            if (Context is null)
                Work(Args);
            else
                ExecutionContext.Run(Context, static state => ((Completion)state!).Work(((Completion)state!).Args), this);
        }
    }
}
