namespace Ostrel.Sandbox.Net;

/// <summary>
/// How long a sandbox server waits for a client at each step before it gives up on it, and how many connections it
/// holds. A connection that has not logged in yet is pending: pending ones are few and short-lived, so that idle or
/// half-open connections cannot use up the process's file handles.
/// </summary>
public sealed record ConnectionLimits
{
    /// <summary>The limits of a sandbox that people play on.</summary>
    public static ConnectionLimits Default { get; } = new();

    /// <summary>From the passport to the client's first frame.</summary>
    public TimeSpan PassportAnswer { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>From the accept to a login the server accepts.</summary>
    public TimeSpan Login { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long a frame may stay half received.</summary>
    public TimeSpan HalfFrame { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Pending connections from one address; the oldest of them makes room for a new one, so that a flood of idle
    /// connections from one address cannot shut out a client that logs in at once.
    /// </summary>
    public int PendingPerAddress { get; init; } = 64;

    /// <summary>
    /// Connections in all; beyond, a new one is refused unless a pending one makes room: its own address's oldest, or,
    /// when its address has none pending, the oldest of the address with the most.
    /// </summary>
    public int Connections { get; init; } = 2048;

    /// <summary>
    /// Bytes of messages waiting to be sent to one client; a client that lets more pile up has stopped reading and is
    /// dropped. Room for a few thousand large answers, and for any number of small ones that a reading client takes.
    /// </summary>
    public long SendQueueBytes { get; init; } = 4L << 20;

    /// <summary>
    /// Bytes of one client's messages waiting for the server's pump (each counts its frame and its entry); a client
    /// that sends more before the pump takes them floods the server and is dropped. Room for dozens of the largest
    /// frames, far more than a client sends between two passes of the pump.
    /// </summary>
    public long ReceiveQueueBytes { get; init; } = 4L << 20;

    /// <summary>
    /// Pings in a row a client may leave without a word back; one that leaves more is taken for a peer lost without a
    /// close, whose connection would otherwise stay open for good.
    /// </summary>
    public int UnansweredPings { get; init; } = 20;

    /// <summary>How often the deadlines are looked at.</summary>
    public TimeSpan SweepInterval { get; init; } = TimeSpan.FromSeconds(1);
}
