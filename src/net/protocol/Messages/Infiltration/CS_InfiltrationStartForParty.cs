/*
 * Asks to start infiltration for a party, sending the character number and then the join key as
 * two 64-bit values.
 */
using QarnLib;

namespace Share;

/// <summary>Starts infiltration for the character's party.</summary>
public sealed class CS_InfiltrationStartForParty : Packet
{
    public long charNo;
    public long joinKey;

    public CS_InfiltrationStartForParty()
        : base((ushort)CSID.CS_InfiltrationStartForParty)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref joinKey);
    }
}
