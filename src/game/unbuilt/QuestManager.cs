namespace Ostrel;

public class QuestManager : SingletonBehaviour<QuestManager>
{
    public bool IsCompletedQuestGroup(int groupIndex) => false;
}
