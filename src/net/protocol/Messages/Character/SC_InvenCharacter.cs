/*
 * Carries a counted list of characters.
 */
using QarnLib;

namespace Share;

/// <summary>The characters of the account.</summary>
public sealed class SC_InvenCharacter : Packet
{
    /// <summary>
    /// A byte count, so one message can count at most 255 characters.
    /// </summary>
    public byte nCnt;
    public InvenCharacter[] pInvenCharacter = [];

    public SC_InvenCharacter()
        : base((ushort)CSID.SC_InvenCharacter)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        Sequences.Records(se, ref nCnt, ref pInvenCharacter);
    }
}
