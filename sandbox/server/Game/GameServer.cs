using System.Net;
using System.Net.Sockets;
using Ostrel.Sandbox.Net;
using QarnLib;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// One game server of the sandbox on loopback. It can be taken down and brought up again on the same port; the
/// members and their reconnect keys live in the shared world, so a client can come back after the restart.
/// </summary>
public sealed class GameServer : IDisposable
{
    public const string LOOPBACK = "127.0.0.1";

    private readonly GameWorld _world;
    private readonly INetHost _host;
    private readonly TimeSpan? _pingInterval;
    private WireServer? _wire;
    private Socket? _portHold;

    public GameServer(GameWorld world, int index, INetHost host, TimeSpan? pingInterval = null)
    {
        _world = world;
        Index = index;
        _host = host;
        _pingInterval = pingInterval;
    }

    /// <summary>The server's index, as a server change names it.</summary>
    public int Index { get; }

    /// <summary>The port it listens on; kept while it is down, so that it comes back where clients look for it.</summary>
    public int Port { get; private set; }

    public bool IsRunning => _wire is not null;

    public GameActor? Actor => _wire?.Actor as GameActor;

    /// <summary>Starts listening; port 0 lets the system choose, a port used before is taken again.</summary>
    public void Start(int port = 0)
    {
        if (_wire is not null)
            return;
        int wanted = port != 0 ? port : Port;
        ReleasePort();
        var wire = new WireServer(new GameActor(_world, this, _host), _pingInterval);
        if (!wire.Start(wanted))
        {
            wire.Dispose();
            throw new IOException($"game server {Index} cannot listen on port {wanted}");
        }
        Port = wire.Port;
        _wire = wire;
        // The client places monsters from its map's object file, so fields hold their roaming monsters from the start.
        Actor?.StartRoaming();
    }

    /// <summary>Stops listening and drops every connection without a word, as a crashed server would.</summary>
    public void Stop()
    {
        var wire = _wire;
        _wire = null;
        (wire?.Actor as GameActor)?.StopRoaming();
        wire?.Dispose();
        if (wire is not null)
            HoldPort();
    }

    public void Dispose()
    {
        Stop();
        ReleasePort();
    }

    // A port left free while the server is down may be handed to any outgoing connection of the machine as its local
    // end, and the server could not listen on it again; a socket bound to it and never listening keeps it, while a
    // client that knocks there is still refused as by a server that is down.
    private void HoldPort()
    {
        var hold = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            hold.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            hold.Bind(new IPEndPoint(IPAddress.Parse(LOOPBACK), Port));
            _portHold = hold;
        }
        catch (SocketException)
        {
            hold.Dispose();
        }
    }

    private void ReleasePort()
    {
        _portHold?.Dispose();
        _portHold = null;
    }
}
