using System.Collections.Concurrent;

namespace QarnLib;

/// <summary>
/// What the open connections of this program have moved: for each, the bytes sent and the bytes read and handed on,
/// and the frames still waiting to leave; beside them the connects under way and a count of every change, so that a
/// reader can tell that what it read in several looks did not move in between. A program that watches two ends of
/// its connections (its own servers and clients) uses it to know when their traffic has come to rest.
/// </summary>
public static class NetTraffic
{
    private static readonly ConcurrentDictionary<Session, byte> s_open = new();
    // Changes are counted on the processor they ran on, each processor's count on a line of its own, so that the
    // threads of a busy program do not all wait for one line of memory; a reader adds the counts up.
    private const int STRIPES = 64;
    private const int STRIPE_LONGS = 16;
    private static readonly long[] s_changes = new long[STRIPES * STRIPE_LONGS];
    private static int s_connecting;

    /// <summary>Moves on with every frame queued or sent, every block read, every connect and every close.</summary>
    public static long Changes
    {
        get
        {
            long changes = 0;
            for (int stripe = 0; stripe < STRIPES; stripe++)
                changes += Interlocked.Read(ref s_changes[stripe * STRIPE_LONGS]);
            return changes;
        }
    }

    /// <summary>
    /// The bytes allocated so far by the socket completions that run on the library's own thread (connects, accepts,
    /// receives with the messages read from them, sends), as where it is loaded into a context that can unload; 0 where
    /// they run on the shared pool.
    /// </summary>
    public static long CompletionBytes => Completions.AllocatedBytes;

    /// <summary>Connects started and not yet completed.</summary>
    public static int Connecting => Volatile.Read(ref s_connecting);

    /// <summary>The connections open now.</summary>
    public static IReadOnlyList<ConnectionTraffic> Open()
    {
        var open = new List<ConnectionTraffic>(s_open.Count);
        foreach (var session in s_open.Keys)
        {
            if (session.Traffic is { } traffic)
                open.Add(traffic);
        }
        return open;
    }

    internal static void Changed() => Interlocked.Increment(ref s_changes[(Thread.GetCurrentProcessorId() & (STRIPES - 1)) * STRIPE_LONGS]);

    internal static void Opened(Session session)
    {
        s_open[session] = 0;
        Changed();
    }

    internal static void Closed(Session session)
    {
        if (s_open.TryRemove(session, out _))
            Changed();
    }

    internal static void ConnectStarted()
    {
        Interlocked.Increment(ref s_connecting);
        Changed();
    }

    internal static void ConnectEnded()
    {
        Interlocked.Decrement(ref s_connecting);
        Changed();
    }
}

/// <summary>
/// One open connection as <see cref="NetTraffic"/> sees it: its ports on loopback, the bytes its socket has sent
/// and the bytes it has read (once their frames were handed to the actor), the frames queued and not yet gone, and
/// whether its receive has met the end of the connection, which the actor hears of through its queue.
/// </summary>
public readonly record struct ConnectionTraffic(int LocalPort, int RemotePort, long Sent, long Received, int Waiting, bool Ended);
