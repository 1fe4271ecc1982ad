using QarnLib;

namespace Share;

/// <summary>
/// The character's whole mission state, which replaces the state held: completed index ranges and progress values,
/// both as interleaved pairs.
/// </summary>
public sealed class SC_MissionInit : Packet
{
    public int completeCount;

    /// <summary>First index of each completed range; every mission up to the matching end is completed.</summary>
    public int[] completeBegin = [];

    /// <summary>Last index of each completed range.</summary>
    public int[] completeEnd = [];

    public int progressCount;
    public int[] progressIndex = [];
    public long[] progressValue = [];

    public SC_MissionInit()
        : base((ushort)CSID.SC_MissionInit)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        IndexPairs.Serialize(se, ref completeCount, ref completeBegin, ref completeEnd);
        IndexPairs.Serialize(se, ref progressCount, ref progressIndex, ref progressValue);
    }
}
