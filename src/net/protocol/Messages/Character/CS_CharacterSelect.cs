/*
 * Names the character to play by number; the body matches CS_CharacterRemove, so only the id
 * separates them.
 */
using QarnLib;

namespace Share;

/// <summary>Play a character.</summary>
public sealed class CS_CharacterSelect : Packet
{
    public long charNo;

    public CS_CharacterSelect()
        : base((ushort)CSID.CS_CharacterSelect)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
    }
}
