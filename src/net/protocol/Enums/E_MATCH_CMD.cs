namespace Share;

/// <summary>Match commands of dungeon and quest matching.</summary>
public enum E_MATCH_CMD
{
    NONE = 0,
    DUNGEON_JOIN_REQ = 1,
    DUNGEON_JOIN_CANCEL = 2,
    DUNGEON_MANUAL_REQ = 3,
    DUNGEON_MANUAL_CANCEL = 4,
    QUEST_JOIN_REQ = 5,
    QUEST_JOIN_CANCEL = 6,
}
