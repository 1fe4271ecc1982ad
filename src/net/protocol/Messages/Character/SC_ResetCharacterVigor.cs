/*
 * Answers a vigor refill with a result, the character and both cash balances.
 */
using QarnLib;

namespace Share;

/// <summary>The result of the refill.</summary>
public sealed class SC_ResetCharacterVigor : Packet
{
    public E_RESULT eResult;
    public long charNo;
    public long remainCharCash;
    public long remainUserCash;

    public SC_ResetCharacterVigor()
        : base((ushort)CSID.SC_ResetCharacterVigor)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        // The new vigor is not among the fields; SC_CharacterVigor carries that value.
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref charNo);
        se.Serialize(ref remainCharCash);
        se.Serialize(ref remainUserCash);
    }
}
