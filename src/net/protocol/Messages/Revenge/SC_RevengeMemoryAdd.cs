/*
 * Carries a result and one member record; the record is present whatever the result, so readers
 * always consume it.
 */
using QarnLib;

namespace Share;

/// <summary>The character remembered.</summary>
public sealed class SC_RevengeMemoryAdd : Packet
{
    public E_RESULT result;
    public RevengeMemberInfo memoryMember;

    public SC_RevengeMemoryAdd()
        : base((ushort)CSID.SC_RevengeMemoryAdd)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        memoryMember.Serialize(se);
    }
}
