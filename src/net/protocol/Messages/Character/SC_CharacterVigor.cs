/*
 * Carries the vigor value and the reset count; no character number is sent, so the receiver must
 * know whose vigor it is.
 */
using QarnLib;

namespace Share;

/// <summary>The character's vigor.</summary>
public sealed class SC_CharacterVigor : Packet
{
    public uint vigor;

    /// <summary>Resets used.</summary>
    public uint resetCount;

    public SC_CharacterVigor()
        : base((ushort)CSID.SC_CharacterVigor)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref vigor);
        se.Serialize(ref resetCount);
    }
}
