using QarnLib;

namespace Ostrel.Sandbox.Net;

/// <summary>
/// Holds back what a request sends once it has changed the store, until its save is on the disk, so that nothing a
/// client was told is lost to a kill. A session that has frames held keeps its order: what follows waits behind them.
/// Every other frame leaves at once. A session holds at most <see cref="HeldPerSession"/> frames: a client whose
/// requests outrun the disk by that much is cut off, and what it had held with it, as one that stops reading is.
/// </summary>
public sealed class AnswerGate
{
    private readonly Lock _lock = new();
    private readonly Dictionary<SandboxSession, Queue<(long Save, Packet Packet)>> _held = [];
    // Sessions whose released frames are on their way out: what is sent to them meanwhile queues behind.
    private readonly HashSet<SandboxSession> _releasing = [];
    private long _pending;
    private long _durable;

    /// <summary>Frames held for one session at most; room for every answer of a few thousand requests in a row.</summary>
    public const int HELD_PER_SESSION = 8192;

    /// <summary>How many frames a session may have held; a test may lower it.</summary>
    public int HeldPerSession { get; set; } = HELD_PER_SESSION;

    /// <summary>The save that frames sent from now on wait for; 0 when they wait for none.</summary>
    public long Pending
    {
        get
        {
            lock (_lock)
                return _pending;
        }
        set
        {
            lock (_lock)
                _pending = value;
        }
    }

    /// <summary>Frames held back now, for every session, until their saves are on the disk.</summary>
    public int Held
    {
        get
        {
            lock (_lock)
                return _held.Values.Sum(queue => queue.Count);
        }
    }

    /// <summary>Keeps the frame when it must wait; false when it may leave now.</summary>
    internal bool Hold(SandboxSession session, Packet packet)
    {
        lock (_lock)
        {
            // Most of the time nothing is held for anyone: no session is looked up then.
            Queue<(long Save, Packet Packet)>? queue = null;
            bool waiting = (_held.Count > 0 && _held.TryGetValue(session, out queue)) || (_releasing.Count > 0 && _releasing.Contains(session));
            if (!waiting && _pending <= _durable)
                return false;
            if (queue is null)
                _held[session] = queue = new Queue<(long, Packet)>();
            if (queue.Count < HeldPerSession)
            {
                queue.Enqueue((Math.Max(_pending, _durable), packet));
                return true;
            }
            _held.Remove(session);
        }
        // Outside the lock: the close reaches the actor through the receive path, which may send.
        if (session.Actor is SandboxActor actor)
            actor.Drop(session, $"a client from {session.RemoteAddress} let {HeldPerSession} answers pile up behind the disk and was dropped");
        else
            session.Close();
        return true;
    }

    /// <summary>
    /// Every save up to <paramref name="save"/> is on the disk: what waited for them leaves, in order. Called on the
    /// store's thread alone. The frames are sent outside the lock, so that the servers' own sends do not wait for
    /// them; a frame sent to one of their sessions meanwhile queues behind them and leaves after them.
    /// </summary>
    public void Durable(long save)
    {
        lock (_lock)
            _durable = Math.Max(_durable, save);
        while (true)
        {
            var leaving = new List<(SandboxSession Session, Packet Packet)>();
            lock (_lock)
            {
                _releasing.Clear();
                foreach (var (session, queue) in _held)
                {
                    while (queue.Count > 0 && queue.Peek().Save <= _durable)
                    {
                        leaving.Add((session, queue.Dequeue().Packet));
                        _releasing.Add(session);
                    }
                }
                foreach (var session in _held.Where(h => h.Value.Count == 0).Select(h => h.Key).ToList())
                    _held.Remove(session);
                if (leaving.Count == 0)
                    return;
            }
            foreach (var (session, packet) in leaving)
                session.SendNow(packet);
        }
    }

    /// <summary>What waited for save <paramref name="save"/>, which will not be written, is dropped with its sessions.</summary>
    public void Drop(long save)
    {
        List<SandboxSession> cut;
        lock (_lock)
        {
            cut = [.. _held.Where(h => h.Value.Any(frame => frame.Save == save)).Select(h => h.Key)];
            foreach (var session in cut)
                _held.Remove(session);
        }
        foreach (var session in cut)
            session.Close();
    }

    /// <summary>
    /// A save failed: what waited for it was never kept, so its clients are cut off rather than told otherwise.
    /// </summary>
    public void Failed()
    {
        List<SandboxSession> cut;
        lock (_lock)
        {
            cut = [.. _held.Keys];
            _held.Clear();
        }
        foreach (var session in cut)
            session.Close();
    }
}
