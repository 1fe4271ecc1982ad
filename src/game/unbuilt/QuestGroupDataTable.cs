/*
 * Looks up quest groups without rows: null by index, a new empty list by NPC.
 */
namespace Ostrel;

public class QuestGroupDataTable : Singleton<QuestGroupDataTable>
{
    public QuestGroupData? Get(int index) => null;

    public List<QuestGroupData> GetQuestGroupListByNpc(int NPCID) => [];
}
