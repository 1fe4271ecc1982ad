namespace Share;

/// <summary>Sort order of a ranking board.</summary>
public enum E_RANK_ORDER : byte
{
    ORDER_ASCEND = 0,
    ORDER_DESCEND = 1,
}
