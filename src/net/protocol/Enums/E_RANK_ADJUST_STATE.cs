namespace Share;

/// <summary>Whether a ranking board is being adjusted.</summary>
public enum E_RANK_ADJUST_STATE : byte
{
    END = 0,
    ING = 1,
}
