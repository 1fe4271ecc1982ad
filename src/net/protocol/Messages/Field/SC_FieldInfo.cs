/*
 * Carries the state first and then the seconds left in it, so one message gives both.
 */
using QarnLib;

namespace Share;

/// <summary>State of the current field or dungeon.</summary>
public sealed class SC_FieldInfo : Packet
{
    public FIELD_STATE state;
    public int stateRemainSec;

    public SC_FieldInfo()
        : base((ushort)CSID.SC_FieldInfo)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref state);
        se.Serialize(ref stateRemainSec);
    }
}
