using System.Net;
using System.Net.Sockets;

namespace QarnLib;

/// <summary>
/// One TCP connection: its socket, three fixed buffers, a send queue with at most one send in flight, its cipher, the
/// actor that handles its messages and the data the server issued for reconnecting.
/// </summary>
public partial class Session
{
    private volatile SockRaw? _sock;
    private PacketReceiver? _packetReceiver;
    private readonly PacketBuffer _recvBuffer = new();
    private readonly PacketBuffer _saveBuffer = new();
    private readonly PacketBuffer _sendBuffer = new();
    private readonly PacketStorage _sendQueue = new();
    private SessionArgs? _recvArgs;
    private volatile bool _retired;
    private volatile int _generation;
    private volatile bool _holdsPartialFrame;
    private long _framesReceived;
    private int _localPort;
    private int _remotePort;
    private long _bytesSent;
    private long _bytesReceived;
    private int _framesWaiting;
    private long _receivedWaiting;
    private volatile bool _ended;
    // The messages of the block being cut, on the one receive the session has outstanding.
    private readonly List<PacketValue> _receivedBlock = [];
    private SerializerReader? _frameReader;

    public PacketReceiver? PackReceiver => _packetReceiver;

    internal List<PacketValue> ReceivedBlock => _receivedBlock;

    /// <summary>Reads the messages of the frames cut on the receive, one after another.</summary>
    internal SerializerReader FrameReader => _frameReader ??= new SerializerReader(_saveBuffer.Buffer);

    public PacketBuffer RecvBuffer => _recvBuffer;

    public PacketBuffer SaveBuffer => _saveBuffer;

    public SessionActor? Actor { get; set; }

    public IEncryption? Cipher { get; set; }

    public DateTime PongSentTime { get; set; }

    /// <summary>Milliseconds between the last pong and its acknowledgement.</summary>
    public double Latency { get; set; }

    public SessionConnType SessionConnType { get; set; }

    public long ReconnectKey { get; private set; }

    public string? ReconnectPass { get; private set; }

    public bool IsReconnecting { get; set; }

    public string? ID { get; set; }

    public long SN { get; set; }

    public string? ConnectPass { get; set; }

    public DateTime LastPktRecvTime { get; set; }

    /// <summary>
    /// How many bytes of frames may wait to be sent; a message that would take the queue past them is refused and the
    /// actor hears of it through <see cref="SessionActor.OnSendQueueFull"/>. Unbounded unless the program sets it: a
    /// server bounds it, so that a peer that stops reading cannot make it hold its answers without end, however large
    /// or small they are.
    /// </summary>
    public long SendQueueByteLimit { get; set; } = long.MaxValue;

    /// <summary>
    /// How many bytes of this session's received messages may wait for the main thread's pump; a peer that sends
    /// more before the pump takes them floods the queue and is dropped. Each message counts its frame and the
    /// <see cref="SessionActor.RECEIVED_ENTRY_BYTES"/> its entry holds, so many small frames count as well as a few
    /// large ones. The default leaves room for about a thousand of the largest frames, or for a crowded field's moves
    /// of a minute, more than a client's main thread leaves unread while it loads; a server, which is sent far less,
    /// sets its own.
    /// </summary>
    public long ReceiveQueueByteLimit { get; set; } = 64L << 20;

    /// <summary>The bytes of this session's received messages that wait for the pump, counted as above.</summary>
    public long ReceiveQueueBytes => Interlocked.Read(ref _receivedWaiting);

    // Counts a received message in, unless it would take the session past its limit; a message is always taken
    // when none of the session's wait, so that a single frame never exceeds it.
    internal bool TryHoldReceived(int bytes)
    {
        long waiting = Interlocked.Add(ref _receivedWaiting, bytes);
        if (waiting == bytes || waiting <= ReceiveQueueByteLimit)
            return true;
        Interlocked.Add(ref _receivedWaiting, -bytes);
        return false;
    }

    // The same for the messages of a block read together: taken when they fit, or when they are one message and
    // none of the session's wait.
    internal bool TryHoldReceived(long bytes, int messages)
    {
        long waiting = Interlocked.Add(ref _receivedWaiting, bytes);
        if (waiting <= ReceiveQueueByteLimit || (messages == 1 && waiting == bytes))
            return true;
        Interlocked.Add(ref _receivedWaiting, -bytes);
        return false;
    }

    internal void ReleaseReceived(long bytes) => Interlocked.Add(ref _receivedWaiting, -bytes);

    /// <summary>The messages waiting to be sent, not counting the one in flight.</summary>
    public int SendQueueCount => _sendQueue.Count;

    /// <summary>The bytes of the frames waiting to be sent while the queue is bounded, not counting the one in flight.</summary>
    public long SendQueueBytes => _sendQueue.Bytes;

    /// <summary>True while the bytes received end inside a frame whose rest has not come yet.</summary>
    public bool HoldsPartialFrame => _holdsPartialFrame;

    /// <summary>Every frame cut from this session's stream so far.</summary>
    public long FramesReceived => Interlocked.Read(ref _framesReceived);

    /// <summary>True once a reconnection has replaced this session; its late completions then report nothing.</summary>
    internal bool IsRetired => _retired;

    internal bool HasSocket => _sock is not null;

    /// <summary>Counts the sockets this session has held; a reconnection on the same session moves it on.</summary>
    internal int Generation => _generation;

    internal DateTime Now => Actor?.Host.Now ?? DateTime.Now;

    public bool IsConnect() => _sock?.IsConnect() ?? false;

