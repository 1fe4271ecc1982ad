using QarnLib;

namespace Share;

/// <summary>Progress of some achievements changed: each index directly followed by its value.</summary>
public sealed class SC_AchieveProgress : Packet
{
    public int progressCount;
    public int[] progressIndex = [];
    public long[] progressValue = [];

    public SC_AchieveProgress()
        : base((ushort)CSID.SC_AchieveProgress)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        IndexPairs.Serialize(se, ref progressCount, ref progressIndex, ref progressValue);
    }
}
