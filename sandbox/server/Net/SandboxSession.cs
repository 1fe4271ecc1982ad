using System.Net;
using System.Net.Sockets;
using QarnLib;

namespace Ostrel.Sandbox.Net;

/// <summary>
/// One client connection of a sandbox server. It holds fresh keys from the start; its first frame, the passport,
/// leaves in plain because the client reads it before it has a cipher. It can close after what is queued has gone.
/// It remembers when it was accepted and whether its client has logged in, for the server's deadlines.
/// </summary>
public sealed class SandboxSession : Session
{
    // How long a closing session waits for its queue to drain and the client to hang up before it is cut off.
    private static readonly TimeSpan s_closeGrace = TimeSpan.FromSeconds(2);

    private bool _passportSent;
    private int _closing;
    private int _shutDown;
    private volatile bool _hasSpoken;
    private volatile bool _loggedIn;
    private int _unansweredPings;
    private ITimer? _graceTimer;

    /// <summary>A server relays many small messages to each client in one pass: they leave together.</summary>
    public SandboxSession()
    {
        Cipher = new NewXorEncryption();
        GathersFrames = true;
    }

    /// <summary>The accepted socket, kept for the orderly end of a close.</summary>
    internal SockRaw? Raw { get; set; }

    /// <summary>True once the client has sent anything; until then the server keeps silent after the passport.</summary>
    public bool HasSpoken => _hasSpoken;

    public bool IsClosing => Volatile.Read(ref _closing) != 0;

    /// <summary>Something came from the client: it has spoken, and it is still there.</summary>
    internal void MarkSpoken()
    {
        _hasSpoken = true;
        Volatile.Write(ref _unansweredPings, 0);
    }

    /// <summary>Pings sent since the client last sent anything.</summary>
    public int UnansweredPings => Volatile.Read(ref _unansweredPings);

    /// <summary>Sends a ping, counted until the client sends anything back.</summary>
    internal void Ping()
    {
        // Counted first, so that an answer that comes back at once is not counted against it.
        Interlocked.Increment(ref _unansweredPings);
        Send(new PacketPing());
    }

    /// <summary>The client's address, or none once the socket is gone.</summary>
    public IPAddress? RemoteAddress { get; internal set; }

    /// <summary>When the server took the connection on, by its clock.</summary>
    public DateTimeOffset AcceptedAt { get; internal set; }

    /// <summary>True once the server has accepted the client's login; until then the connection is pending.</summary>
    public bool IsLoggedIn => _loggedIn;

    /// <summary>The server accepted the client's login: the login deadline no longer applies.</summary>
    public void MarkLoggedIn() => _loggedIn = true;

    /// <summary>When the sweep first saw the frame now half received, and how many frames had come before it.</summary>
    internal (DateTimeOffset Since, long Frames)? HalfFrameSeen { get; set; }

    /// <summary>Nothing more is queued once the socket is shut for sending.</summary>
    /// A frame sent after a change to the store waits until the change is on the disk.
    public override bool Send(Packet packet)
    {
        if (Volatile.Read(ref _shutDown) != 0)
            return false;
        if ((Actor as SandboxActor)?.Answers?.Hold(this, packet) == true)
            return true;
        HoldForPass();
        return base.Send(packet);
    }

    // The sessions sent to during the pass the thread is pumping, held until the pass ends; none outside a pass.
    [ThreadStatic]
    private static List<SandboxSession>? t_pass;

    private bool _heldForPass;

    /// <summary>
    /// What the handlers of one pass send a client leaves together when the pass ends, rather than as each is sent:
    /// a field's relays to a client then cost one socket send.
    /// </summary>
    internal static void BeginPass() => t_pass ??= [];

    /// <summary>Ends the pass of <see cref="BeginPass"/>: each session sent to sends what waits for it.</summary>
    internal static void EndPass()
    {
        if (t_pass is not { } held)
            return;
        t_pass = null;
        foreach (var session in held)
        {
            session._heldForPass = false;
            session.ReleaseSends();
        }
    }

    private void HoldForPass()
    {
        if (t_pass is not { } held || _heldForPass)
            return;
        _heldForPass = true;
        HoldSends();
        held.Add(this);
    }

    // Answers the gate let go after the connection was lost, kept for the connection the client comes back on.
    private const int KEPT_FOR_RETURN = 256;
    private readonly Lock _returnGate = new();
    private List<Packet>? _keptForReturn;
    private SandboxSession? _successor;

    /// <summary>
    /// Sends a frame that the answer gate held back. Its request was done and saved, so when the connection was lost
    /// meanwhile the frame was never written: it goes to the connection the client resumes on instead.
    /// </summary>
    internal void SendNow(Packet packet)
    {
        if (Volatile.Read(ref _shutDown) != 0)
            return;
        if (IsConnect())
        {
            base.Send(packet);
            return;
        }
        SandboxSession? successor;
        lock (_returnGate)
        {
            successor = _successor;
            if (successor is null)
            {
                _keptForReturn ??= [];
                if (_keptForReturn.Count < KEPT_FOR_RETURN)
                    _keptForReturn.Add(packet);
                return;
            }
        }
        successor.Send(packet);
    }

    /// <summary>
    /// The client resumed on <paramref name="successor"/>: the answers this lost connection could not deliver, and any
    /// let go from now on, are sent there.
    /// </summary>
    public void HandOver(SandboxSession successor)
    {
        List<Packet>? kept;
        lock (_returnGate)
        {
            _successor = successor;
            kept = _keptForReturn;
            _keptForReturn = null;
        }
        foreach (var packet in kept ?? [])
            successor.Send(packet);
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
    internal void FrameSent(ushort packetId)
    {
        if (packetId == (ushort)PredefineCommand.Close && IsClosing)
            ShutDown();
    }

    /// <summary>
    /// Sends the close message after what is already queued and ends the connection once it has gone: frames leave in
    /// the order they were queued, so by then nothing sendable is left behind it, even when a message before it was
    /// refused. The socket is shut for sending, so the client reads what was sent and then the end, and closes its
    /// side; the session closes when that end arrives, or after a grace.
    /// </summary>
    public void CloseAfterSending()
    {
        if (Interlocked.Exchange(ref _closing, 1) != 0)
            return;
        var clock = (Actor as SandboxActor)?.Clock ?? TimeProvider.System;
        _graceTimer = clock.CreateTimer(_ => Actor?.PushOnDisconnect(this), null, s_closeGrace, Timeout.InfiniteTimeSpan);
        Send(new Qarn_CloseNetwork());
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
