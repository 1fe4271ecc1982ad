using QarnLib;

namespace Ostrel.Sandbox.Net;

/// <summary>The acceptor of a sandbox server; it keeps each session's socket for the orderly end of a close.</summary>
public sealed class SandboxListener : Listener<SandboxSession>
{
    public override SandboxSession CreateNewSession(SockRaw newSock)
    {
        var session = base.CreateNewSession(newSock);
        session.Raw = newSock;
        return session;
    }
}
