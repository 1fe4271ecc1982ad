using QarnLib;

namespace Share;

/// <summary>
/// The specialisations bought and the three presets. Each preset travels as its count byte directly followed by its
/// records; the three counts are always present.
/// </summary>
public sealed class SC_SpecializeList : Packet
{
    public const int PresetCount = 3;

    public long charNo;
    public byte buyCount;
    public SpecializeInfo[] buyList = [];
    public byte[] presetActiveCount = new byte[PresetCount];
    public SpecializeInfo[][] presetData = [[], [], []];

    public SC_SpecializeList()
        : base((ushort)CSID.SC_SpecializeList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        Sequences.Records(se, ref buyCount, ref buyList);
        if (se.IsReading())
            (presetActiveCount, presetData) = (new byte[PresetCount], new SpecializeInfo[PresetCount][]);
        else
            FillPresets();
        for (int i = 0; i < PresetCount; i++)
            Sequences.Records(se, ref presetActiveCount[i], ref presetData[i]);
    }

    /// <summary>Gives a sender's short or unset preset arrays their full length, missing presets empty.</summary>
    private void FillPresets()
    {
        if (presetActiveCount.Length < PresetCount)
            Array.Resize(ref presetActiveCount, PresetCount);
        if (presetData.Length < PresetCount)
            Array.Resize(ref presetData, PresetCount);
        for (int i = 0; i < PresetCount; i++)
            presetData[i] ??= [];
    }
}
