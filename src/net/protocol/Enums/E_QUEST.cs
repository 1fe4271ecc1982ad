/*
 * Caps the rewards of a quest at 5 and quests at 30.
 */
namespace Share;

/// <summary>Quest limits.</summary>
public enum E_QUEST
{
    MAX_QUEST_REWARD_CNT = 5,
    MAX_QUEST_COUNT = 30,
}
