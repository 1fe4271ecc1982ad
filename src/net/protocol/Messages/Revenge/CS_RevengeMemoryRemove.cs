/*
 * Carries one character number, that of the entry to forget, as the whole body in either
 * direction.
 */
using QarnLib;

namespace Share;

/// <summary>Forgets a remembered character.</summary>
public sealed class CS_RevengeMemoryRemove : Packet
{
    public long targetCharNo;

    public CS_RevengeMemoryRemove()
        : base((ushort)CSID.CS_RevengeMemoryRemove)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref targetCharNo);
    }
}
