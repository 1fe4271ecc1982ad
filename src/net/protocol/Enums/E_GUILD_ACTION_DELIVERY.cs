namespace Share;

/// <summary>Guild membership changes announced to the members.</summary>
public enum E_GUILD_ACTION_DELIVERY : byte
{
    NONE = 0,
    REQ_REG = 1,
    REQ_CANCEL = 2,
    REQ_ACCEPT = 3,
    REQ_REJECT = 4,
    MEMBER_ADD = 5,
    MEMBER_REMOVE = 6,
    MEMBER_KICK = 7,
}
