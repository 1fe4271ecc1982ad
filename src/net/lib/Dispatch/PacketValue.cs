namespace QarnLib;

/// <summary>One queue entry: a message and the session it came from or goes to.</summary>
public sealed class PacketValue
{
    public PacketValue(Session session, Packet packet)
    {
        Session = session;
        Packet = packet;
    }

    public Session Session { get; set; }

    public Packet Packet { get; set; }

    /// <summary>The frame the receiving program was running when the message arrived (<see cref="INetHost.Frame"/>); none between frames.</summary>
    public int? Arrived { get; set; }

    /// <summary>The length of the message's frame, when the queue it waits in is bounded by bytes; otherwise 0.</summary>
    public int Bytes { get; set; }
}
