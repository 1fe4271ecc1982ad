using System.Diagnostics;

namespace QarnLib;

/// <summary>
/// The host of a program without an engine: a monotonic clock from start, counters in memory, log to standard error.
/// Its log never throws.
/// </summary>
public sealed class NetHost : INetHost
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Action<string> _log;
    private long _receiveNum;
    private long _timeNum;

    public NetHost(Action<string>? log = null) => _log = log ?? Console.Error.WriteLine;

    /// <summary>The host of actors made without one; it writes its lines to standard error.</summary>
    public static NetHost Default { get; } = new();

    public float Time => (float)_clock.Elapsed.TotalSeconds;

    public DateTime Now => DateTime.Now;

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

    public void Log(string message) => Write(message);

    public void LogError(string message) => Write(message);

    // A line that cannot be written (a closed stream, no file handles left) is lost; the caller goes on.
    private void Write(string message)
    {
        try
        {
            _log(message);
        }
        catch (Exception)
        {
        }
    }
}
