using System.Net.Sockets;

namespace QarnLib;

public partial class Session
{
    private SessionArgs? _sendArgs;
    private int _frameLength;
    private int _frameSent;

    // The frames of the send in flight, in wire order, by message id and length.
    private readonly List<(ushort Id, int Length)> _inFlight = new(1);

    // Where a gathering session writes each frame after the first before it joins the send buffer.
    private byte[]? _gatherBuffer;

    /// <summary>
    /// When set, a send takes with the frame due every frame already waiting behind it that fits the send buffer, each
    /// enciphered in turn, so a server that relays many small messages to one peer makes one socket send of them
    /// rather than one for each. Off unless the program sets it: each frame then goes out alone, after the previous
    /// one has completed.
    /// </summary>
    public bool GathersFrames { get; set; }

    private int _holds;

    /// <summary>
    /// Queues what is sent from now on without starting a send, until <see cref="ReleaseSends"/> is called as often:
    /// a server that answers a batch of messages lets the batch's frames leave together. A send already in flight
    /// goes on.
    /// </summary>
    public void HoldSends() => Interlocked.Increment(ref _holds);

    /// <summary>Ends a <see cref="HoldSends"/>; the last one sends what was queued meanwhile.</summary>
    public void ReleaseSends()
    {
        if (Interlocked.Decrement(ref _holds) <= 0 && _sendQueue.HasAny && _sendQueue.TryEnter())
            Send();
    }

    // Where a bounded queue measures a message's frame; a frame longer than this is refused when its turn comes.
    [ThreadStatic]
    private static byte[]? t_measure;

    /// <summary>
    /// Queues a message; safe from any thread. A message that would take the queue past <see cref="SendQueueByteLimit"/>
    /// is refused. Whoever sets the busy flag runs the pump, so one frame is in flight at a time and frames leave in
    /// the order of their calls, each enciphered only when its turn comes.
    /// </summary>
    public virtual bool Send(Packet packet)
    {
        if (packet is null || !IsConnect())
            return false;
        var value = new PacketValue(this, packet);
        if (SendQueueByteLimit != long.MaxValue)
            value.Bytes = FrameLength(packet);
        CountWaiting(1);
        if (!_sendQueue.TryPush(value, SendQueueByteLimit))
        {
            CountWaiting(-1);
            Actor?.OnSendQueueFull(this, packet.Id);
            return false;
        }
        // The hold is read after the push and the release looks at the queue after it lets go, so one of the two
        // starts the send.
        if (Volatile.Read(ref _holds) <= 0 && _sendQueue.TryEnter())
            Send();
        return true;
    }

    private static readonly Action<SocketAsyncEventArgs> s_send = static a => ((SessionArgs)a).Session.CallbackSend(a);

    // The length the message's frame will have; a message that cannot be written counts as the longest frame.
    private static int FrameLength(Packet packet)
    {
        var buffer = t_measure ??= new byte[PacketMaker.MAX_FRAME_LENGTH + 1];
        int length = 0;
        return PacketMaker.Serialize(packet, ref buffer, ref length) ? length : PacketMaker.MAX_FRAME_LENGTH;
    }

    private void MakeSendArgs(Socket socket)
    {
        _sendArgs = new SessionArgs(this, socket, _generation);
        _sendArgs.Completed += (_, args) => Completions.Completed(s_send, args);
    }

    // The pump: runs only while this thread holds the busy flag.
    private void Send()
    {
        while (true)
        {
            var socket = _sock?.Sock;
            var args = _sendArgs;
            if (socket is null || !socket.Connected || args is null || args.Socket != socket)
            {
                _sendQueue.Leave();
                return;
            }
            var value = _sendQueue.Pop();
            if (value is null)
            {
                _sendQueue.Leave();
                // A message queued between the empty pop and the clearing failed its compare-and-swap: take it now.
                if (_sendQueue.HasAny && _sendQueue.TryEnter())
                    continue;
                return;
            }
            try
            {
                if (!StartFrame(value, socket, args))
                    return;
            }
            catch (SocketException e)
            {
                NLogger.Error($"Session::Send() SocketException.{e.ErrorCode} {e}");
                _sendQueue.Leave();
                return;
            }
            catch (Exception e)
            {
                NLogger.Error($"Session::Send() Exception.{e}");
                _sendQueue.Leave();
                return;
            }
        }
    }

