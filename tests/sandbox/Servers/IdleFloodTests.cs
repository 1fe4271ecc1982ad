using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Ostrel.Sandbox.Net;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>A flood of connections that never send a byte, against the whole sandbox with the limits people play on.</summary>
[Collection(FloodCollection.Name)]
public sealed class IdleFloodTests : IAsyncLifetime
{
    private const int FLOOD = 20_000;

    private readonly ConcurrentQueue<string> _lines = new();
    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync() => _sandbox = await SandboxFixture.Start(log: _lines.Enqueue);

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    [Fact]
    public void TwentyThousandIdleConnectionsLeaveAClientThatLogsInServedAndLogNothingButTheirRefusals()
    {
        _sandbox.Servers.SeedAccount("archer");
        int[] doors = [_sandbox.Servers.Login.Port, _sandbox.Servers.Game[0].Port];
        var held = doors.Select(_ => new Queue<Socket>()).ToArray();
        try
        {
            for (int i = 0; i < FLOOD; i++)
            {
                int door = i % doors.Length;
                var idle = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                idle.Connect(IPAddress.Loopback, doors[door]);
                held[door].Enqueue(idle);
                // Each connection stays open until the server gives it up; the server keeps an address's newest
                // pending ones, so the oldest here must have been let go by the time four shares came after it.
                if (held[door].Count > 4 * ConnectionLimits.Default.PendingPerAddress)
                    Assert.True(EndedByTheServer(held[door].Dequeue()), $"connection {i} left the oldest pending one open");
            }

            var (client, answer, _) = Entry.Inquire(_sandbox.Servers, "archer");
            using (client)
                Assert.Equal(E_RESULT.SUCCESSED, answer.eResult);
        }
        finally
        {
            foreach (var socket in held.SelectMany(q => q))
                socket.Dispose();
        }
        Assert.NotEmpty(_lines);
        Assert.All(_lines, line => Assert.Matches(RefusalLine, line));
    }

    // What the servers write of a connection they refuse or drop, and nothing else.
    private const string RefusalLine = @"^\w+ on port \d+: a connection from 127\.0\.0\.1 that had not logged in made room for a newer one( \(and \d+ more since the last line\))?$";

    private static bool EndedByTheServer(Socket socket)
    {
        using (socket)
        {
            socket.ReceiveTimeout = 10_000;
            var buffer = new byte[256];
            try
            {
                while (socket.Receive(buffer) > 0)
                {
                }
                return true;
            }
            catch (SocketException e) when (e.SocketErrorCode == SocketError.ConnectionReset)
            {
                return true;
            }
            catch (SocketException e) when (e.SocketErrorCode == SocketError.TimedOut)
            {
                return false;
            }
        }
    }
}
