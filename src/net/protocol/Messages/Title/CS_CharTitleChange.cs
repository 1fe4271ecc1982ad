/*
 * Sends only the title's index; unlike SC_CharTitleChange, the body does not name the character.
 */
using QarnLib;

namespace Share;

/// <summary>Chooses the title shown.</summary>
public sealed class CS_CharTitleChange : Packet
{
    public int titleIndex;

    public CS_CharTitleChange()
        : base((ushort)CSID.CS_CharTitleChange)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref titleIndex);
    }
}
