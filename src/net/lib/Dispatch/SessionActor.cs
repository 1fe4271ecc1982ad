namespace QarnLib;

/// <summary>
/// The base of the objects that handle a connection's messages: it owns the registry of message ids and the queue of
/// received messages, handles the library's own messages and passes notifications to its subclass. Connection
/// results and losses go through the same queue, so they reach the main thread in order with the messages.
/// </summary>
public partial class SessionActor
{
    public delegate void PacketHandler(Session session, Packet pkt);

    public delegate void PacketHandler<T>(T packet);

    private readonly HandlerTable _packetHandlerDic = new();
    private readonly PacketStorage _recvQueue = new();
    private int _unhandled;
    private int m_playTime;
    private float m_startTime;

    public SessionActor()
        : this(NetHost.Default)
    {
    }

    public SessionActor(INetHost host)
    {
        Host = host;
        RegisterPacketReceiver<PacketPongAck>((ushort)PredefineCommand.PongAck, OnPongAck);
        RegisterPacketReceiver<PacketOnConnectResult>((ushort)PredefineCommand.OnConnectResult, OnConnectResult);
        RegisterPacketReceiver<SN_Passport>((ushort)PredefineCommand.Passport, OnPassport);
        RegisterPacketReceiver<Qarn_CloseNetwork>((ushort)PredefineCommand.Close, OnClose);
        m_startTime = host.Time;
    }

    /// <summary>The clocks, counters and log service of the program this actor runs in.</summary>
    public INetHost Host { get; }

    /// <summary>
    /// Raised on the receiving thread each time a message joins the queue, so that a pump of its own thread can wake
    /// at once instead of looking again later. The main thread of a game looks once a frame and needs none.
    /// </summary>
    public event Action? Queued;

    /// <summary>The message ids that have a handler, in rising order.</summary>
    public IReadOnlyList<ushort> RegisteredIds => _packetHandlerDic.Ids();

    /// <summary>Messages queued for the pump whose handlers have not run to their end yet.</summary>
    public int Unhandled => Volatile.Read(ref _unhandled);

    /// <summary>Whole seconds of the current counting window at the last pump.</summary>
    public int PlayTime => m_playTime;

    public virtual void OnAccept(Session session)
    {
    }

    public virtual void OnConnect(Session session, SessionResult eResult)
    {
    }

    public virtual void OnDisconnect(Session session)
    {
    }

    public virtual void OnSend(Session session, ushort packetId, int transferred)
    {
    }

    public virtual void OnRecv(Session session, int transferred)
    {
    }

    public virtual void OnPongAck(Session session, double latency)
    {
    }

    /// <summary>
    /// A message was refused because the session's send queue is full; on the thread that sent it. The library only
    /// refuses the message: whether to drop the peer is the program's choice.
    /// </summary>
    public virtual void OnSendQueueFull(Session session, ushort packetId)
    {
    }

    /// <summary>
    /// A peer sent more than its session's <see cref="Session.ReceiveQueueByteLimit"/> before the pump took it; on the
    /// receiving thread, before the library drops the connection. The message is not queued.
    /// </summary>
    public virtual void OnReceiveQueueFull(Session session, ushort packetId)
    {
    }

    public void SendDisconnect(Connector? connector) => connector?.SendDisconnect();

    /// <summary>Posts the outcome of a connect into the receive path, so that it reaches the main thread in order.</summary>
    public void PushOnConnect(Session? session, SessionResult result)
    {
        if (session is null)
            return;
        // The length field stays 0 here: nothing reads it.
        var buffer = new byte[8];
        var posted = new PacketOnConnectResult { eResult = (int)result };
        posted.Serialize(new SerializerWriter(buffer));
        _ = PushFrame(session, posted.Id, buffer, session.Generation, posted: true);
    }

    /// <summary>Posts the loss of the connection as a close message into the receive path.</summary>
    public void PushOnDisconnect(Session? session)
    {
        if (session is not null)
            PushOnDisconnect(session, session.Generation);
    }

    /// <summary>Posts the loss of the session's connection of that generation; a later connection ignores it.</summary>
    internal void PushOnDisconnect(Session session, int generation)
    {
        var buffer = new byte[4];
        var posted = new Qarn_CloseNetwork();
        posted.Serialize(new SerializerWriter(buffer));
        _ = PushFrame(session, posted.Id, buffer, generation, posted: true);
    }

    private void OnPongAck(Session session, Packet pkt) => OnPongAck(session, session.Latency);

    private void OnPassport(Session session, Packet pkt) => OnConnect(session, SessionResult.PassportSuccess);

    private void OnConnectResult(Session session, Packet pkt)
    {
        var result = (SessionResult)((PacketOnConnectResult)pkt).eResult;
        OnConnect(session, result);
        if (result == SessionResult.Failed)
            session.IsReconnecting = false;
    }

    // A close that was posted for an earlier socket of a session that has since reconnected must not end the new
    // connection: it has already been closed, and the actor has moved on.
    private void OnClose(Session session, Packet pkt)
    {
        if (pkt is Qarn_CloseNetwork close && close.Generation != session.Generation)
            return;
        session.Close();
        OnDisconnect(session);
    }
}
