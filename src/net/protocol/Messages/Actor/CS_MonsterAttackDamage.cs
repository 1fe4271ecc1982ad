/*
 * Sends the character hit, then the attacking monster's index, then the damage; the last two are
 * both uint, so exchanging them would go unnoticed by the reader.
 */
using QarnLib;

namespace Share;

/// <summary>Damage a monster did to a character.</summary>
public sealed class CS_MonsterAttackDamage : Packet
{
    public long charNo;
    public uint attackMobIndex;
    public uint damange;

    public CS_MonsterAttackDamage()
        : base((ushort)CSID.CS_MonsterAttackDamage)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref attackMobIndex);
        se.Serialize(ref damange);
    }
}
