namespace Ostrel;

public class QuestGroupData
{
    public string QuestGroupName => "";
}
