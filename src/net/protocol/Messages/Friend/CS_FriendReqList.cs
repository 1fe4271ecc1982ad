using QarnLib;

namespace Share;

/// <summary>Asks for the friend requests the character sent.</summary>
public sealed class CS_FriendReqList : Packet
{
    public CS_FriendReqList()
        : base((ushort)CSID.CS_FriendReqList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
