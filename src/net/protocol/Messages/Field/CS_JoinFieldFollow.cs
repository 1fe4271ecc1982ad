/*
 * Names the followed user and character, the map, the own character and the join type.
 */
using QarnLib;

namespace Share;

/// <summary>Enters the field of the followed character.</summary>
public sealed class CS_JoinFieldFollow : Packet
{
    public long destUserNo;
    public long destCharNo;
    public uint mapIndex;

    /// <summary>The own selected character.</summary>
    public long charNo;

    public E_FIELD_JOIN_TYPE fieldJoinType;

    public CS_JoinFieldFollow()
        : base((ushort)CSID.CS_JoinFieldFollow)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref destUserNo);
        se.Serialize(ref destCharNo);
        se.Serialize(ref mapIndex);
        // Both character numbers are longs: destCharNo above is the followed one, this is the own
        // one, and a swap would compile.
        se.Serialize(ref charNo);
        PackHelper.Serialize(se, ref fieldJoinType);
    }
}
