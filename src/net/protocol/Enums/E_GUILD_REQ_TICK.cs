namespace Share;

/// <summary>Least intervals between guild requests, in milliseconds.</summary>
public enum E_GUILD_REQ_TICK : uint
{
    SEARCH = 1000,
    MEMBERS_LIVE = 60000,
    CHANGE_NAME = 1000,
    CHANGE_NOTICE = 1000,
    CHANGE_INTRO = 1000,
    CHANGE_SETTING = 1000,
}
