/*
 * Runs a login actor behind a wire server; callers get an instance only from the static start,
 * once listening has succeeded, and must dispose it to release the wire server.
 */
using Ostrel.Sandbox.Accounts;
using Ostrel.Sandbox.Game;
using Ostrel.Sandbox.Net;
using QarnLib;

namespace Ostrel.Sandbox.Login;

/// <summary>The sandbox's login server on loopback.</summary>
public sealed class LoginServer : IDisposable
{
    private readonly WireServer _wire;

    private LoginServer(WireServer wire) => _wire = wire;

    public int Port => _wire.Port;

    public SandboxActor Actor => _wire.Actor;

    public static LoginServer Start(GameWorld world, GuestBook guests, INetHost host, int port = 0)
    {
        var wire = new WireServer(new LoginActor(world, guests, host));
        if (!wire.Start(port))
        {
            // No instance owns the wire server yet, so a failed start must release it before
            // throwing.
            wire.Dispose();
            throw new IOException($"the login server cannot listen on port {port}");
        }
        return new LoginServer(wire);
    }

    public void Dispose() => _wire.Dispose();
}
