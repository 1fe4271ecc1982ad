/*
 * Reports the outcome of starting in a field, together with the character, the field serial and a
 * quest group index.
 */
using QarnLib;

namespace Share;

/// <summary>Result of starting an infiltration of the current field.</summary>
public sealed class SC_InfiltrationStartInThisField : Packet
{
    public E_RESULT eResult;
    public long charNo;
    public long fieldSn;
    public uint infiltratorQuestGroupIndex;

    public SC_InfiltrationStartInThisField()
        : base((ushort)CSID.SC_InfiltrationStartInThisField)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        // These fields follow for every result, so a failure reply has the same layout.
        se.Serialize(ref charNo);
        se.Serialize(ref fieldSn);
        se.Serialize(ref infiltratorQuestGroupIndex);
    }
}
