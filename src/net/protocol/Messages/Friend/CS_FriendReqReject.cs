/*
 * Declines one received request, picked out by the character number that forms the whole body.
 */
using QarnLib;

namespace Share;

/// <summary>Turns down a friend request received.</summary>
public sealed class CS_FriendReqReject : Packet
{
    public long charNo;

    public CS_FriendReqReject()
        : base((ushort)CSID.CS_FriendReqReject)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
    }
}
