/*
 * Passes the party's joinKey, realm and number, then its counted member list. The count is a
 * ushort and goes to Sequences.Records with the array, so the two must agree.
 */
using QarnLib;

namespace Share;

/// <summary>A whole conflict party.</summary>
public sealed class SC_ConflictPartySync : Packet
{
    public long joinKey;
    public E_REALM realm;

    /// <summary>The party's number within its realm.</summary>
    public int partyNo;

    public ushort numOfMembers;
    public PartyInFieldMember[] members = [];

    public SC_ConflictPartySync()
        : base((ushort)CSID.SC_ConflictPartySync)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref joinKey);
        PackHelper.Serialize(se, ref realm);
        se.Serialize(ref partyNo);
        Sequences.Records(se, ref numOfMembers, ref members);
    }
}
