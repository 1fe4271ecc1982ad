namespace Share;

/// <summary>Periods of a ranking board.</summary>
public enum E_RANK_PERIOD : byte
{
    NONE = 0,
    NORMAL = 1,
    WEEKLY = 2,
    MAX = 3,
}
