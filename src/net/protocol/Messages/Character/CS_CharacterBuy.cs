/*
 * Carries the character index, the chosen nickname and five form bytes for a creation request.
 */
using QarnLib;

namespace Share;

/// <summary>Create a character.</summary>
public sealed class CS_CharacterBuy : Packet
{
    public uint charIndex;
    public string charNick = "";

    /// <summary>One byte per E_CHARACTER_FORM entry.</summary>
    public byte[] pForm = new byte[5];

    public CS_CharacterBuy()
        : base((ushort)CSID.CS_CharacterBuy)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charIndex);
        se.Serialize(ref charNick);
        // No count field goes with the bytes; the length 5 is part of the layout.
        Sequences.Fixed(se, ref pForm, 5);
    }
}
