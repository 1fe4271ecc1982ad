using System.Net;
using QarnLib;

namespace Ostrel.Sandbox.Net;

/// <summary>
/// A sandbox server's end of the wire on loopback: the acceptor, a thread that pumps the actor's handlers as a
/// server's main loop would, and the pings on the actor's clock, which go only to sessions whose client has spoken, so that nothing
/// enciphered follows the passport before the client has read it.
/// </summary>
public sealed class WireServer : IDisposable
{
    public static readonly TimeSpan PING_INTERVAL = TimeSpan.FromSeconds(3);

    private readonly SandboxActor _actor;
    private readonly TimeSpan _pingInterval;
    private readonly SandboxListener _listener = new();
    private readonly CancellationTokenSource _stop = new();
    private Thread? _pump;
    private ITimer? _pings;

    public WireServer(SandboxActor actor, TimeSpan? pingInterval = null)
    {
        _actor = actor;
        _pingInterval = pingInterval ?? PING_INTERVAL;
    }

    public int Port => _listener.Port;

    public SandboxActor Actor => _actor;

    /// <summary>Listens on 127.0.0.1; port 0 lets the system choose one, read back from <see cref="Port"/>.</summary>
    public bool Start(int port = 0)
    {
        if (!_listener.Start(IPAddress.Loopback.ToString(), port, _actor, new PacketReceiver()))
            return false;
        _pump = new Thread(Pump) { IsBackground = true, Name = $"wire {Port}" };
        _pump.Start();
        _pings = _actor.Clock.CreateTimer(_ => PingAll(), null, _pingInterval, _pingInterval);
        return true;
    }

    private void Pump()
    {
        while (!_stop.IsCancellationRequested)
        {
            _actor.Update();
            _stop.Token.WaitHandle.WaitOne(1);
        }
    }

    private void PingAll()
    {
        foreach (var session in _actor.Sessions)
        {
            if (session is SandboxSession { HasSpoken: true, IsClosing: false })
                session.Send(new PacketPing());
        }
    }

    public void Dispose()
    {
        _pings?.Dispose();
        _listener.Stop();
        _stop.Cancel();
        _pump?.Join();
        foreach (var session in _actor.Sessions)
            session.Close();
        _stop.Dispose();
    }
}
