/*
 * Carries completed groups as two parallel arrays, where entry i of each forms one range.
 */
using QarnLib;

namespace Share;

/// <summary>The completed quest groups as ranges: the begin and end of one range travel together.</summary>
public sealed class SC_QuestCompleted : Packet
{
    public uint completeCount;
    public uint[] completeBegin = [];
    public uint[] completeEnd = [];

    public SC_QuestCompleted()
        : base((ushort)CSID.SC_QuestCompleted)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        // Only completeBegin's length is passed, so a writer must fill completeEnd to match. Each
        // range needs two uints: 3 ranges take at least 24 bytes.
        int ranges = Sequences.Count(se, ref completeCount, completeBegin.Length, 2 * sizeof(uint));
        if (se.IsReading())
        {
            completeBegin = new uint[ranges];
            completeEnd = new uint[ranges];
        }
        for (int i = 0; i < ranges; i++)
        {
            se.Serialize(ref completeBegin[i]);
            se.Serialize(ref completeEnd[i]);
        }
    }
}
