namespace Share;

/// <summary>Friend list changes announced to the other side.</summary>
public enum E_FRIEND_ACTION_DELIVERY : byte
{
    NONE = 0,
    REQ_REG = 1,
    REQ_CANCEL = 2,
    REQ_ACCEPT = 3,
    REQ_REJECT = 4,
    MEMBER_REMOVE = 5,
}
