namespace QarnLib;

/// <summary>
/// What the library reads from the program it runs in: the engine's clock, the wall clock for latencies, the two
/// message counters of its settings, and its log service for the lines the socket completions write.
/// </summary>
public interface INetHost
{
    /// <summary>The engine's current time in seconds.</summary>
    float Time { get; }

    DateTime Now { get; }

    /// <summary>
    /// The frame the program's main thread is running, for a program that runs in frames; none between frames and in a
    /// program without them. A message that arrives during a frame is handed on in a later one, so that which frame
    /// handles it does not depend on how soon the other end answered.
    /// </summary>
    int? Frame => null;

    long PacketReceiveNum { get; set; }

    long PacketTimeNum { get; set; }

    /// <summary>
    /// Adds <paramref name="count"/> dispatched messages to <see cref="PacketReceiveNum"/> and to
    /// <see cref="PacketTimeNum"/>, each in one atomic step: a send completion may count into the second on another
    /// thread meanwhile, and the actors of one program may pump over one host on threads of their own.
    /// </summary>
    void CountDispatched(long count);

    /// <summary>An ordinary line of the program's log service.</summary>
    void Log(string message);

    /// <summary>A line at error severity: a failure the program should see.</summary>
    void LogError(string message);
}
