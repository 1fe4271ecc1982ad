using QarnLib;

namespace Ostrel.Sandbox.Net;

/// <summary>
/// What the network library reads from a sandbox server: its clock for time and latencies, counters in memory, and the
/// servers' log, which never throws. The library's ordinary lines (a socket that closed, a listener that stopped
/// accepting as the servers shut down) go to <paramref name="ordinary"/> when one is given, else to the log itself.
/// </summary>
public sealed class SandboxNetHost(TimeProvider clock, Action<string> log, Action<string>? ordinary = null) : INetHost
{
    private readonly long _start = clock.GetTimestamp();
    private long _receiveNum;
    private long _timeNum;

    public TimeProvider Clock => clock;

    /// <summary>Seconds on the clock since the host was made.</summary>
    public float Time => (float)clock.GetElapsedTime(_start).TotalSeconds;

    public DateTime Now => clock.GetLocalNow().DateTime;

    public long PacketReceiveNum
    {
        get => Interlocked.Read(ref _receiveNum);
        set => Interlocked.Exchange(ref _receiveNum, value);
    }

    public long PacketTimeNum
    {
        get => Interlocked.Read(ref _timeNum);
        set => Interlocked.Exchange(ref _timeNum, value);
    }

    public void CountDispatched(long count)
    {
        Interlocked.Add(ref _receiveNum, count);
        Interlocked.Add(ref _timeNum, count);
    }

    public void Log(string message) => Write(ordinary ?? log, message);

    public void LogError(string message) => Write(log, message);

    // The log never throws: a line that cannot be written (a closed stream, no file handles left) is lost, and the
    // server's loop, which writes from every handler's failure, goes on.
    private static void Write(Action<string> to, string message)
    {
        try
        {
            to(message);
        }
        catch (Exception)
        {
        }
    }
}
