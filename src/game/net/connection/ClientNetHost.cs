using QarnLib;

namespace Ostrel.Network;

/// <summary>
/// What the network library reads from the client: the engine's clock and frame, the wall clock, the settings' message
/// counters and the game's log.
/// </summary>
public sealed class ClientNetHost : INetHost
{
    public float Time => Hearth.Time.GameTime;

    public DateTime Now => Hearth.Time.WallTime.UtcDateTime;

    public int? Frame => Hearth.Time.RunningFrame;

    public long PacketReceiveNum
    {
        get => Interlocked.Read(ref Configuration.PacketReceiveNum);
        set => Interlocked.Exchange(ref Configuration.PacketReceiveNum, value);
    }

    public long PacketTimeNum
    {
        get => Interlocked.Read(ref Configuration.PacketTimeNum);
        set => Interlocked.Exchange(ref Configuration.PacketTimeNum, value);
    }

    public void CountDispatched(long count)
    {
        Interlocked.Add(ref Configuration.PacketReceiveNum, count);
        Interlocked.Add(ref Configuration.PacketTimeNum, count);
    }

    public void Log(string message) => Debug.Log(message);

    public void LogError(string message) => Debug.LogError(message);
}
