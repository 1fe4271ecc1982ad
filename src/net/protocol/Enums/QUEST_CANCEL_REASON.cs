namespace Share;

/// <summary>Why a quest was cancelled.</summary>
public enum QUEST_CANCEL_REASON
{
    NONE = 0,
    USER_REQUEST = 1,
    TIME_EXPIRED = 2,
    INFILTRATOR_DIE = 3,
    DAILY_RESET = 4,
    RESTART = 5,
}
