namespace Share;

/// <summary>Kinds of player kills.</summary>
public enum E_PVP_KILL_TYPE
{
    NORMAL = 0,
    REVENGE = 1,
    MAX = 2,
}
