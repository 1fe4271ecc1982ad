namespace Ostrel.Sandbox.Net;

/// <summary>
/// The servers' web services (patch, accounts, guild board) and their sockets' completions run on the process's shared
/// thread pool. A process that also blocks pool threads while it waits on the servers (tests that run side by side,
/// each holding its thread while it plays a client against them) leaves the pool at its floor of one thread a core,
/// and the completions queue behind the blocked waits until the pool's slow growth reaches them: on a busy machine a
/// download of a few megabytes then takes tens of seconds. A floor well above the waits that can run at once lets the
/// completions start as soon as they come. The floor only ever rises.
/// </summary>
public static class ThreadPoolFloor
{
    /// <summary>Worker and completion threads the pool starts at once, without waiting to grow.</summary>
    public const int THREADS = 64;

    public static void Raise()
    {
        ThreadPool.GetMinThreads(out int workers, out int completions);
        if (workers < THREADS || completions < THREADS)
            ThreadPool.SetMinThreads(Math.Max(workers, THREADS), Math.Max(completions, THREADS));
    }
}
