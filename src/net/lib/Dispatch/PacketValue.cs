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
}
