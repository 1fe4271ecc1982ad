using QarnLib;

namespace Share;

/// <summary>The progress of one quest.</summary>
public struct QuestInfo : ISerializer<QuestInfo>
{
    public uint dwQuestIndex;
    public uint dwProgressCount;

    /// <summary>Deadline of the quest group, server time.</summary>
    public int questGroupLimitServerTime;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref dwQuestIndex);
        se.Serialize(ref dwProgressCount);
        se.Serialize(ref questGroupLimitServerTime);
    }
}
