/*
 * Reports the result of removing a friend and the character number concerned, which is serialized
 * whatever the result says.
 */
using QarnLib;

namespace Share;

/// <summary>The friendship ended.</summary>
public sealed class SC_FriendMemberRemove : Packet
{
    public E_RESULT result;
    public long charNo;

    public SC_FriendMemberRemove()
        : base((ushort)CSID.SC_FriendMemberRemove)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref charNo);
    }
}
