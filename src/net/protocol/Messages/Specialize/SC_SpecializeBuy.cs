/*
 * Reports a purchase: result code, character, the specialisation concerned, then the character and
 * account cash left. No branch depends on eResult, so the later fields travel with a failure code
 * too.
 */
using QarnLib;

namespace Share;

/// <summary>Result of buying a specialisation.</summary>
public sealed class SC_SpecializeBuy : Packet
{
    public E_RESULT eResult;
    public long charNo;
    public SpecializeInfo specializeInfo;
    public long remainCharCash;
    public long remainUserCash;

    public SC_SpecializeBuy()
        : base((ushort)CSID.SC_SpecializeBuy)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref charNo);
        specializeInfo.Serialize(se);
        se.Serialize(ref remainCharCash);
        se.Serialize(ref remainUserCash);
    }
}
