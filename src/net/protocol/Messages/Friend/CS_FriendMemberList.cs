/*
 * Requests the friend list by packet id alone; the body adds no fields.
 */
using QarnLib;

namespace Share;

/// <summary>Asks for the friend list.</summary>
public sealed class CS_FriendMemberList : Packet
{
    public CS_FriendMemberList()
        : base((ushort)CSID.CS_FriendMemberList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
