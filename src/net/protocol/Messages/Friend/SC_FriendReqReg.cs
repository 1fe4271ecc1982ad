/*
 * Answers a new friend request with a result and the record of the requested character, serialized
 * whatever the result says.
 */
using QarnLib;

namespace Share;

/// <summary>The friend request was registered.</summary>
public sealed class SC_FriendReqReg : Packet
{
    public E_RESULT result;
    public FriendMemberInfo friendMemberReq;

    public SC_FriendReqReg()
        : base((ushort)CSID.SC_FriendReqReg)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        friendMemberReq.Serialize(se);
    }
}
