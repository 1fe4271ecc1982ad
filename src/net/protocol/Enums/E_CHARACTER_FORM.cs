namespace Share;

/// <summary>The appearance bytes of a character.</summary>
public enum E_CHARACTER_FORM
{
    FACE = 0,
    HAIR = 1,
    RESERVE1 = 2,
    RESERVE2 = 3,
    RESERVE3 = 4,
    MAX = 5,
}
