/*
 * Asks to start infiltration in the field given by its serial, sent after the character number;
 * both are 64-bit values.
 */
using QarnLib;

namespace Share;

/// <summary>Starts infiltrating the current field.</summary>
public sealed class CS_InfiltrationStartInThisField : Packet
{
    public long charNo;
    public long fieldSn;

    public CS_InfiltrationStartInThisField()
        : base((ushort)CSID.CS_InfiltrationStartInThisField)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref fieldSn);
    }
}
