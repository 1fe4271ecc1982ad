using System.Net;
using QarnLib;

namespace Ostrel.Sandbox.Net;

/// <summary>
/// A sandbox server's end of the wire on loopback: the acceptor, a thread that pumps the actor's handlers as a
/// server's main loop would, and the pings on the actor's clock, which go only to sessions whose client has spoken, so that nothing
/// enciphered follows the passport before the client has read it. A sweep on the same clock drops the connections
/// that miss a deadline of <see cref="ConnectionLimits"/>, and those that have stopped answering the pings.
/// </summary>
public sealed class WireServer : IDisposable
{
    public static readonly TimeSpan PING_INTERVAL = TimeSpan.FromSeconds(3);

    private readonly SandboxActor _actor;
    private readonly TimeSpan _pingInterval;
    private readonly SandboxListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private Thread? _pump;
    private readonly AutoResetEvent _queued = new(false);
    private ITimer? _pings;
    private ITimer? _sweep;

    public WireServer(SandboxActor actor, TimeSpan? pingInterval = null, ConnectionLimits? limits = null)
    {
        _actor = actor;
        _pingInterval = pingInterval ?? PING_INTERVAL;
        _listener = new SandboxListener(actor);
        if (limits is not null)
            actor.Limits = limits;
    }

    public int Port => _listener.Port;

    public SandboxActor Actor => _actor;

    /// <summary>Listens on 127.0.0.1; port 0 lets the system choose one, read back from <see cref="Port"/>.</summary>
    public bool Start(int port = 0)
    {
        if (!_listener.Start(IPAddress.Loopback.ToString(), port, _actor, new PacketReceiver()))
            return false;
        _actor.Refusals = new RefusalLog(_actor.Host, _actor.Clock, $"{_actor.GetType().Name} on port {Port}");
        _actor.Queued += OnQueued;
        _pump = new Thread(Pump) { IsBackground = true, Name = $"wire {Port}" };
        _pump.Start();
        _pings = _actor.Clock.CreateTimer(_ => PingAll(), null, _pingInterval, _pingInterval);
        var sweep = _actor.Limits.SweepInterval;
        _sweep = _actor.Clock.CreateTimer(_ => Sweep(), null, sweep, sweep);
        return true;
    }

    private void OnQueued()
    {
        try
        {
            _queued.Set();
        }
        catch (ObjectDisposedException)
        {
            // A message that came in as the server stopped: nothing pumps any more.
        }
    }

    // The pump wakes as soon as a message is queued, and in any case every millisecond.
    // One session's fault costs that session, not the loop: the actor's pass already goes on past a failed handler,
    // and anything else that escapes is written down (if the log can take it) before the next pass.
    private void Pump()
    {
        WaitHandle[] wake = [_stop.Token.WaitHandle, _queued];
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                SandboxSession.BeginPass();
                using (_actor.BeginPass())
                    _actor.Update();
            }
            catch (Exception e)
            {
                _actor.Refusals.Note($"the server's loop went on after a fault: {e.Message}");
            }
            finally
            {
                SandboxSession.EndPass();
            }
            WaitHandle.WaitAny(wake, 1);
        }
    }

    // When the clock jumps ahead (a test's clock moved by a day at once) the timer runs once for every interval
    // skipped; one ping stands for them all, or a client that has not read the first would be dropped for letting
    // thousands pile up unread.
    private DateTimeOffset _lastPing = DateTimeOffset.MinValue;

    private void PingAll()
    {
        var now = _actor.Clock.GetUtcNow();
        if (now - _lastPing < _pingInterval / 2)
            return;
        _lastPing = now;
        foreach (var session in _actor.Sessions)
        {
            if (session is SandboxSession { HasSpoken: true, IsClosing: false } client)
                client.Ping();
        }
    }

    /// <summary>Drops every session that has missed one of its deadlines by now.</summary>
    public void Sweep()
    {
        var limits = _actor.Limits;
        var now = _actor.Clock.GetUtcNow();
        foreach (var session in _actor.Sessions)
        {
            if (session is not SandboxSession { IsClosing: false } client)
                continue;
            if (MissedDeadline(client, limits, now) is { } why)
                _actor.Drop(client, $"a client from {client.RemoteAddress} {why} and was dropped");
        }
    }

    private static string? MissedDeadline(SandboxSession client, ConnectionLimits limits, DateTimeOffset now)
    {
        var age = now - client.AcceptedAt;
        if (!client.HasSpoken && age >= limits.PassportAnswer)
            return $"sent nothing within {limits.PassportAnswer.TotalSeconds:0} s of the passport";
        if (!client.IsLoggedIn && age >= limits.Login)
            return $"did not log in within {limits.Login.TotalSeconds:0} s";
        if (client.UnansweredPings >= limits.UnansweredPings)
            return $"left {client.UnansweredPings} pings in a row unanswered";
        if (!client.HoldsPartialFrame)
        {
            client.HalfFrameSeen = null;
            return null;
        }
        // Measured from the sweep that first saw this frame half received: a client that drips a frame in is held
        // to the same deadline as one that stops in the middle.
        long frames = client.FramesReceived;
        if (client.HalfFrameSeen is not { } seen || seen.Frames != frames)
        {
            client.HalfFrameSeen = (now, frames);
            return null;
        }
        return now - seen.Since >= limits.HalfFrame ? $"left a frame half sent for {limits.HalfFrame.TotalSeconds:0} s" : null;
    }

    public void Dispose()
    {
        _sweep?.Dispose();
        _pings?.Dispose();
        _listener.Stop();
        _stop.Cancel();
        _pump?.Join();
        _actor.Queued -= OnQueued;
        foreach (var session in _actor.Sessions)
            session.Close();
        _stop.Dispose();
        _queued.Dispose();
    }
}