    /// <summary>What the current socket has moved, or null without one. Frames queued on a socket that has gone no longer wait.</summary>
    public ConnectionTraffic? Traffic => _sock is null
        ? null
        : new ConnectionTraffic(_localPort, _remotePort, Interlocked.Read(ref _bytesSent), Interlocked.Read(ref _bytesReceived),
            _ended || !IsConnect() ? 0 : Volatile.Read(ref _framesWaiting), _ended);

    public void SetSock(SockRaw sock)
    {
        _generation++;
        _sock = sock;
        if (sock.Sock is { } socket)
        {
            _recvArgs = new SessionArgs(this, socket, _generation);
            _recvArgs.Completed += OnReceiveCompleted;
            MakeSendArgs(socket);
            CountFrom(socket);
        }
    }

    // A new socket is a new connection: its counts start again.
    private void CountFrom(Socket socket)
    {
        _localPort = (socket.LocalEndPoint as IPEndPoint)?.Port ?? 0;
        _remotePort = (socket.RemoteEndPoint as IPEndPoint)?.Port ?? 0;
        Interlocked.Exchange(ref _bytesSent, 0);
        Interlocked.Exchange(ref _bytesReceived, 0);
        Interlocked.Exchange(ref _framesWaiting, 0);
        _ended = false;
        NetTraffic.Opened(this);
    }

    /// <summary>The receive of that socket has met its end: nothing more moves on it, though the actor closes it later.</summary>
    internal void CountEnded(int generation)
    {
        if (generation != _generation)
            return;
        _ended = true;
        NetTraffic.Changed();
    }

    /// <summary>Counts a block read from the socket, once its frames have been handed to the actor.</summary>
    internal void CountReceived(int bytes)
    {
        Interlocked.Add(ref _bytesReceived, bytes);
        NetTraffic.Changed();
    }

    internal void CountSent(int bytes)
    {
        Interlocked.Add(ref _bytesSent, bytes);
        NetTraffic.Changed();
    }

    // A frame joins the send queue (+1), or leaves it whole or refused (-1).
    private void CountWaiting(int change)
    {
        Interlocked.Add(ref _framesWaiting, change);
        NetTraffic.Changed();
    }

    public void SetPacketReceiver(PacketReceiver packetReceiver) => _packetReceiver = packetReceiver;

    public void SetReconnectInfo(long reconnectKey, string? reconnectPass)
    {
        ReconnectKey = reconnectKey;
        ReconnectPass = reconnectPass;
        IsReconnecting = false;
    }

    public virtual void Encrypt(byte[] buffer, int startPos, int bufferLen)
    {
        var cipher = Cipher;
        if (cipher is null)
            return;
        if (SessionConnType == SessionConnType.Connector)
            cipher.Decrypt(buffer, startPos, bufferLen);
        else
            cipher.Encrypt(buffer, startPos, bufferLen);
    }

    public virtual void Decrypt(byte[] buffer, int startPos, int bufferLen)
    {
        var cipher = Cipher;
        if (cipher is null)
            return;
        if (SessionConnType == SessionConnType.Connector)
            cipher.Encrypt(buffer, startPos, bufferLen);
        else
            cipher.Decrypt(buffer, startPos, bufferLen);
    }

    /// <summary>Starts one receive into the free part of the receive buffer; false when nothing could be started.</summary>
    public bool Recv()
    {
        var socket = _sock?.Sock;
        var args = _recvArgs;
        if (socket is null || !socket.Connected || args is null || args.Socket != socket)
            return false;
        try
        {
            args.SetBuffer(_recvBuffer.Buffer, _recvBuffer.Offset, _recvBuffer.LeftBufferSize);
            if (!socket.ReceiveAsync(args))
                Completions.CompletedAtOnce(s_receive, args);
            return true;
        }
        catch (SocketException e)
        {
            NLogger.Error($"Session::Recv() SocketException.{e.ErrorCode} {e}");
            return false;
        }
        catch (Exception e)
        {
            NLogger.Error($"Session::Recv() Exception.{e}");
            return false;
        }
    }

    public int EndRecv(SocketAsyncEventArgs ar, out SocketError sockError)
    {
        sockError = ar.SocketError;
        return ar.BytesTransferred;
    }

    public void ResetBuffer()
    {
        Latency = 0;
        PongSentTime = Now;
        _sendQueue.Reset();
        _recvBuffer.Reset();
        _saveBuffer.Reset();
        _holdsPartialFrame = false;
        _sendBuffer.Reset();
    }

    /// <summary>Closes the socket and resets the buffers; messages still queued for sending are discarded.</summary>
    public void Close()
    {
        var sock = _sock;
        if (sock is null)
            return;
        sock.CloseSocket();
        _sock = null;
        NetTraffic.Closed(this);
        ResetBuffer();
    }

    /// <summary>Closes a session that a reconnection has replaced, so that its socket is not left open.</summary>
    internal void Retire()
    {
        _retired = true;
        Close();
    }

    /// <summary>Noted by the receive path after each block: whether a frame is left half received.</summary>
    internal void NoteReceived(int frames, bool partial)
    {
        if (frames > 0)
            Interlocked.Add(ref _framesReceived, frames);
        _holdsPartialFrame = partial;
    }

    private static readonly Action<SocketAsyncEventArgs> s_receive = static a => ((SessionArgs)a).Session._packetReceiver?.CallbackRecv(a);

    private void OnReceiveCompleted(object? sender, SocketAsyncEventArgs args) => Completions.Completed(s_receive, args);
}
