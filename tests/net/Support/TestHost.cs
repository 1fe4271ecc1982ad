using System.Collections.Concurrent;
using QarnLib;

namespace Net.Tests;

/// <summary>A host whose clocks the test moves by hand, and whose log lines it can read.</summary>
public sealed class TestHost : INetHost
{
    private long _nowTicks = new DateTime(2026, 1, 1, 12, 0, 0).Ticks;

    public float Time { get; set; }

    public DateTime Now
    {
        get => new(Interlocked.Read(ref _nowTicks));
        set => Interlocked.Exchange(ref _nowTicks, value.Ticks);
    }

    /// <summary>The frame the test says the program is in; none, as a program without frames, until set.</summary>
    public int? Frame { get; set; }

    // The message counters as a program without an engine keeps them.
    private readonly NetHost _counters = new(_ => { });

    public long PacketReceiveNum
    {
        get => _counters.PacketReceiveNum;
        set => _counters.PacketReceiveNum = value;
    }

    public long PacketTimeNum
    {
        get => _counters.PacketTimeNum;
        set => _counters.PacketTimeNum = value;
    }

    public void CountDispatched(long count) => _counters.CountDispatched(count);

    public ConcurrentQueue<string> Lines { get; } = new();

    public void Log(string message) => Lines.Enqueue(message);

    public void LogError(string message) => Lines.Enqueue(message);
}
