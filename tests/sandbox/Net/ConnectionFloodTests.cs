using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;
using Ostrel.Sandbox.Net;
using QarnLib;

namespace Ostrel.Sandbox.Tests.Net;

/// <summary>A flood of idle connections against a server with the limits people play on.</summary>
[Collection(FloodCollection.Name)]
public sealed class ConnectionFloodTests
{
    private const int FLOOD = 20_000;

    // Enough addresses that their pending connections together pass the cap in all.
    private const int ADDRESSES = 40;

    // Connections opened between two looks at which of them the server has ended.
    private const int BATCH = 512;

    [Fact]
    public void TwentyThousandIdleConnectionsLeaveTheServerWithinItsCapAndAClientThatLogsInIsServed()
    {
        var limits = ConnectionLimits.Default;
        var lines = new List<string>();
        var actor = new ConnectionLimitTests.EchoActor(new NetHost(line => { lock (lines) lines.Add(line); }), new FakeTimeProvider());
        using var server = new WireServer(actor, TimeSpan.FromHours(1), limits);
        Assert.True(server.Start());
        var open = new List<Socket>();
        try
        {
            for (int i = 0; i < FLOOD; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                open.Add(socket);
                socket.Bind(new IPEndPoint(new IPAddress([127, 0, 1, (byte)(1 + i % ADDRESSES)]), 0));
                socket.Connect(IPAddress.Loopback, server.Port);
                if (open.Count % BATCH == 0)
                    LetGoOfTheEnded(open, limits.Connections + BATCH / 4);
            }
            LetGoOfTheEnded(open, limits.Connections);
            HeldAtTheCap(actor, limits.Connections);

            using var player = new RawClient(server.Port);
            player.ReadPassport();
            player.Write(new NumberPacket { Number = 7 });
            Assert.Equal(7, BitConverter.ToInt32(player.ReadFrame(), 4));
            HeldAtTheCap(actor, limits.Connections);
        }
        finally
        {
            open.ForEach(s => s.Dispose());
        }
        lock (lines)
            Assert.All(lines, line => Assert.True(line.Contains("refused", StringComparison.Ordinal) || line.Contains("made room", StringComparison.Ordinal), line));
    }

    // A connection that the server ends to make room stays among its sessions until its loss has come back through the
    // receive path, so the count is read once those losses are in. Every pending connection that was ended made room
    // for a newer one, so the server still holds exactly its cap.
    private static void HeldAtTheCap(ConnectionLimitTests.EchoActor actor, int cap)
    {
        ConnectionLimitTests.WaitFor(() => actor.Sessions.All(s => s.IsConnect()), "the losses of the connections ended", seconds: 30);
        Assert.Equal(cap, actor.Sessions.Count);
    }

    // Closes the connections the server has ended until no more than the given number stay open; the server must
    // end them within a while, or it holds more than its cap.
    private static void LetGoOfTheEnded(List<Socket> open, int most)
    {
        var buffer = new byte[256];
        var watch = Stopwatch.StartNew();
        while (true)
        {
            open.RemoveAll(socket =>
            {
                if (!socket.Poll(0, SelectMode.SelectRead))
                    return false;
                try
                {
                    if (socket.Receive(buffer) > 0)
                        return false;
                }
                catch (SocketException)
                {
                }
                socket.Dispose();
                return true;
            });
            if (open.Count <= most)
                return;
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), $"the server still holds {open.Count} idle connections");
            Thread.Sleep(5);
        }
    }
}
