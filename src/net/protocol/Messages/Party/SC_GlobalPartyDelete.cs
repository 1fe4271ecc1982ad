/*
 * Carries only joinKey, which alone identifies the party; unlike SC_ConflictPartyDelete, it has no
 * realm or party number.
 */
using QarnLib;

namespace Share;

/// <summary>A party ended.</summary>
public sealed class SC_GlobalPartyDelete : Packet
{
    public long joinKey;

    public SC_GlobalPartyDelete()
        : base((ushort)CSID.SC_GlobalPartyDelete)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref joinKey);
    }
}
