using Share;

namespace Ostrel;

public class QuestGroupData
{
    public string QuestGroupName => "";

    public QUEST_TYPE QuestType => QUEST_TYPE.NONE;
}
