using System.Collections.Concurrent;
using QarnLib;

namespace Ostrel.Sandbox.Net;

/// <summary>
/// The base of a sandbox server's actor: it keeps the live sessions, acknowledges every pong (the acknowledgement is
/// what keeps the client's watchdog fed) and holds the clock that the server's pings and graces run on. A client's close message is answered by the library's own handler, which
/// closes the session and sends nothing back.
/// Servers register their own messages in their constructors, after these.
/// </summary>
public class SandboxActor : SessionActor
{
    private readonly ConcurrentDictionary<Session, byte> _sessions = new();

    public SandboxActor(INetHost host, TimeProvider? clock = null)
        : base(host)
    {
        Clock = clock ?? TimeProvider.System;
        RegisterPacketReceiver<PacketPong>((ushort)PredefineCommand.Pong, OnPong);
    }

    /// <summary>The clock every timer of this server reads: the system's, or the simulated one of a realm.</summary>
    public TimeProvider Clock { get; }

    /// <summary>The sessions accepted and not yet closed.</summary>
    public ICollection<Session> Sessions => _sessions.Keys;

    public override void OnAccept(Session session) => _sessions[session] = 0;

    public override void OnRecv(Session session, int transferred)
    {
        if (session is SandboxSession sandbox)
            sandbox.MarkSpoken();
    }

    public override void OnSend(Session session, ushort packetId, int transferred) => (session as SandboxSession)?.FrameSent(packetId);

    public override void OnDisconnect(Session session)
    {
        _sessions.TryRemove(session, out _);
        (session as SandboxSession)?.StopGrace();
    }

    /// <summary>Sends the close message after what is already queued, then ends the connection.</summary>
    public static void Disconnect(Session session)
    {
        if (session is SandboxSession sandbox)
            sandbox.CloseAfterSending();
        else
            session.Send(new Qarn_CloseNetwork());
    }

    private void OnPong(Session session, Packet pkt) => session.Send(new PacketPongAck());
}
