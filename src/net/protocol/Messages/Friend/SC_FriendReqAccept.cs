/*
 * Answers an accepted request with a result and the friend's full record, which is serialized
 * whatever the result says.
 */
using QarnLib;

namespace Share;

/// <summary>The new friend.</summary>
public sealed class SC_FriendReqAccept : Packet
{
    public E_RESULT result;
    public FriendMemberInfo friendMember;

    public SC_FriendReqAccept()
        : base((ushort)CSID.SC_FriendReqAccept)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        friendMember.Serialize(se);
    }
}
