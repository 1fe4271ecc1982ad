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

    public long PacketReceiveNum { get; set; }

    public long PacketTimeNum { get; set; }

    public ConcurrentQueue<string> Lines { get; } = new();

    public void Log(string message) => Lines.Enqueue(message);

    public void LogError(string message) => Lines.Enqueue(message);
}
