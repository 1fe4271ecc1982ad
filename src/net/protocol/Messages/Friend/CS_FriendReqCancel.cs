/*
 * Withdraws one sent request, picked out by the character number that forms the whole body.
 */
using QarnLib;

namespace Share;

/// <summary>Withdraws a friend request sent.</summary>
public sealed class CS_FriendReqCancel : Packet
{
    public long charNo;

    public CS_FriendReqCancel()
        : base((ushort)CSID.CS_FriendReqCancel)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
    }
}