    // True when the frame has gone whole at once (or was refused) and the pump may go on; false when a completion
    // will carry on, or the send failed and the flag is cleared.
    private bool StartFrame(PacketValue value, Socket socket, SessionArgs args)
    {
        var buffer = _sendBuffer.Buffer;
        int length = 0;
        if (!PacketMaker.Serialize(value.Packet, ref buffer, ref length))
        {
            // The library's own log may be silent in the client: a message that never leaves must be seen.
            Actor?.Host.LogError($"Session::Send() Packet {value.Packet.Id} refused: it does not fit a frame or could not be written whole");
            CountWaiting(-1);
            return true;
        }
        Encrypt(buffer, 0, length);
        _inFlight.Clear();
        _inFlight.Add((value.Packet.Id, length));
        if (GathersFrames)
            length = Gather(buffer, length);
        _sendBuffer.Offset = length;
        _frameLength = length;
        _frameSent = 0;
        args.SetBuffer(buffer, 0, length);
        return !socket.SendAsync(args) && ContinueFrame(args, socket);
    }

    // Appends the waiting frames that fit behind the first, in queue order, and returns the length of them all. A
    // frame that does not fit stays first in the queue for the next send. Only the pump pops, so the message peeked is
    // the one popped.
    private int Gather(byte[] buffer, int length)
    {
        var scratch = _gatherBuffer ??= new byte[PacketBuffer.BUFFER_SIZE];
        while (_sendQueue.Peek() is { } next)
        {
            int frame = 0;
            if (!PacketMaker.Serialize(next.Packet, ref scratch, ref frame))
            {
                _sendQueue.Pop();
                Actor?.Host.LogError($"Session::Send() Packet {next.Packet.Id} refused: it does not fit a frame or could not be written whole");
                CountWaiting(-1);
                continue;
            }
            if (length + frame > buffer.Length)
                break;
            _sendQueue.Pop();
            scratch.AsSpan(0, frame).CopyTo(buffer.AsSpan(length));
            Encrypt(buffer, length, frame);
            _inFlight.Add((next.Packet.Id, frame));
            length += frame;
        }
        return length;
    }

    // Counts what a send moved and sends the rest of a partly sent frame. True when the frame has gone whole.
    private bool ContinueFrame(SessionArgs args, Socket socket)
    {
        while (true)
        {
            if (args.SocketError != SocketError.Success || args.BytesTransferred <= 0)
            {
                var error = args.SocketError == SocketError.Success ? SocketError.ConnectionReset : args.SocketError;
                Actor?.Host.Log($"Session::CallbackSend() SocketError.{error}");
                _sendQueue.Leave();
                return false;
            }
            _frameSent += args.BytesTransferred;
            CountSent(args.BytesTransferred);
            if (_frameSent >= _frameLength)
            {
                CountWaiting(-_inFlight.Count);
                foreach (var (id, length) in _inFlight)
                    Actor?.OnSend(this, id, length);
                return true;
            }
            args.SetBuffer(_frameSent, _frameLength - _frameSent);
            if (socket.SendAsync(args))
                return false;
        }
    }

    /// <summary>The completion of a send, on an I/O thread: finishes the frame, then pumps the next one.</summary>
    internal void CallbackSend(SocketAsyncEventArgs ar)
    {
        // A late completion of a socket this session no longer holds leaves the current pump alone.
        if (ar != _sendArgs || ar is not SessionArgs args)
            return;
        try
        {
            if (ContinueFrame(args, args.Socket))
                Send();
        }
        catch (SocketException e)
        {
            Actor?.Host.Log($"Session::CallbackSend() SocketException.{e.ErrorCode} {e}");
            _sendQueue.Leave();
        }
        catch (Exception e)
        {
            Actor?.Host.Log($"Session::CallbackSend() Exception.{e}");
            _sendQueue.Leave();
        }
    }
}
