using Hearth;
using Share;

namespace Ostrel;

/// <summary>The accepted and completed quest state, changed only by server messages.</summary>
public partial class QuestManager
{
    /// <summary>Accepts a step: its group is created when new, and becomes the current group of its type.</summary>
    public QuestGroup AddQuest(int questIndex)
    {
        QuestGroup? group = GetAcceptedQuestGroupByQuestProcessIndex(questIndex);
        if (group is null)
        {
            group = new QuestGroup(questIndex);
            m_acceptedQuestGroupDic[group.QuestGroupIndex] = group;
        }
        if (group.GetQuestProcess(questIndex) is { } step && m_acceptedQuestProcessDic.TryAdd(questIndex, step))
        {
            if (step.ProcessData.TargetType == QUEST_TARGET.NPC_QUEST_ANSWER)
                m_acceptedNPCTargetQuestProcessList.Add(step);
            else if (step.ProcessData.TargetType == QUEST_TARGET.GET_HARVEST)
                m_acceptedHarvestQuestProcessList.Add(step);
        }
        SetCurQuestOfType(group.QuestGroupData?.QuestType ?? QUEST_TYPE.NONE, group);
        return group;
    }

    /// <summary>
    /// Removes a step; its group goes too when the step is the group's last or the quest was cancelled.
    /// </summary>
    public void RemoveQuest(int questIndex, bool byCancel)
    {
        if (m_acceptedQuestProcessDic.Remove(questIndex, out QuestProcess? step))
        {
            m_acceptedNPCTargetQuestProcessList.Remove(step);
            m_acceptedHarvestQuestProcessList.Remove(step);
        }
        QuestGroup? group = GetAcceptedQuestGroupByQuestProcessIndex(questIndex);
        if (group is not null && (byCancel || group.IsLastQuestProcess(questIndex)))
        {
            m_acceptedQuestGroupDic.Remove(group.QuestGroupIndex);
            if (group.QuestGroupIndex == LastUserTargetQuestGroupIndex)
                LastUserTargetQuestGroupIndex = 0;
            if (ReferenceEquals(group, UserTargetQuest))
                ClearUserTargetQuest();
            SetCurQuestOfType(group.QuestGroupData?.QuestType ?? QUEST_TYPE.NONE, null);
        }
        UpdateActiveQuest();
    }

    public void ClearAllQuestInfo()
    {
        ClearActiveQuestInfo();
        ClearRecommendQuest();
        m_acceptedQuestProcessDic.Clear();
        m_acceptedQuestGroupDic.Clear();
        m_acceptedHarvestQuestProcessList.Clear();
        m_acceptedNPCTargetQuestProcessList.Clear();
        CompletedMainQuestGroupIndex.Value = 0;
        m_completedSubQuestGroupIndexSet.Clear();
        SetCurMainQuest(null);
        SetCurSubQuest(null);
        SetCurSuppressQuest(null);
        SetCurDailyQuest(null);
        SetCurEventQuest(null);
        SetCurDungeonQuest(null);
        SetCurInfiltrationQuest(null);
    }

    private void SetCurQuestOfType(QUEST_TYPE type, QuestGroup? group)
    {
        switch (type)
        {
            case QUEST_TYPE.MAIN: SetCurMainQuest(group); break;
            case QUEST_TYPE.SUB: SetCurSubQuest(group); break;
            case QUEST_TYPE.SUPPRESS: SetCurSuppressQuest(group); break;
            case QUEST_TYPE.EVENT: SetCurEventQuest(group); break;
            case QUEST_TYPE.DUNGEON: SetCurDungeonQuest(group); break;
            case QUEST_TYPE.INFILTRATION: SetCurInfiltrationQuest(group); break;
            case QUEST_TYPE.DAILY: SetCurDailyQuest(group); break;
        }
    }

    /// <summary>Clearing a main group that has a next group marks the wait for that next group.</summary>
    public void SetCurMainQuest(QuestGroup? group)
    {
        WaitMainQuestAccept = false;
        if (group is null && CurMainQuest?.QuestGroupData is { NextQuestGroupIndex: not 0 })
            WaitMainQuestAccept = true;
        CurMainQuest = group;
        OnCurMainQuestChanged();
    }

    public void SetCurSubQuest(QuestGroup? group)
    {
        CurSubQuest = group;
        OnCurSubQuestChanged();
    }

    public void SetCurSuppressQuest(QuestGroup? group)
    {
        CurSuppressQuest = group;
        OnCurSuppressQuestChanged();
    }

    public void SetCurDailyQuest(QuestGroup? group)
    {
        CurDailyQuest = group;
        OnCurDailyQuestChanged();
    }

    public void SetCurEventQuest(QuestGroup? group)
    {
        CurEventQuest = group;
        OnCurEventQuestChanged();
    }

