/*
 * Returns a result code, then the character, preset type and counted specialisation records in the
 * layout of CS_SpecializeActive.
 */
using QarnLib;

namespace Share;

/// <summary>The specialisation preset as now in force.</summary>
public sealed class SC_SpecializeActive : Packet
{
    public E_RESULT eResult;
    public long charNo;
    public E_PRESET_TYPE presetType;
    public byte presetActiveCount;
    /// <summary>
    /// Starts empty, so a message built without records still hands Sequences.Records an array
    /// instead of null.
    /// </summary>
    public SpecializeInfo[] presetData = [];

    public SC_SpecializeActive()
        : base((ushort)CSID.SC_SpecializeActive)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref charNo);
        PackHelper.Serialize(se, ref presetType);
        Sequences.Records(se, ref presetActiveCount, ref presetData);
    }
}
