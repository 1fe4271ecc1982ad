/*
 * Returns from its constructor only once the peer has accepted and the connect notice is in, so
 * tests start with a live connection but no passport.
 */
using QarnLib;

namespace Net.Tests;

/// <summary>A client connector with a recording actor, connected to a raw peer.</summary>
public sealed class ClientUnderTest : IDisposable
{
    public ClientUnderTest(RawPeer peer, INetHost? host = null)
    {
        Actor = new RecordingActor(host);
        Assert.True(Connector.Start("127.0.0.1", peer.Port, new Session(), Actor, new PacketReceiver(), null));
        peer.Accept();
        Actor.PumpUntil(() => Actor.Notices.Contains("connect Success reconnecting=False"));
    }

    public Connector Connector { get; } = new();

    public RecordingActor Actor { get; }

    /// <summary>
    /// Follows the connector, so after NewReconnect this, and Dispose with it, means the
    /// replacement.
    /// </summary>
    public Session Session => Connector.Session!;

    public void Dispose() => Session.Close();
}
