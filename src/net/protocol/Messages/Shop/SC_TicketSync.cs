/*
 * Sends a character number followed by one TicketSyncInfo, which reads or writes its own fields
 * through the same serializer.
 */
using QarnLib;

namespace Share;

/// <summary>The state of one ticket kind.</summary>
public sealed class SC_TicketSync : Packet
{
    public long charNo;
    public TicketSyncInfo info;

    public SC_TicketSync()
        : base((ushort)CSID.SC_TicketSync)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        info.Serialize(se);
    }
}
