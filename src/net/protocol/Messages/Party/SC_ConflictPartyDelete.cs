/*
 * Passes joinKey, realm and partyNo to the serializer; partyNo is unique only within a realm, so
 * the realm is needed with it.
 */
using QarnLib;

namespace Share;

/// <summary>A conflict party ended.</summary>
public sealed class SC_ConflictPartyDelete : Packet
{
    public long joinKey;
    public E_REALM realm;
    public int partyNo;

    public SC_ConflictPartyDelete()
        : base((ushort)CSID.SC_ConflictPartyDelete)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref joinKey);
        PackHelper.Serialize(se, ref realm);
        se.Serialize(ref partyNo);
    }
}
