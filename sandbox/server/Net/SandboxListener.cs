using System.Net;
using System.Net.Sockets;
using QarnLib;

namespace Ostrel.Sandbox.Net;

/// <summary>
/// The acceptor of a sandbox server; it asks the actor whether to take each connection on, and keeps each session's
/// socket and address for the orderly end of a close and for the limits.
/// </summary>
public sealed class SandboxListener(SandboxActor actor) : Listener<SandboxSession>
{
    protected override bool Admit(Socket accepted) => actor.Admit((accepted.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None);

    public override SandboxSession CreateNewSession(SockRaw newSock)
    {
        var session = base.CreateNewSession(newSock);
        session.Raw = newSock;
        session.RemoteAddress = (newSock.Sock?.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
        session.AcceptedAt = actor.Clock.GetUtcNow();
        session.SendQueueByteLimit = actor.Limits.SendQueueBytes;
        session.ReceiveQueueByteLimit = actor.Limits.ReceiveQueueBytes;
        return session;
    }
}
