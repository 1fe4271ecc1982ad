/*
 * Owns at most one TCP socket at a time: it is handed in or created once, and closing clears it so
 * that a new one can be created.
 */
using System.Net.Sockets;

namespace QarnLib;

/// <summary>Holds the platform's TCP socket of a session or listener.</summary>
public sealed class SockRaw
{
    public SockRaw()
    {
    }

    public SockRaw(Socket sock) => Sock = sock;

    public Socket? Sock { get; private set; }

    public bool CreateSocket()
    {
        // A socket already held is kept, even a disconnected one; false means nothing was created.
        if (Sock is not null)
            return false;
        Sock = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        return true;
    }

    public bool IsConnect() => Sock is { Connected: true };

    /// <summary>Resets the connection at once instead of draining it, and drops the socket.</summary>
    public void CloseSocket()
    {
        var sock = Sock;
        if (sock is null)
            return;
        try
        {
            // Must precede Close: a zero linger time makes Close abort the connection and discard
            // unsent data.
            sock.LingerState = new LingerOption(true, 0);
            if (sock.Connected)
                sock.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException e)
        {
            NLogger.Error($"SockRaw::CloseSocket() Exception.{e.ErrorCode}");
        }
        catch (Exception e)
        {
            NLogger.Error($"SockRaw::CloseSocket() Exception.{e}");
        }
        finally
        {
            // Runs even when a step above throws, so the handle is released and CreateSocket can
            // succeed again.
            sock.Close();
            Sock = null;
        }
    }
}
