/*
 * Accepts one request, picked out by the character number that forms the whole body.
 */
using QarnLib;

namespace Share;

/// <summary>Accepts a friend request received.</summary>
public sealed class CS_FriendReqAccept : Packet
{
    public long charNo;

    public CS_FriendReqAccept()
        : base((ushort)CSID.CS_FriendReqAccept)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
    }
}
