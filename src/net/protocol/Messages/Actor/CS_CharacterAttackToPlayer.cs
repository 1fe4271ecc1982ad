/*
 * Sends a 64-bit character number and then signed damage, unlike the monster attack message, which
 * names its victim by a 32-bit field index.
 */
using QarnLib;

namespace Share;

/// <summary>A character hits another character.</summary>
public sealed class CS_CharacterAttackToPlayer : Packet
{
    public long targetCharNo;
    public int nDamage;

    public CS_CharacterAttackToPlayer()
        : base((ushort)CSID.CS_CharacterAttackToPlayer)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref targetCharNo);
        se.Serialize(ref nDamage);
    }
}
