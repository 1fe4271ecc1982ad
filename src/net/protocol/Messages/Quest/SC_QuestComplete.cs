using QarnLib;

namespace Share;

/// <summary>A quest is complete; the next quest of its chain.</summary>
public sealed class SC_QuestComplete : Packet
{
    public uint dwQuestIndex;
    public uint completeGroup;
    public uint nextQuestIndex;

    public SC_QuestComplete()
        : base((ushort)CSID.SC_QuestComplete)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref dwQuestIndex);
        se.Serialize(ref completeGroup);
        se.Serialize(ref nextQuestIndex);
    }
}
