namespace Share;

/// <summary>Kinds of turns of the turn schedule.</summary>
public enum TURN_TYPE : byte
{
    FOREVER = 0,
    ACHIEVE_DAY = 1,
    ACHIEVE_WEEK = 2,
    TEST = 100,
    MAX = 101,
}
