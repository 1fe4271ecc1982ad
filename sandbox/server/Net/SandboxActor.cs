using System.Collections.Concurrent;
using System.Net;
using QarnLib;

namespace Ostrel.Sandbox.Net;

/// <summary>
/// The base of a sandbox server's actor: it keeps the live sessions, acknowledges every pong (the acknowledgement is
/// what keeps the client's watchdog fed) and holds the clock that the server's pings and graces run on. A client's close message is answered by the library's own handler, which
/// closes the session and sends nothing back. It decides which connections are taken on and drops the clients that
/// miss a deadline or stop reading.
/// Servers register their own messages in their constructors, after these.
/// </summary>
public class SandboxActor : SessionActor
{
    private readonly ConcurrentDictionary<Session, byte> _sessions = new();
    private readonly Lock _admission = new();
    private readonly Dictionary<IPAddress, List<SandboxSession>> _pending = [];

    // The sessions this server has cut off whose loss has not yet come back through the receive path. Their sockets
    // are closed, so they hold no room, though they stay among the sessions until the pump has heard of the loss,
    // which on a busy machine can come long after a burst of accepts. Under the admission lock.
    private readonly HashSet<Session> _cut = [];

    public SandboxActor(INetHost host, TimeProvider? clock = null)
        : base(host)
    {
        Clock = clock ?? TimeProvider.System;
        Refusals = new RefusalLog(host, Clock, GetType().Name);
        RegisterPacketReceiver<PacketPong>((ushort)PredefineCommand.Pong, OnPong);
    }

    /// <summary>The clock every timer of this server reads: the system's, or the simulated one of a realm.</summary>
    public TimeProvider Clock { get; }

    /// <summary>Where frames wait for the store's saves; null for a server that keeps nothing.</summary>
    public virtual AnswerGate? Answers => null;

    /// <summary>
    /// Begins a pass of the pump over the messages that came in since the last; the pass ends when the returned scope
    /// does. Null for a server that needs to know nothing of it.
    /// </summary>
    public virtual IDisposable? BeginPass() => null;

    /// <summary>The deadlines and caps of this server's connections.</summary>
    public ConnectionLimits Limits { get; set; } = ConnectionLimits.Default;

    /// <summary>Where refusals and drops are written.</summary>
    internal RefusalLog Refusals { get; set; }

    /// <summary>
    /// The sessions accepted and not yet closed; one the server has cut off stays here until its loss has come back
    /// through the receive path.
    /// </summary>
    public ICollection<Session> Sessions => _sessions.Keys;

    /// <summary>
    /// Whether a connection from <paramref name="address"/> is taken on; the oldest pending connection of that address
    /// is dropped to make room when it has its share. When all connections are taken and the address has none
    /// pending, the oldest pending connection of the address with the most pending ones makes room, so that pending
    /// connections from a few addresses cannot shut out a newcomer. The connections counted are those whose sockets are
    /// open: one already cut off leaves room at once. Runs on the accept's thread, one accept at a time.
    /// </summary>
    internal bool Admit(IPAddress address)
    {
        SandboxSession? evicted = null;
        IPAddress? from = null;
        bool admitted;
        lock (_admission)
        {
            var pending = PendingOf(address);
            bool full = _sessions.Count - _cut.Count >= Limits.Connections;
            if (pending.Count >= Limits.PendingPerAddress || (full && pending.Count > 0))
                evicted = TakeOldest(pending);
            else if (full && MostPending() is { } most)
                (from, evicted) = (most.Key, TakeOldest(most.Value));
            admitted = evicted is not null || !full;
        }
        if (evicted is not null && from is not null)
            Drop(evicted, $"a connection from {from} that had not logged in made room for one from {address}");
        else if (evicted is not null)
            Drop(evicted, $"a connection from {address} that had not logged in made room for a newer one");
        else if (!admitted)
            Refusals.Note($"a connection from {address} was refused: {Limits.Connections} are open");
        return admitted;
    }

    private static SandboxSession TakeOldest(List<SandboxSession> pending)
    {
        var oldest = pending[0];
        pending.RemoveAt(0);
        return oldest;
    }

    // The address with the most pending connections (of those with as many, the one whose oldest came first), or none.
    private KeyValuePair<IPAddress, List<SandboxSession>>? MostPending()
    {
        KeyValuePair<IPAddress, List<SandboxSession>>? most = null;
        foreach (var address in _pending.Keys.ToList())
        {
            var pending = PendingOf(address);
            if (pending.Count > 0 && (most is not { } best || pending.Count > best.Value.Count
                || (pending.Count == best.Value.Count && pending[0].AcceptedAt < best.Value[0].AcceptedAt)))
                most = new(address, pending);
        }
        return most;
    }

    // The pending connections of an address, without those that have logged in or gone since.
    private List<SandboxSession> PendingOf(IPAddress address)
    {
        if (!_pending.TryGetValue(address, out var pending))
            _pending[address] = pending = [];
        pending.RemoveAll(s => s.IsLoggedIn || s.IsClosing || !s.IsConnect());
        if (pending.Count == 0)
            _pending.Remove(address);
        return pending;
    }

    public override void OnAccept(Session session)
    {
        _sessions[session] = 0;
        if (session is SandboxSession { RemoteAddress: { } address } sandbox)
        {
            lock (_admission)
            {
                if (!_pending.TryGetValue(address, out var pending))
                    _pending[address] = pending = [];
                pending.Add(sandbox);
            }
        }
    }

    public override void OnRecv(Session session, int transferred)
    {
        if (session is SandboxSession sandbox)
            sandbox.MarkSpoken();
    }

    public override void OnSend(Session session, ushort packetId, int transferred) => (session as SandboxSession)?.FrameSent(packetId);

    /// <summary>A client whose answers pile up unread has stopped reading: it is dropped, and what was queued with it.</summary>
    public override void OnSendQueueFull(Session session, ushort packetId) =>
        Drop(session, $"a client let {session.SendQueueBytes} bytes of messages pile up unread (message {packetId} refused) and was dropped");

    /// <summary>A client that sends faster than the pump takes its messages floods the server; the library drops it.</summary>
    public override void OnReceiveQueueFull(Session session, ushort packetId) =>
        Refusals.Note($"a client sent more than {session.ReceiveQueueByteLimit} bytes of messages before the server took them (message {packetId} refused) and was dropped");

    public override void OnDisconnect(Session session)
    {
        lock (_admission)
        {
            _sessions.TryRemove(session, out _);
            _cut.Remove(session);
        }
        (session as SandboxSession)?.StopGrace();
    }

    /// <summary>
    /// Cuts a client off at once, as a lost network would, and says why: the loss reaches the actor through the
    /// receive path like any other.
    /// </summary>
    public void Drop(Session session, string why)
    {
        Refusals.Note(why);
        session.Close();
        // Counted as gone only once its socket is: until then its room is not free. A loss already heard of has taken
        // it from the sessions, and then nothing is left to count.
        lock (_admission)
        {
            if (_sessions.ContainsKey(session))
                _cut.Add(session);
        }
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
