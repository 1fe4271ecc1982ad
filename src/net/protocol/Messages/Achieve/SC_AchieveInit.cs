using QarnLib;

namespace Share;

/// <summary>
/// The character's whole achievement state, which replaces the state held: completed index ranges, achievements done
/// but not collected, and progress values. Ranges and progress travel as interleaved pairs.
/// </summary>
public sealed class SC_AchieveInit : Packet
{
    public int completeCount;

    /// <summary>First index of each completed range; every index up to the matching end is completed.</summary>
    public int[] completeBegin = [];

    /// <summary>Last index of each completed range.</summary>
    public int[] completeEnd = [];

    public int doneCount;
    public int[] doneIndex = [];
    public int progressCount;
    public int[] progressIndex = [];
    public long[] progressValue = [];

    public SC_AchieveInit()
        : base((ushort)CSID.SC_AchieveInit)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        IndexPairs.Serialize(se, ref completeCount, ref completeBegin, ref completeEnd);
        Sequences.Values(se, ref doneCount, ref doneIndex);
        IndexPairs.Serialize(se, ref progressCount, ref progressIndex, ref progressValue);
    }
}
