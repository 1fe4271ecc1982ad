/*
 * Passes the same leading joinKey, realm and partyNo as the other conflict party messages, then
 * one member record, which serializes itself, to add to that party.
 */
using QarnLib;

namespace Share;

/// <summary>A member joined a conflict party.</summary>
public sealed class SC_ConflictPartyJoin : Packet
{
    public long joinKey;
    public E_REALM realm;
    public int partyNo;
    public PartyInFieldMember member;

    public SC_ConflictPartyJoin()
        : base((ushort)CSID.SC_ConflictPartyJoin)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref joinKey);
        PackHelper.Serialize(se, ref realm);
        se.Serialize(ref partyNo);
        member.Serialize(se);
    }
}
