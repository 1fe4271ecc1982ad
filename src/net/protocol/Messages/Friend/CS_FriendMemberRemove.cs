/*
 * Names the friend to drop by character number, the only value in the body.
 */
using QarnLib;

namespace Share;

/// <summary>Ends a friendship.</summary>
public sealed class CS_FriendMemberRemove : Packet
{
    public long charNo;

    public CS_FriendMemberRemove()
        : base((ushort)CSID.CS_FriendMemberRemove)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
    }
}
