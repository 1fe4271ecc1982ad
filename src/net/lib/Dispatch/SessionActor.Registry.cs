namespace QarnLib;

public partial class SessionActor
{
    private const int COUNTING_WINDOW_SECONDS = 10;

    private static readonly List<PacketValue> s_none = [];

    // The pass must reach the entries after a failed one even when the log itself fails (a full disk, no file
    // handles left): the line is lost, the messages are not.
    private void LogErrorSafely(string line)
    {
        try
        {
            Host.LogError(line);
        }
        catch (Exception)
        {
        }
    }

    /// <summary>Stores the creator of T and the handler under <paramref name="id"/>, replacing what was there.</summary>
    public void RegisterPacketReceiver<T>(ushort id, PacketHandler handler) where T : Packet, new() =>
        _packetHandlerDic.Set(id, new PacketCreatorAdapter<T>(), handler);

    /// <summary>Registers a handler that receives the message as T, without its session.</summary>
    public void RegisterPacketReceiver<T>(ushort id, PacketHandler<T> handler) where T : Packet, new() =>
        RegisterPacketReceiver<T>(id, (_, pkt) => handler((T)pkt));

    /// <summary>
    /// The main-thread pump, once per engine frame: every message queued since the last pass, in arrival order, up to
    /// the first that arrived during the host's current frame, which waits with those behind it for the next. A
    /// handler that fails is logged and the pass goes on, since the entries after it are already off the queue.
    /// </summary>
    public void Update()
    {
        // An idle frame takes nothing off the queue and allocates nothing.
        var entries = !_recvQueue.HasAny ? s_none : Host.Frame is { } frame ? _recvQueue.PopArrivedBefore(frame) : _recvQueue.PopAll();
        int handled = 0;
        Session? releasing = null;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            // Each run of one session's messages leaves its bound together, before the first of them is handled.
            if (entry.Session != releasing)
            {
                releasing = entry.Session;
                long bytes = 0;
                for (int j = i; j < entries.Count && entries[j].Session == releasing; j++)
                    bytes += entries[j].Bytes;
                if (bytes != 0)
                    releasing.ReleaseReceived(bytes);
            }
            var id = entry.Packet.Id;
            if (_packetHandlerDic.Find(id) is { } pair)
            {
                try
                {
                    pair.Handler(entry.Session, entry.Packet);
                }
                catch (Exception e)
                {
                    LogErrorSafely($"SessionActor::Update() Packet {id} Exception.{e}");
                }
            }
            handled++;
        }
        // The pass's messages leave the count of unhandled ones together, once they are all handled: a look at the
        // traffic meanwhile still sees them waiting. The host's counters take them together too.
        if (handled > 0)
        {
            Host.CountDispatched(handled);
            Interlocked.Add(ref _unhandled, -handled);
            NetTraffic.Changed();
        }
        float now = Host.Time;
        m_playTime = (int)(now - m_startTime);
        if (m_playTime >= COUNTING_WINDOW_SECONDS)
        {
            m_startTime = now;
            Host.PacketTimeNum = 0;
        }
    }
}
