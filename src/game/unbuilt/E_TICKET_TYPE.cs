/*
 * Numbers ticket types 0 to 9 without gaps, so TICKET_TYPE_COUNTS (10) fits as the length of an
 * array indexed by type.
 */
namespace Share;

public enum E_TICKET_TYPE
{
    NONE = 0,
    RAID = 1,
    ARENA = 2,
    WEEKDAY_DUNGEON_TODAY = 3,
    QUEST = 4,
    DUNGEON_CLEAR = 5,
    INFILTRATION = 6,
    DUNGEON = 7,
    ELITE_DUNGEON = 8,
    WEEKDAY_DUNGEON_OTHER_DAYS = 9,
    TICKET_TYPE_COUNTS = 10,
}
