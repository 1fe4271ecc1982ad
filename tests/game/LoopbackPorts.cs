using System.Net;
using System.Net.Sockets;

namespace Ostrel.Tests;

/// <summary>
/// Loopback ports for the tests that must not share them. A port found free and then let go can be taken by any
/// socket of the machine before the test uses it, or even be the port a connect to it goes out from, which then
/// reaches itself; so the closed port stays bound, and a listener that can only be given a number retries on another.
/// </summary>
public static class LoopbackPorts
{
    // Bound and never listening, for the whole run: a connect to it is refused, and no other socket can take it.
    private static readonly Socket s_closed = BindClosed();

    /// <summary>A port on loopback that nothing listens on, held so for the whole run.</summary>
    public static int Closed => ((IPEndPoint)s_closed.LocalEndPoint!).Port;

    /// <summary>
    /// A listener started on a free loopback port, with its number. A listener whose start failed is closed for good,
    /// so each attempt makes a new one.
    /// </summary>
    public static (HttpListener Listener, int Port) Start()
    {
        for (int attempt = 1; ; attempt++)
        {
            int port;
            using (var probe = new TcpListener(IPAddress.Loopback, 0))
            {
                probe.Start();
                port = ((IPEndPoint)probe.LocalEndpoint).Port;
            }
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                listener.Start();
                return (listener, port);
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                // Another socket took the port between the probe and the start.
            }
        }
    }

    private static Socket BindClosed()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }
}
