using QarnLib;

namespace Share;

/// <summary>Asks for the friend requests the character received.</summary>
public sealed class CS_FriendReqRecvList : Packet
{
    public CS_FriendReqRecvList()
        : base((ushort)CSID.CS_FriendReqRecvList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
