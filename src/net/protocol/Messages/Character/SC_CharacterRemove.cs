/*
 * Carries the result and the number of the character concerned, so the receiver can match the
 * answer to its request.
 */
using QarnLib;

namespace Share;

/// <summary>The result of the removal.</summary>
public sealed class SC_CharacterRemove : Packet
{
    public E_RESULT eResult;
    public long charNo;

    public SC_CharacterRemove()
        : base((ushort)CSID.SC_CharacterRemove)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref charNo);
    }
}
