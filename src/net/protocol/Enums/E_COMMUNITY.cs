namespace Share;

/// <summary>Limits of the friend lists; the expiry is in seconds.</summary>
public enum E_COMMUNITY
{
    MAX_FRIEND_MEMBER_COUNT = 50,
    MAX_FRIEND_REQ_COUNT = 25,
    MAX_FRIEND_RECOMMEND_COUNT = 10,
    EXPIRE_FRIEND_REQ_TIME = 604800,
}
