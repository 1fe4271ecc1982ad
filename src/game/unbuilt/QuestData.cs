namespace Ostrel;

public class QuestData
{
    public int RefQuestGroupIndex => 0;
}
