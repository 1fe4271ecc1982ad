/*
 * Carries a result and then one friend record per received request, with a byte count that allows
 * at most 255.
 */
using QarnLib;

namespace Share;

/// <summary>The friend requests received.</summary>
public sealed class SC_FriendReqRecvList : Packet
{
    public E_RESULT result;
    public byte count;
    public FriendMemberInfo[] friendMemberReqArr = [];

    public SC_FriendReqRecvList()
        : base((ushort)CSID.SC_FriendReqRecvList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        Sequences.Records(se, ref count, ref friendMemberReqArr);
    }
}
