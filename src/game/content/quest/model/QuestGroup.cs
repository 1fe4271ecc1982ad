using Hearth;

namespace Ostrel;

/// <summary>
/// An accepted quest group: its row, one step per step row in step order, and its time limit. The remaining time is
/// kept as an amount and the game time it was set at, never as a deadline.
/// </summary>
public class QuestGroup
{
    public QuestGroupData? m_questGroupData;
    public List<QuestProcess> m_questProcessList = [];
    public float remainTime;
    public float startedTime;

    /// <summary>The group of the step <paramref name="questIndex"/>, with every step of it.</summary>
    public QuestGroup(int questIndex)
    {
        QuestData? step = QuestDataTable.instance.Get(questIndex);
        int groupIndex = step?.RefQuestGroupIndex ?? questIndex / 100;
        m_questGroupData = QuestGroupDataTable.instance.Get(groupIndex);
        foreach (QuestData row in QuestDataTable.instance.GetQuestListByQuestGroup(groupIndex) ?? [])
            m_questProcessList.Add(new QuestProcess(this, row));
    }

    public QuestGroupData? QuestGroupData => m_questGroupData;

    public int QuestGroupIndex => m_questGroupData?.QuestGroupIndex ?? 0;

    public QuestProcess? GetQuestProcess(int questIndex) =>
        m_questProcessList.Find(step => step.ProcessData.QuestIndex == questIndex);

    public int GetQuestProcessOrderIndex(int questIndex) =>
        m_questProcessList.FindIndex(step => step.ProcessData.QuestIndex == questIndex);

    /// <summary>The first step not complete; the last step once all are.</summary>
    public QuestProcess? GetCurQuestProcess()
    {
        int index = GetCurQuestProcessIndex();
        return index < 0 ? null : m_questProcessList[index];
    }

    public int GetCurQuestProcessIndex()
    {
        if (m_questProcessList.Count == 0)
            return -1;
        int first = m_questProcessList.FindIndex(step => !step.IsComplete);
        return first < 0 ? m_questProcessList.Count - 1 : first;
    }

    /// <summary>The steps from the first up to and including the current one.</summary>
    public List<QuestProcess> GetCompleteAndProcessQuestList() =>
        m_questProcessList.GetRange(0, GetCurQuestProcessIndex() + 1);

    public QuestProcess? GetFirstQuestProcess() => m_questProcessList.Count > 0 ? m_questProcessList[0] : null;

    public QuestProcess? GetLastQuestProcess() => m_questProcessList.Count > 0 ? m_questProcessList[^1] : null;

    public bool IsFirstCurQuestProcess() => m_questProcessList.Count > 0 && !m_questProcessList[0].IsComplete;

    public bool IsLastQuestProcess(int questIndex) => GetLastQuestProcess()?.ProcessData.QuestIndex == questIndex;

    /// <summary>
    /// Every step before <paramref name="questIndex"/> complete and that step at <paramref name="progressCount"/>;
    /// later steps are left alone. A step not in the group marks the whole group complete.
    /// </summary>
    public void SetAllQuestProgress(int questIndex, int progressCount)
    {
        foreach (QuestProcess step in m_questProcessList)
        {
            if (step.ProcessData.QuestIndex == questIndex)
            {
                step.SetProgressCount(progressCount);
                return;
            }
            step.CompleteQuest();
        }
    }

    /// <summary>Seconds from now.</summary>
    public float LimitTime
    {
        set
        {
            remainTime = value;
            startedTime = Time.GameTime;
        }
    }

    /// <summary>A server-local epoch time in seconds; 0 for no limit.</summary>
    public int LimitServerTime
    {
        set
        {
            startedTime = Time.GameTime;
            ServerTime? clock = NetworkManager.instance.IsAlive() ? NetworkManager.instance!.serverTime : null;
            remainTime = value == 0 || clock is null ? 0 : (float)clock.CalcRemainTime(value).TotalSeconds;
        }
    }

    /// <summary>Seconds left, negative once passed; a group without a limit reads as expired.</summary>
    public float RemainTime => remainTime - (Time.GameTime - startedTime);

    public bool IsExpired => RemainTime <= 0;
}
