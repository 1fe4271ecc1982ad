/*
 * Names the character to remove by its number alone; no other field goes with the request.
 */
using QarnLib;

namespace Share;

/// <summary>Remove a character.</summary>
public sealed class CS_CharacterRemove : Packet
{
    public long charNo;

    public CS_CharacterRemove()
        : base((ushort)CSID.CS_CharacterRemove)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
    }
}
