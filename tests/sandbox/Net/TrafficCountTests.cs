/*
 * Checks the byte counts that NetTraffic reports for both ends of one loopback connection. Ends
 * pairs the client's record with the server's, and Until polls such pairs until the counts agree.
 * The test exchanges a few messages, has the server disconnect, and then updates the client's
 * actor itself, because that step clears the record it has just examined.
 */
using Ostrel.Sandbox.Net;
using QarnLib;

namespace Ostrel.Sandbox.Tests.Net;

/// <summary>Both ends of a connection count what they move, so that a watcher can tell when nothing is in flight.</summary>
public sealed class TrafficCountTests : IDisposable
{
    private readonly SandboxActor _serverActor = new(new NetHost(_ => { }));
    private readonly WireServer _server;

    public TrafficCountTests()
    {
        _server = new WireServer(_serverActor, TimeSpan.FromHours(1));
        Assert.True(_server.Start());
    }

    public void Dispose() => _server.Dispose();

    private (ConnectionTraffic? Client, ConnectionTraffic? Server) Ends(Session client)
    {
        var mine = client.Traffic;
        var open = NetTraffic.Open();
        // The server's end has the client's ports mirrored: a client going from 50000 to 6000
        // matches a record from 6000 to 50000. FirstOrDefault gives a default value when there is
        // none, and the Contains check below turns that into null.
        var server = mine is { } c ? open.FirstOrDefault(t => t.LocalPort == c.RemotePort && t.RemotePort == c.LocalPort) : default;
        return (mine, open.Contains(server) ? server : null);
    }

    private static void Until(Func<bool> done, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < until, what);
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void EachEndReadsWhatTheOtherSentAndAServersCloseIsSeenAsTheEnd()
    {
        var clientActor = new SessionActor(new NetHost(_ => { }));
        var connector = new Connector();
        Assert.True(connector.Start("127.0.0.1", _server.Port, new Session(), clientActor, new PacketReceiver(), null));
        var client = connector.Session!;
        Until(() => Ends(client).Server is not null && Ends(client).Client!.Value.Received > 0, "the passport read");

        // A pong is a bare four-byte header, so two of them make the 8 bytes expected as sent.
        client.Send(new PacketPong());
        client.Send(new PacketPong());
        // Two pongs out, two acknowledgements back; the server has handled both and nothing waits to leave.
        Until(() => Ends(client) is ({ } c, { } s) && c.Sent == s.Received && s.Sent == c.Received && c.Sent == 8
            && s.Waiting == 0 && c.Waiting == 0 && _serverActor.Unhandled == 0 && s.Sent > 8, "the pongs answered");
        Assert.False(Ends(client).Client!.Value.Ended);

        SandboxActor.Disconnect(Assert.Single(_serverActor.Sessions));
        Until(() => Ends(client).Client is { Ended: true }, "the end of the connection read");
        // Taken before Update, after which the session has no traffic record left to compare with
        // the open ones.
        var (ended, _) = Ends(client);
        clientActor.Update();
        Assert.Null(client.Traffic);
        Assert.DoesNotContain(ended!.Value, NetTraffic.Open());
    }
}
