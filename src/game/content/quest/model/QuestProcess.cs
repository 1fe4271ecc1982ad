using Hearth;
using Share;

namespace Ostrel;

/// <summary>One step of an accepted group: its progress, completion and refusal, and the reward message kept for its reward screen.</summary>
public class QuestProcess(QuestGroup questGroup, QuestData data)
{
    public QuestGroup ParentQuestGroup { get; set; } = questGroup;

    public QuestData ProcessData { get; set; } = data;

    public int ProgressCount { get; set; }

    public bool IsComplete { get; set; }

    /// <summary>Set when the player declines the step; never cleared while the object lives.</summary>
    public bool IsRejectQuest { get; set; }

    public SC_QuestCompleteReward? m_completeRewardPacket;

    public void SetProgressCount(int count) => ProgressCount = count;

    public void CompleteQuest()
    {
        IsComplete = true;
        ProgressCount = ProcessData.TargetCount;
    }
}
