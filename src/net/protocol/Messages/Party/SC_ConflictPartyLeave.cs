/*
 * Passes the party's joinKey, realm and number, then the character who left and the reason.
 */
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>A member left a conflict party.</summary>
public sealed class SC_ConflictPartyLeave : Packet
{
    public long joinKey;
    public E_REALM realm;
    public int partyNo;
    public long charNo;
    public PartyWithdrawReason reason;

    public SC_ConflictPartyLeave()
        : base((ushort)CSID.SC_ConflictPartyLeave)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref joinKey);
        PackHelper.Serialize(se, ref realm);
        se.Serialize(ref partyNo);
        se.Serialize(ref charNo);
        // Unsafe.As passes the enum's storage as one byte, so PartyWithdrawReason must stay
        // byte-sized.
        se.Serialize(ref Unsafe.As<PartyWithdrawReason, byte>(ref reason));
    }
}
