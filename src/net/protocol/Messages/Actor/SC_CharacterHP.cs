/*
 * Sends the character number, the maximum and then the current hit points; a maximum of 0 still
 * takes its place on the wire, so the layout stays the same.
 */
using QarnLib;

namespace Share;

/// <summary>A character's hit points.</summary>
public sealed class SC_CharacterHP : Packet
{
    public long charNo;

    /// <summary>0 leaves the maximum unchanged.</summary>
    public uint maxHP;

    public uint CurrentHP;

    public SC_CharacterHP()
        : base((ushort)CSID.SC_CharacterHP)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref maxHP);
        se.Serialize(ref CurrentHP);
    }
}
