namespace Ostrel;

public class QuestDataTable : Singleton<QuestDataTable>
{
    public QuestData? Get(int index) => null;
}
