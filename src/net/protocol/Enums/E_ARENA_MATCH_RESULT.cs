namespace Share;

/// <summary>Outcome of an arena match.</summary>
public enum E_ARENA_MATCH_RESULT : byte
{
    NONE = 0,
    WIN = 1,
    LOSE = 2,
    DRAW = 3,
}
