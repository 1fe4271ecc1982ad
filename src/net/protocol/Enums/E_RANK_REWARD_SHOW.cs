namespace Share;

/// <summary>Whether a ranking reward is shown.</summary>
public enum E_RANK_REWARD_SHOW : byte
{
    NONE = 0,
    SHOW = 1,
}
