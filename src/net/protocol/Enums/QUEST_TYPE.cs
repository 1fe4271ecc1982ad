/*
 * Spaces quest kinds ten apart, from MAIN, 10, to DAILY, 70.
 */
namespace Share;

/// <summary>Kinds of quests.</summary>
public enum QUEST_TYPE
{
    NONE = 0,
    MAIN = 10,
    SUB = 20,
    SUPPRESS = 30,
    EVENT = 40,
    DUNGEON = 50,
    INFILTRATION = 60,
    DAILY = 70,
}
