/*
 * Asks the character with the given number to become a friend; nothing else is sent.
 */
using QarnLib;

namespace Share;

/// <summary>Sends a friend request.</summary>
public sealed class CS_FriendReqReg : Packet
{
    public long charNo;

    public CS_FriendReqReg()
        : base((ushort)CSID.CS_FriendReqReg)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
    }
}
