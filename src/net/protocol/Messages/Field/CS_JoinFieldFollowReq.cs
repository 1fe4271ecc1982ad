using QarnLib;

namespace Share;

/// <summary>Asks where another character is, in order to follow it into its field.</summary>
public sealed class CS_JoinFieldFollowReq : Packet
{
    public long destUserNo;
    public long destCharNo;
    public E_FIELD_JOIN_TYPE fieldJoinType;

    public CS_JoinFieldFollowReq()
        : base((ushort)CSID.CS_JoinFieldFollowReq)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref destUserNo);
        se.Serialize(ref destCharNo);
        PackHelper.Serialize(se, ref fieldJoinType);
    }
}
