namespace Share;

/// <summary>How the item announced in a chat message was obtained.</summary>
public enum E_CHAT_MSG_HOW_TYPE : byte
{
    NONE = 0,
    REWARD = 1,
    MAIL = 2,
    ACHIVEMENT = 3,
    QUEST = 4,
    UPGRADE = 5,
    COMPOSE = 6,
    BUY = 7,
    PACKAGE = 8,
    CHEAT = 9,
    PVP_KILL = 10,
    MAX = 11,
}
