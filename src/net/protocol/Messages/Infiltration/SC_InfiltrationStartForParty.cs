/*
 * Reports the outcome of a party start as a single result code, with no character number or join
 * key returned.
 */
using QarnLib;

namespace Share;

/// <summary>Result of starting infiltration for the party.</summary>
public sealed class SC_InfiltrationStartForParty : Packet
{
    public E_RESULT eResult;

    public SC_InfiltrationStartForParty()
        : base((ushort)CSID.SC_InfiltrationStartForParty)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
    }
}
