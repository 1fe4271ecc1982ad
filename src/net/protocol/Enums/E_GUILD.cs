namespace Share;

/// <summary>Guild limits; the lengths are in characters and the expiry in seconds.</summary>
public enum E_GUILD
{
    NAME_LEN = 11,
    INTRODUCTION_LEN = 31,
    NOTICE_LEN = 31,
    CREATE_LIMIT_LV = 10,
    MAX_MEMBER_COUNT = 30,
    MAX_SEARCH_COUNT = 5,
    MAX_JOIN_REQ_RECV_COUNT = 30,
    MAX_JOIN_REQ_COUNT = 5,
    EXPIRE_REQ_TIME = 259200,
}
