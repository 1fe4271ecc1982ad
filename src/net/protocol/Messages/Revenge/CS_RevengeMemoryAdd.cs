/*
 * Carries one character number, that of the killer to remember, as the whole body in either
 * direction.
 */
using QarnLib;

namespace Share;

/// <summary>Remembers a recent killer.</summary>
public sealed class CS_RevengeMemoryAdd : Packet
{
    public long attackerCharNo;

    public CS_RevengeMemoryAdd()
        : base((ushort)CSID.CS_RevengeMemoryAdd)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref attackerCharNo);
    }
}
