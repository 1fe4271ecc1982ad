/*
 * Sends the character number as the whole body, tagged with the CS_ArenaEnter id.
 */
using QarnLib;

namespace Share;

/// <summary>The character opens the arena.</summary>
public sealed class CS_ArenaEnter : Packet
{
    public long charNo;

    public CS_ArenaEnter()
        : base((ushort)CSID.CS_ArenaEnter)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
    }
}
