using System.Net.Sockets;

namespace QarnLib;

/// <summary>A socket operation of one session, made for one socket, so that a late completion of an earlier socket is known.</summary>
internal sealed class SessionArgs : SocketAsyncEventArgs
{
    public SessionArgs(Session session, Socket socket)
    {
        Session = session;
        Socket = socket;
    }

    public Session Session { get; }

    public Socket Socket { get; }
}
