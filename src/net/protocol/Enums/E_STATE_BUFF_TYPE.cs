namespace Share;

/// <summary>Whether a state helps or harms.</summary>
public enum E_STATE_BUFF_TYPE
{
    NONE = 0,
    GOOD = 1,
    BAD = 2,
}
