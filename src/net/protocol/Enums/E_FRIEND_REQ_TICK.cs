namespace Share;

/// <summary>Least intervals between friend requests, in milliseconds.</summary>
public enum E_FRIEND_REQ_TICK
{
    SEARCH = 1000,
    MEMBER_LIVE = 60000,
}
