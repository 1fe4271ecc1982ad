/*
 * Sends the attacker, the target and the damage; both characters are 64-bit numbers, so swapping
 * them would still parse but turn the attack around.
 */
using QarnLib;

namespace Share;

/// <summary>A character damaged another.</summary>
public sealed class SC_CharacterDamageHP : Packet
{
    public long attackCharNo;
    public long targetCharNo;
    public uint damage;

    public SC_CharacterDamageHP()
        : base((ushort)CSID.SC_CharacterDamageHP)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref attackCharNo);
        se.Serialize(ref targetCharNo);
        se.Serialize(ref damage);
    }
}
