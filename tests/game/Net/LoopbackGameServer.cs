using System.Net;
using System.Net.Sockets;
using Hearth;

namespace Ostrel.Tests.Net;

/// <summary>A listener on loopback that the game connection is opened to, and that counts what reaches it.</summary>
public sealed class LoopbackGameServer : IDisposable
{
    private readonly TcpListener m_server = new(IPAddress.Loopback, 0);
    private readonly Socket m_accepted;

    public LoopbackGameServer(NetworkManager network, HeadlessHost host)
    {
        m_server.Start();
        Assert.True(network.ConnectGameServer("127.0.0.1", ((IPEndPoint)m_server.LocalEndpoint).Port));
        m_accepted = m_server.AcceptSocket();
        // The connect completes on a pool thread, which a busy machine can hold back longer than a few frames.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!network.IsGameServerConnected && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.StepFrames(1);
            Thread.Sleep(1);
        }
        Assert.True(network.IsGameServerConnected, $"not connected after {waited.Elapsed.TotalSeconds:0.0} s");
        host.StepFrames(1);
        ReceivedBytes();
    }

    public void Dispose()
    {
        m_accepted.Dispose();
        m_server.Stop();
    }

    /// <summary>
    /// What has reached the server's end since the last look, waiting up to <paramref name="firstByteWithinMs"/> for the
    /// first byte (a busy machine can hold a write back for longer than the short look that proves nothing came).
    /// </summary>
    public int ReceivedBytes(int firstByteWithinMs = 200)
    {
        int total = 0;
        var buffer = new byte[4096];
        int wait = firstByteWithinMs * 1000;
        while (m_accepted.Poll(wait, SelectMode.SelectRead) && m_accepted.Available > 0)
        {
            total += m_accepted.Receive(buffer);
            wait = 200_000;
        }
        return total;
    }
}
