using Ostrel.Threads;

namespace Hearth;

/// <summary>
/// The engine's own work on other threads (asset and scene loads reading their bytes), counted while it runs, so that
/// whoever steps the engine by hand can let it finish before moving the clock on.
/// </summary>
public static class BackgroundWork
{
    private static int s_running;

    /// <summary>Background parts started and not yet ended.</summary>
    public static int Running => Volatile.Read(ref s_running);

    /// <summary>
    /// Runs <paramref name="work"/> on a thread of its own that ends with it, counted until it ends, however it ends;
    /// what it throws is the task's fault. The count drops only once the task reads as completed, so that a frame that
    /// finds nothing running also finds the work done. Not on the thread pool: a process may load copies of the
    /// engine into contexts that it unloads later, and the per-thread storage that a copy's code leaves on a pooled
    /// thread (the runtime's own pools over the copy's types among it) has corrupted the copies still loaded once its
    /// copy unloaded.
    /// </summary>
    internal static Task Run(Action work)
    {
        Interlocked.Increment(ref s_running);
        var done = new TaskCompletionSource();
        // Lingering for nothing, the thread ends as soon as the work has.
        new WorkerThread("background work", TimeSpan.Zero).Post(() =>
        {
            try
            {
                work();
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
            finally
            {
                Interlocked.Decrement(ref s_running);
            }
        }, flowContext: true);
        return done.Task;
    }
}
