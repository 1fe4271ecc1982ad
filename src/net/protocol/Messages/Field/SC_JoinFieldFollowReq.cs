/*
 * Carries a result, then the followed user and character, their map and the join type.
 */
using QarnLib;

namespace Share;

/// <summary>Tells where the followed character is.</summary>
public sealed class SC_JoinFieldFollowReq : Packet
{
    public E_RESULT result;
    public long destUserNo;
    public long destCharNo;
    public uint mapIndex;
    public E_FIELD_JOIN_TYPE fieldJoinType;

    public SC_JoinFieldFollowReq()
        : base((ushort)CSID.SC_JoinFieldFollowReq)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        // These values travel after a failure too, so the result tells whether the map index can
        // be used.
        se.Serialize(ref destUserNo);
        se.Serialize(ref destCharNo);
        se.Serialize(ref mapIndex);
        PackHelper.Serialize(se, ref fieldJoinType);
    }
}
