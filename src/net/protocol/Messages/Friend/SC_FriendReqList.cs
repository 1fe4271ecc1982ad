/*
 * Carries a result and then one friend record per sent request, with a byte count that allows at
 * most 255.
 */
using QarnLib;

namespace Share;

/// <summary>The friend requests sent.</summary>
public sealed class SC_FriendReqList : Packet
{
    public E_RESULT result;
    public byte count;
    public FriendMemberInfo[] friendMemberReqArr = [];

    public SC_FriendReqList()
        : base((ushort)CSID.SC_FriendReqList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        Sequences.Records(se, ref count, ref friendMemberReqArr);
    }
}
