namespace Share;

/// <summary>Arena leagues, lowest first.</summary>
public enum E_ARENA_LEAGUE : byte
{
    OVERALL = 0,
    ROOKIE = 1,
    MINOR = 2,
    MAJOR = 3,
    PREMIERE = 4,
    CHAMPIONS = 5,
    MAX = 6,
}
