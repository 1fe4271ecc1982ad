namespace Share;

/// <summary>Whether a ranking board pays rewards.</summary>
public enum E_RANK_REWARD_ACTIVE : byte
{
    NONE = 0,
    ACTIVER = 1,
}
