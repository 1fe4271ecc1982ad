namespace Share;

/// <summary>Whether an arena season reward was collected.</summary>
public enum E_ARENA_REWARD_STATUS : byte
{
    NONE = 0,
    RECEIVED = 1,
}
