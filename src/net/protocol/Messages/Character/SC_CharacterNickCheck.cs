/*
 * Answers the nickname check with a result code alone; the nickname is not echoed, so the asker
 * must remember it.
 */
using QarnLib;

namespace Share;

/// <summary>The result of the nickname check.</summary>
public sealed class SC_CharacterNickCheck : Packet
{
    public E_RESULT result;

    public SC_CharacterNickCheck()
        : base((ushort)CSID.SC_CharacterNickCheck)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
    }
}
