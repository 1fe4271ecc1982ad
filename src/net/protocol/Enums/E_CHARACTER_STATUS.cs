namespace Share;

/// <summary>The summary stats of a character.</summary>
public enum E_CHARACTER_STATUS
{
    ATK = 0,
    DEF = 1,
    HP = 2,
    CRI = 3,
    MOV = 4,
    MAX = 5,
}
