/*
 * Looks up quests without rows: null by index, a new empty list by group.
 */
namespace Ostrel;

public class QuestDataTable : Singleton<QuestDataTable>
{
    public QuestData? Get(int index) => null;

    public List<QuestData> GetQuestListByQuestGroup(int group) => [];
}
