using System.Net;
using System.Net.Sockets;

namespace QarnLib;

/// <summary>Opens a client connection towards one server, and reopens it for a reconnection.</summary>
public class Connector
{
    // Written on the main thread, read by connect completions on I/O threads.
    private volatile Session? _session;
    private string _ip = "";
    private int _port;

    public Session? Session => _session;

    public bool Start(string ip, int port, Session session, SessionActor actor, PacketReceiver packetReceiver, IEncryption? cipher)
    {
        _session = session;
        _ip = ip;
        _port = port;
        session.Actor = actor;
        session.SetPacketReceiver(packetReceiver);
        session.Cipher = cipher;
        session.SessionConnType = SessionConnType.Connector;
        session.SetReconnectInfo(0, null);
        return Connect(ip, port);
    }

    /// <summary>Starts an asynchronous connect; its outcome reaches the actor later, on the main thread.</summary>
    public bool Connect(string ip, int port)
    {
        var session = _session;
        if (session is null || session.IsConnect())
            return false;
        var raw = new SockRaw();
        bool started = false;
        try
        {
            raw.CreateSocket();
            EndPoint remote = IPAddress.TryParse(ip, out var address)
                ? new IPEndPoint(address, port)
                : new DnsEndPoint(ip, port, AddressFamily.InterNetwork);
            // The attempt remembers its session: a reconnection may replace the connector's session before it completes.
            var args = new SocketAsyncEventArgs { RemoteEndPoint = remote, UserToken = new ConnectAttempt(raw, session) };
            args.Completed += (_, completed) => Completions.Completed(CallbackConnect, completed);
            NetTraffic.ConnectStarted();
            started = true;
            if (!raw.Sock!.ConnectAsync(args))
                Completions.CompletedAtOnce(CallbackConnect, args);
            return true;
        }
        catch (Exception)
        {
            if (started)
                NetTraffic.ConnectEnded();
            raw.CloseSocket();
            return false;
        }
    }

    /// <summary>
    /// The completion of a connect, on an I/O thread. The result is posted before the first receive starts, so that the
    /// actor hears of the connection before anything the server sends on it. An attempt whose session has been replaced
    /// meanwhile closes its own socket and reports nothing, so the session that replaced it sees only its own attempt.
    /// </summary>
    public void CallbackConnect(SocketAsyncEventArgs ar)
    {
        if (ar.UserToken is not ConnectAttempt attempt)
            return;
        try
        {
            CompleteConnect(ar, attempt);
        }
        finally
        {
            NetTraffic.ConnectEnded();
        }
    }

    private void CompleteConnect(SocketAsyncEventArgs ar, ConnectAttempt attempt)
    {
        var (raw, session) = (attempt.Raw, attempt.Session);
        var actor = session.Actor;
        if (actor is null || session.IsRetired || !ReferenceEquals(session, _session))
        {
            raw.CloseSocket();
            return;
        }
        if (ar.SocketError == SocketError.Success && raw.IsConnect())
        {
            try
            {
                session.SetSock(raw);
                session.ResetBuffer();
                actor.PushOnConnect(session, SessionResult.Success);
                // A reconnection may replace the session as soon as its outcome is queued, before its first receive
                // starts: the receive then fails on the closed socket, and a replaced session reports nothing.
                if (!session.Recv() && !session.IsRetired)
                    actor.PushOnDisconnect(session);
            }
            catch (SocketException e)
            {
                actor.Host.Log($"Connector::CallbackConnect() {_ip} : {_port} SocketException.{e.ErrorCode} {e}");
                raw.CloseSocket();
                actor.PushOnConnect(session, SessionResult.Failed);
            }
            catch (Exception e)
            {
                actor.Host.Log($"Connector::CallbackConnect() {_ip} : {_port} Exception.{e}");
                raw.CloseSocket();
                actor.PushOnConnect(session, SessionResult.Failed);
            }
            return;
        }
        actor.Host.Log("Connector::CallbackConnect() Failed.");
        raw.CloseSocket();
        actor.PushOnConnect(session, SessionResult.Failed);
    }

    /// <summary>Reconnects the same session: plain until the server's new passport arrives.</summary>
    public bool Reconnect()
    {
        var session = _session;
        if (session is null || session.IsConnect() || session.ReconnectPass is null || session.IsReconnecting)
            return false;
        session.Cipher = null;
        session.IsReconnecting = true;
        if (Connect(_ip, _port))
        {
            NLogger.Debug("Connector::Reconnect() Reconnecting...");
            return true;
        }
        session.IsReconnecting = false;
        return false;
    }

    /// <summary>
    /// Reconnects on a fresh session that keeps the old one's actor, receiver, cipher, side and reconnection data.
    /// The old session is closed, so its socket does not stay open beside the new one.
    /// </summary>
    public bool NewReconnect()
    {
        if (_session is { } old)
        {
            var fresh = new Session
            {
                Actor = old.Actor,
                Cipher = old.Cipher,
                SessionConnType = old.SessionConnType,
            };
            if (old.PackReceiver is { } receiver)
                fresh.SetPacketReceiver(receiver);
            fresh.SetReconnectInfo(old.ReconnectKey, old.ReconnectPass);
            _session = fresh;
            old.Retire();
        }
        return Reconnect();
    }

    /// <summary>Sends the close message; the session stays as it is until the connection ends.</summary>
    public void SendDisconnect() => _session?.Send(new Qarn_CloseNetwork());

    private sealed record ConnectAttempt(SockRaw Raw, Session Session);
}
