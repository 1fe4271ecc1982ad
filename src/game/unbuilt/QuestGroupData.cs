/*
 * Describes a quest group through constants: zero indices, rewards and requirements, an empty name
 * and type NONE.
 */
using Share;

namespace Ostrel;

public class QuestGroupData
{
    public string QuestGroupName => "";

    public QUEST_TYPE QuestType => QUEST_TYPE.NONE;

    public int QuestGroupIndex => 0;

    public int ConditionQuestGroup => 0;

    public int RefMapIndex => 0;

    /// <summary>
    /// Written with its full namespace because Ostrel has its own RewardInformation, which the
    /// short name would bind to.
    /// </summary>
    public Ostrel.DataTypes.RewardInformation? RewardInfo => null;

    public int RewardExp => 0;

    public int RewardCoin => 0;

    public int RequiredPowerMin => 0;

    public int RequiredPowerMax => 0;

    public int RequiredDefenceMin => 0;

    public int RequiredDefenceMax => 0;
}
