using Ostrel.Threads;

namespace Ostrel.Driver;

/// <summary>
/// A client's session reached through the one thread on which its code runs when the driver calls it: the client is
/// made there, and every frame, look and input goes there, under the caller's execution context, while the caller
/// waits. The thread ends when the session is disposed, before the client's load context unloads. A thread that has
/// run code of several load contexts keeps per-thread storage of each (the runtime's own generic pools and per-thread
/// values over a client's types among it), and that storage, left behind by a context that unloads, has corrupted the
/// fields of the clients still loaded. The counts and flags that the realm reads many times a frame (the clock,
/// traffic, sounds and errors taken) are plain reads under the client's locks and run on the caller's thread.
/// </summary>
internal sealed class ThreadedSession(WorkerThread thread, IClientSession session) : IClientSession
{
    /// <summary>A thread for one client's code, named after it, that runs until the session is disposed.</summary>
    public static WorkerThread ClientThread(string name) => new(name, Timeout.InfiniteTimeSpan);

    public void Start(SessionStart start) => thread.Run(() => session.Start(start));

    // What the client's socket completions had allocated when the last step ended.
    private long m_completionBytes;

    /// <summary>
    /// Real milliseconds the last <see cref="Step"/> took on the client's thread, and the bytes the client allocated
    /// for it: on its thread in the step, and on its socket completions' thread since the step before, which read the
    /// messages the step handled; the hand-over to the thread and back is left out.
    /// </summary>
    public (double Milliseconds, long Bytes) LastStepCost { get; private set; }

    public void Step(double seconds) => thread.Run(() =>
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        session.Step(seconds);
        var elapsed = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        long completions = session.CompletionBytes;
        LastStepCost = (elapsed, bytes + completions - m_completionBytes);
        m_completionBytes = completions;
    });

    public long CompletionBytes => session.CompletionBytes;

    public double Seconds => session.Seconds;

    public ClientTraffic Traffic() => session.Traffic();

    public bool Ended => session.Ended;

    public IReadOnlyList<ScreenElement> Look() => thread.Run(session.Look);

    public IReadOnlyList<AuthoredName> Authored(string screenType) => thread.Run(() => session.Authored(screenType));

    public string? HitAt(float x, float y) => thread.Run(() => session.HitAt(x, y));

    public void Queue(PlayerInput input) => thread.Run(() => session.Queue(input));

    public IReadOnlyList<string> TakeSounds() => session.TakeSounds();

    public IReadOnlyList<string> TakeErrors() => session.TakeErrors();

    public void Capture(string path) => thread.Run(() => session.Capture(path));

    /// <summary>Disposes the client on its thread, then ends the thread.</summary>
    public void Dispose()
    {
        try
        {
            thread.Run(session.Dispose);
        }
        finally
        {
            thread.Dispose();
        }
    }
}