    public void SetCurDungeonQuest(QuestGroup? group)
    {
        CurDungeonQuest = group;
        OnCurDungeonQuestChanged();
    }

    public void SetCurInfiltrationQuest(QuestGroup? group)
    {
        CurInfiltrationQuest = group;
        OnCurInfiltrationChanged();
    }

    public int GetCurMainQuestGroupIndex() => CurMainQuest?.QuestGroupIndex ?? 0;

    public int GetCurSubQuestGroupIndex() => CurSubQuest?.QuestGroupIndex ?? 0;

    public int GetCurSuppressQuestGroupIndex() => CurSuppressQuest?.QuestGroupIndex ?? 0;

    public int GetCurDailyQuestGroupIndex() => CurDailyQuest?.QuestGroupIndex ?? 0;

    public int GetCurEventQuestGroupIndex() => CurEventQuest?.QuestGroupIndex ?? 0;

    public int GetCurDungeonQuestGroupIndex() => CurDungeonQuest?.QuestGroupIndex ?? 0;

    public int GetCurInfiltrationQuestGroupIndex() => CurInfiltrationQuest?.QuestGroupIndex ?? 0;

    public int GetRefMapIndexOfCurMainQuest() => CurMainQuest?.QuestGroupData?.RefMapIndex ?? 0;

    public QuestGroup? GetAcceptedQuestGroupByQuestType(QUEST_TYPE type) => type switch
    {
        QUEST_TYPE.MAIN => CurMainQuest,
        QUEST_TYPE.SUB => CurSubQuest,
        QUEST_TYPE.SUPPRESS => CurSuppressQuest,
        QUEST_TYPE.EVENT => CurEventQuest,
        QUEST_TYPE.DUNGEON => CurDungeonQuest,
        QUEST_TYPE.INFILTRATION => CurInfiltrationQuest,
        QUEST_TYPE.DAILY => CurDailyQuest,
        _ => null,
    };

    public QuestProcess? GetAcceptedQuestProcess(int questIndex) => m_acceptedQuestProcessDic.GetValueOrDefault(questIndex);

    /// <summary>The accepted group of the step's group, found through the step's row.</summary>
    public QuestGroup? GetAcceptedQuestGroupByQuestProcessIndex(int questIndex) =>
        QuestDataTable.instance.Get(questIndex) is { } row ? m_acceptedQuestGroupDic.GetValueOrDefault(row.RefQuestGroupIndex) : null;

    /// <summary>Records a completed group: a main group moves the completed main index, a sub group joins the set.</summary>
    public void SetCompletedQuestGroup(int completeGroup)
    {
        if (completeGroup == 0)
            return;
        switch (QuestGroupDataTable.instance.Get(completeGroup)?.QuestType)
        {
            case QUEST_TYPE.MAIN:
                CompletedMainQuestGroupIndex.Value = completeGroup;
                m_completedSubQuestGroupIndexSet.Add(completeGroup);
                break;
            case QUEST_TYPE.SUB:
                m_completedSubQuestGroupIndexSet.Add(completeGroup);
                break;
        }
    }

    public bool IsCompletedMainQuestGroup(int questGroupIndex) => CompletedMainQuestGroupIndex.Value >= questGroupIndex;

    /// <summary>
    /// Whether a main step lies behind the player: its group is completed, or there is no current main group, or it
    /// is a step of the current main group before its current step. A step of a later main group is not completed.
    /// </summary>
    public bool IsCompletedMainQuest(int questIndex)
    {
        if (IsCompletedMainQuestGroup(questIndex / 100))
            return true;
        if (CurMainQuest is not { } group)
            return true;
        int position = group.GetQuestProcessOrderIndex(questIndex);
        return position >= 0 && position < group.GetCurQuestProcessIndex();
    }

    public bool IsCompletedQuestGroup(int questGroupIndex) => m_completedSubQuestGroupIndexSet.Contains(questGroupIndex);

    public bool IsCompletedQuest(int questIndex)
    {
        if (QuestDataTable.instance.Get(questIndex) is not { } row)
            return false;
        if (m_acceptedQuestGroupDic.TryGetValue(row.RefQuestGroupIndex, out QuestGroup? group))
            return group.GetQuestProcess(questIndex)?.IsComplete ?? false;
        return IsCompletedQuestGroup(row.RefQuestGroupIndex);
    }

    /// <summary>Reports an objective only the client can see, one count further, for every accepted step that has it.</summary>
    public void ProgressQuest(QUEST_TARGET targetType)
    {
        foreach (QuestProcess step in m_acceptedQuestProcessDic.Values.ToList())
            ProgressQuest(step, targetType);
    }

    public void ProgressQuest(QuestProcess questProcess, QUEST_TARGET targetType)
    {
        if (questProcess.ProcessData.TargetType == targetType)
            PacketFlow.Send_CS_QuestProgress(questProcess.ProcessData.QuestIndex, questProcess.ProgressCount + 1);
    }
}
