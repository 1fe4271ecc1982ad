using QarnLib;

namespace Share;

/// <summary>The friend list; it replaces the one held on success.</summary>
public sealed class SC_FriendMemberList : Packet
{
    public E_RESULT result;
    public byte count;
    public FriendMemberInfo[] friendMemberReqArr = [];

    public SC_FriendMemberList()
        : base((ushort)CSID.SC_FriendMemberList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        Sequences.Records(se, ref count, ref friendMemberReqArr);
    }
}
