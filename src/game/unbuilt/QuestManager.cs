using Share;

namespace Ostrel;

public class QuestManager : SingletonBehaviour<QuestManager>
{
    public bool IsCompletedQuestGroup(int groupIndex) => false;

    public void OnQuestInfos(SC_QuestInfos packet)
    {
    }

    public void OnQuestHint(SC_QuestHint packet)
    {
    }

    public void OnQuestCompleted(SC_QuestCompleted packet)
    {
    }

    public void OnQuestAccept(int questIndex)
    {
    }

    public void OnQuestProgress(SC_QuestProgress packet)
    {
    }

    public void OnQuestComplete(SC_QuestComplete packet)
    {
    }

    public void OnQuestCompleteReward(SC_QuestCompleteReward packet)
    {
    }

    public void OnQuestCancel(int questIndex)
    {
    }

    public void OnQuestAcceptableDaily(SC_QuestAcceptableDaily packet)
    {
    }
}
