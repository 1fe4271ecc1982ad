/*
 * Carries a result code followed by two cash balances.
 */
using QarnLib;

namespace Share;

/// <summary>Result of the revival request.</summary>
public sealed class SC_CharacterResurrect : Packet
{
    public E_RESULT result;
    public long remainCharCash;
    public long remainUserCash;

    public SC_CharacterResurrect()
        : base((ushort)CSID.SC_CharacterResurrect)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        // The balances follow whatever the result is, so a failure body has the same layout.
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref remainCharCash);
        se.Serialize(ref remainUserCash);
    }
}
