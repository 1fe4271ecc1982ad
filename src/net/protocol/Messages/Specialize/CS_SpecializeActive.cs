/*
 * Names a character and a preset, then sends the active specialisations as a count byte followed
 * by the records. SC_SpecializeActive has the same layout after its result code.
 */
using QarnLib;

namespace Share;

/// <summary>Sets the active specialisations of one preset.</summary>
public sealed class CS_SpecializeActive : Packet
{
    public long charNo;
    public E_PRESET_TYPE presetType;
    public byte presetActiveCount;
    public SpecializeInfo[] presetData = [];

    public CS_SpecializeActive()
        : base((ushort)CSID.CS_SpecializeActive)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        PackHelper.Serialize(se, ref presetType);
        Sequences.Records(se, ref presetActiveCount, ref presetData);
    }
}
