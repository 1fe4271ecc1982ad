using System.Net;
using System.Net.Sockets;

namespace QarnLib;

/// <summary>
/// The accepting side: listens on a TCP port, turns each connection into a session of the host's type, starts its
/// receive, sends its passport first and tells the actor. The host's session type must hold its cipher when made, and
/// must let the passport leave in plain, since the far side reads it before it has a cipher.
/// </summary>
public class Listener<SessionType> where SessionType : Session, new()
{
    private readonly SockRaw _sock = new();
    private SessionActor? _actor;
    private PacketReceiver? _packetReceiver;
    private string _ip = "";
    private int _port;
    private SocketAsyncEventArgs? _acceptArgs;

    /// <summary>The port listened on; the one the system chose when started with port 0.</summary>
    public int Port => (_sock.Sock?.LocalEndPoint as IPEndPoint)?.Port ?? _port;

    public bool Start(string ip, int port, SessionActor actor, PacketReceiver packetReceiver)
    {
        _actor = actor;
        _packetReceiver = packetReceiver;
        _ip = ip;
        _port = port;
        if (!_sock.CreateSocket())
        {
            NLogger.Error("Listener::Start() CreateSocket Failed.");
            return false;
        }
        if (!Bind())
            return FailStart($"Listener::Start() {_ip} : {_port} Bind Failed.");
        if (!Listen())
            return FailStart($"Listener::Start() {_ip} : {_port} Listen Failed.");
        return true;
    }

    /// <summary>Closes the listening socket; the outstanding accept then ends and accepting stops.</summary>
    public void Stop() => _sock.CloseSocket();

    // A failed start closes its socket, so that the listener can be started again.
    private bool FailStart(string line)
    {
        NLogger.Error(line);
        _sock.CloseSocket();
        return false;
    }

    private bool Bind()
    {
        try
        {
            var address = string.IsNullOrEmpty(_ip) ? IPAddress.Any : IPAddress.Parse(_ip);
            _sock.Sock!.Bind(new IPEndPoint(address, _port));
            return true;
        }
        catch (Exception e)
        {
            NLogger.Error($"Listener::Bind() {_ip} : {_port} Exception.{e}");
            return false;
        }
    }

    private bool Listen()
    {
        try
        {
            _sock.Sock!.Listen(int.MaxValue);
            Accept();
            return true;
        }
        catch (Exception e)
        {
            NLogger.Error($"Listener::Listen() {_ip} : {_port} Exception.{e}");
            return false;
        }
    }

    /// <summary>Starts the one outstanding accept.</summary>
    public void Accept()
    {
        var listening = _sock.Sock ?? throw new ObjectDisposedException(nameof(Listener<SessionType>));
        if (_acceptArgs is null)
        {
            _acceptArgs = new SocketAsyncEventArgs();
            _acceptArgs.Completed += (_, args) => Completions.Completed(CallbackAccept, args);
        }
        _acceptArgs.AcceptSocket = null;
        _acceptArgs.UserToken = listening;
        if (!listening.AcceptAsync(_acceptArgs))
            Completions.CompletedAtOnce(CallbackAccept, _acceptArgs);
    }

    /// <summary>The completion of one accept, on an I/O thread.</summary>
    public virtual void CallbackAccept(SocketAsyncEventArgs ar)
    {
        var accepted = ar.AcceptSocket;
        ar.AcceptSocket = null;
        SessionType? session = null;
        try
        {
            if (ar.SocketError != SocketError.Success || accepted is null)
                throw new SocketException((int)ar.SocketError);
            if (Admit(accepted))
            {
                session = CreateNewSession(new SockRaw(accepted));
                session.Recv();
                SendPassport(session);
                _actor!.OnAccept(session);
            }
            else
            {
                // Refused before anything is made for it: no session, no buffers, no passport.
                new SockRaw(accepted).CloseSocket();
            }
        }
        catch (Exception e)
        {
            // A connection that cannot be taken on is closed, not left open without a session. Its session is
            // retired, so the end of its first receive tells the actor nothing of a session it never heard of.
            if (accepted is not null)
            {
                NLogger.Error($"Listener::CallbackAccept() {_ip} : {_port} Accept Exception.{e}");
                if (session is not null)
                    session.Retire();
                else
                    new SockRaw(accepted).CloseSocket();
            }
        }
        if (_sock.Sock is null)
        {
            _actor?.Host.Log("Listener::CallbackAccept() Socket null. Accept Exit.");
            return;
        }
        try
        {
            Accept();
        }
        catch (ObjectDisposedException)
        {
            // The listener was stopped between the look above and the accept: the same quiet end.
            _actor?.Host.Log("Listener::CallbackAccept() Socket null. Accept Exit.");
        }
        catch (Exception e)
        {
            _actor?.Host.Log($"Listener::CallbackAccept() {_ip} : {_port} Exception.{e}");
        }
    }

    /// <summary>
    /// Whether a new connection is taken on; on the I/O thread of its accept, one accept at a time. A refused one is
    /// closed at once. Every connection is taken unless the host's listener says otherwise.
    /// </summary>
    protected virtual bool Admit(Socket accepted) => true;

    public virtual SessionType CreateNewSession(SockRaw newSock)
    {
        var session = new SessionType();
        session.SetSock(newSock);
        session.Actor = _actor;
        session.SetPacketReceiver(_packetReceiver!);
        session.SessionConnType = SessionConnType.Connection;
        return session;
    }

    public void SendPassport(Session session)
    {
        var passport = new SN_Passport();
        var cipher = session.Cipher ?? throw new InvalidOperationException("a session to accept holds no cipher");
        cipher.MakeKeyPassport(out passport.cipher, out passport.data);
        session.Send(passport);
    }
}
