using System.Net.Sockets;

namespace QarnLib;

/// <summary>A socket operation of one session, made for one socket, so that a late completion of an earlier socket is known.</summary>
internal sealed class SessionArgs : SocketAsyncEventArgs
{
    public SessionArgs(Session session, Socket socket, int generation)
    {
        Session = session;
        Socket = socket;
        Generation = generation;
    }

    public Session Session { get; }

    public Socket Socket { get; }

    /// <summary>The session's generation when it took this socket.</summary>
    public int Generation { get; }
}
