namespace Share;

/// <summary>States of a realm conflict event.</summary>
public enum E_CONFLICT_EVENT_STATE
{
    NONE = 0,
    PRE_EVENT = 1,
    IN_PROGRESS = 2,
    END_EVENT = 3,
    POST_PLAY_READY = 4,
    POST_PLAY_TIME = 5,
}
