using System.Runtime.ExceptionServices;

namespace Ostrel.Driver;

/// <summary>
/// The one thread on which a client's code runs when the driver calls it: the client is made there, and every frame,
/// look and input goes there, under the caller's execution context, while the caller waits. The thread ends when the
/// client is disposed, before its load context unloads. A thread that has run code of several load contexts keeps
/// per-thread storage of each (the runtime's own generic pools and per-thread values over a client's types among it),
/// and that storage, left behind by a context that unloads, has corrupted the fields of the clients still loaded.
/// </summary>
internal sealed class ClientThread : IDisposable
{
    private readonly Thread m_thread;
    private readonly SemaphoreSlim m_work = new(0);
    private readonly SemaphoreSlim m_done = new(0);
    private readonly Lock m_callers = new();
    private Action? m_call;
    private ExecutionContext? m_context;
    private ExceptionDispatchInfo? m_failure;
    private bool m_ended;

    public ClientThread(string name)
    {
        m_thread = new Thread(Loop) { IsBackground = true, Name = name };
        m_thread.Start();
    }

    /// <summary>Runs <paramref name="call"/> on the client's thread and waits for it; a call from that thread runs at once.</summary>
    public T Run<T>(Func<T> call)
    {
        var result = default(T)!;
        Run((Action)(() => result = call()));
        return result;
    }

    public void Run(Action call)
    {
        if (Thread.CurrentThread == m_thread)
        {
            call();
            return;
        }
        lock (m_callers)
        {
            ObjectDisposedException.ThrowIf(m_ended, this);
            m_call = call;
            m_context = ExecutionContext.Capture();
            m_work.Release();
            m_done.Wait();
            var failure = m_failure;
            m_failure = null;
            failure?.Throw();
        }
    }

    /// <summary>Ends the thread once the call in hand is done and waits for it to leave.</summary>
    public void Dispose()
    {
        lock (m_callers)
        {
            if (m_ended)
                return;
            m_ended = true;
            m_call = null;
            m_work.Release();
        }
        if (Thread.CurrentThread != m_thread)
            m_thread.Join();
    }

    private void Loop()
    {
        while (true)
        {
            m_work.Wait();
            var call = m_call;
            var context = m_context;
            m_call = null;
            m_context = null;
            if (call is null)
                return;
            try
            {
                if (context is null)
                    call();
                else
                    ExecutionContext.Run(context, static state => ((Action)state!)(), call);
            }
            catch (Exception e)
            {
                m_failure = ExceptionDispatchInfo.Capture(e);
            }
            m_done.Release();
        }
    }
}

/// <summary>
/// A client's session reached through its own thread: what runs the client's frames or walks its scene runs there.
/// The counts and flags that the realm reads many times a frame (the clock, traffic, sounds and errors taken) are
/// plain reads under the client's locks and run on the caller's thread.
/// </summary>
internal sealed class ThreadedSession(ClientThread thread, IClientSession session) : IClientSession
{
    public void Start(SessionStart start) => thread.Run(() => session.Start(start));

    /// <summary>
    /// Real milliseconds the last <see cref="Step"/> took on the client's thread and the bytes it allocated there; the
    /// hand-over to the thread and back is left out.
    /// </summary>
    public (double Milliseconds, long Bytes) LastStepCost { get; private set; }

    public void Step(double seconds) => thread.Run(() =>
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        session.Step(seconds);
        LastStepCost = (System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - bytes);
    });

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
