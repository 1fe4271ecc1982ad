using System.Collections.Concurrent;
using QarnLib;

namespace Net.Tests;

/// <summary>An actor that writes down every notification and message the main thread sees, in order.</summary>
public class RecordingActor : SessionActor
{
    public RecordingActor(INetHost? host = null)
        : base(host ?? new NetHost(_ => { }))
    {
        RegisterPacketReceiver<AllTypesPacket>(AllTypesPacket.ID, (session, pkt) => Seen.Add(pkt));
        RegisterPacketReceiver<SequencePacket>(SequencePacket.ID, (session, pkt) => Seen.Add(pkt));
    }

    /// <summary>What <see cref="SessionActor.Update"/> handed on: messages, and notices such as "connect Success".</summary>
    public List<object> Seen { get; } = [];

    public ConcurrentQueue<ushort> Sent { get; } = new();

    public IEnumerable<T> Messages<T>() => Seen.OfType<T>();

    public IEnumerable<string> Notices => Seen.OfType<string>();

    public override void OnConnect(Session session, SessionResult eResult) =>
        Seen.Add($"connect {eResult} reconnecting={session.IsReconnecting}");

    public override void OnDisconnect(Session session) => Seen.Add("disconnect");

    public override void OnPongAck(Session session, double latency) => Seen.Add($"pong ack {latency}");

    public override void OnSend(Session session, ushort packetId, int transferred) => Sent.Enqueue(packetId);

    /// <summary>Pumps like the main thread until <paramref name="done"/> holds, failing after a few seconds.</summary>
    public void PumpUntil(Func<bool> done, int seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            Update();
            if (done())
                return;
            if (DateTime.UtcNow > until)
                throw new TimeoutException($"still waiting; seen: {string.Join(", ", Seen)}");
            Thread.Sleep(1);
        }
    }
}
