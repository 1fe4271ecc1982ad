namespace Ostrel.Driver;

/// <summary>
/// What a client's connections have moved, as its session reads it inside its load context: a count that moves with
/// every change, the connects under way, each open connection, the downloads whose traffic is under way, the
/// loads reading their bytes on other threads, the chat connection, while one stands, and the bytes its downloads
/// have read all told.
/// </summary>
public sealed record ClientTraffic(long Changes, int Connecting, IReadOnlyList<WireTraffic> Connections, int Downloads, int Loads,
    ChatWireTraffic? Chat = null, long Downloaded = 0)
{
    public bool Equals(ClientTraffic? other) =>
        other is not null && Changes == other.Changes && Connecting == other.Connecting && Downloads == other.Downloads
        && Loads == other.Loads && Chat == other.Chat && Downloaded == other.Downloaded && Connections.SequenceEqual(other.Connections);

    public override int GetHashCode() => HashCode.Combine(Changes, Connecting, Downloads, Connections.Count);
}

/// <summary>
/// One open connection: its ports, the bytes sent and read, the frames still waiting to leave, and whether it has read
/// the end of the connection, which the client handles in its next frame.
/// </summary>
public readonly record struct WireTraffic(int LocalPort, int RemotePort, long Sent, long Received, int Waiting, bool Ended);

/// <summary>
/// The client's chat connection: the client id it connected with, the bytes of the packets it wrote, the bytes of the
/// packets it read and handed on, and its broker requests still under way.
/// </summary>
public readonly record struct ChatWireTraffic(string ClientId, long Sent, long Read, int Requests);
