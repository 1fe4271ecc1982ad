using System.Net.Sockets;
using QarnLib;

namespace Ostrel.Sandbox.Net;

/// <summary>
/// One client connection of a sandbox server. It holds fresh keys from the start; its first frame, the passport,
/// leaves in plain because the client reads it before it has a cipher. It can close after what is queued has gone.
/// </summary>
public sealed class SandboxSession : Session
{
    // How long a closing session waits for its queue to drain and the client to hang up before it is cut off.
    private static readonly TimeSpan s_closeGrace = TimeSpan.FromSeconds(2);

    private bool _passportSent;
    private int _pending;
    private int _closing;
    private int _shutDown;
    private volatile bool _hasSpoken;
    private Timer? _graceTimer;

    public SandboxSession() => Cipher = new NewXorEncryption();

    /// <summary>The accepted socket, kept for the orderly end of a close.</summary>
    internal SockRaw? Raw { get; set; }

    /// <summary>True once the client has sent anything; until then the server keeps silent after the passport.</summary>
    public bool HasSpoken => _hasSpoken;

    public bool IsClosing => Volatile.Read(ref _closing) != 0;

    internal void MarkSpoken() => _hasSpoken = true;

    /// <summary>Nothing more is queued once the socket is shut for sending.</summary>
    public override bool Send(Packet packet)
    {
        if (Volatile.Read(ref _shutDown) != 0)
            return false;
        Interlocked.Increment(ref _pending);
        if (base.Send(packet))
            return true;
        Interlocked.Decrement(ref _pending);
        return false;
    }

    public override void Encrypt(byte[] buffer, int startPos, int bufferLen)
    {
        if (!_passportSent && bufferLen >= 4 && buffer[startPos + 2] == (byte)PredefineCommand.Passport && buffer[startPos + 3] == 0)
        {
            _passportSent = true;
            return;
        }
        base.Encrypt(buffer, startPos, bufferLen);
    }

    /// <summary>Called for every frame that has gone out.</summary>
    internal void FrameSent()
    {
        if (Interlocked.Decrement(ref _pending) <= 0 && IsClosing)
            ShutDown();
    }

    /// <summary>
    /// Ends the connection once every queued frame has gone: the socket is shut for sending, so the client reads what
    /// was sent and then the end, and closes its side; the session closes when that end arrives, or after a grace.
    /// </summary>
    public void CloseAfterSending()
    {
        if (Interlocked.Exchange(ref _closing, 1) != 0)
            return;
        _graceTimer = new Timer(_ => Actor?.PushOnDisconnect(this), null, s_closeGrace, Timeout.InfiniteTimeSpan);
        if (Volatile.Read(ref _pending) <= 0)
            ShutDown();
    }

    private void ShutDown()
    {
        if (Interlocked.Exchange(ref _shutDown, 1) != 0)
            return;
        try
        {
            if (Raw?.Sock is { Connected: true } socket)
                socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // The client is already gone; the loss of the connection reaches the actor by itself.
        }
    }

    internal void StopGrace() => _graceTimer?.Dispose();
}
