namespace Share;

/// <summary>Effects of a rune set.</summary>
public enum E_RUNE_SET_TYPE
{
    NONE = 0,
    STAT_CHANGE = 1,
    BUFF_APPLY = 2,
}
