using System.Net.Sockets;
using System.Runtime.Loader;
using Ostrel.Threads;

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

    private static readonly WorkerThread s_worker = new("socket completions", Linger);

    /// <summary>Whether completions run on the library's own thread rather than where the socket completed them.</summary>
    internal static bool OwnThread { get; set; } =
        AssemblyLoadContext.GetLoadContext(typeof(Completions).Assembly)?.IsCollectible == true;

    /// <summary>The bytes the completions run on the library's own thread have allocated so far; none while they run on the pool.</summary>
    internal static long AllocatedBytes => s_worker.AllocatedBytes;

    /// <summary>The thread that runs completions now; null while none does, or when they run on the pool.</summary>
    internal static Thread? Runner => s_worker.Current;

    /// <summary>A completion reported by the socket on its own thread: runs it there, or hands it to the library's thread.</summary>
    internal static void Completed(Action<SocketAsyncEventArgs> work, SocketAsyncEventArgs args)
    {
        if (OwnThread)
            s_worker.Post(() => work(args), flowContext: true);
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
            s_worker.Post(() => work(args), flowContext: true);
        else
            ThreadPool.UnsafeQueueUserWorkItem(work, args, preferLocal: false);
    }
}
