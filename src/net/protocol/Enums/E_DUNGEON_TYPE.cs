namespace Share;

/// <summary>Normal and elite dungeons.</summary>
public enum E_DUNGEON_TYPE
{
    NONE = -1,
    NORMAL = 0,
    ELITE = 1,
    MAX = 2,
}
