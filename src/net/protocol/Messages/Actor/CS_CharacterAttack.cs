/*
 * Sends the monster's field index and then a signed damage value; swapping the two calls would
 * change the layout for writer and reader alike.
 */
using QarnLib;

namespace Share;

/// <summary>A character hits a monster.</summary>
public sealed class CS_CharacterAttack : Packet
{
    public uint dwFieldMobIndex;
    public int nDamage;

    public CS_CharacterAttack()
        : base((ushort)CSID.CS_CharacterAttack)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref dwFieldMobIndex);
        se.Serialize(ref nDamage);
    }
}
