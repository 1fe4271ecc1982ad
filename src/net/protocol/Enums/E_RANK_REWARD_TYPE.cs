namespace Share;

/// <summary>How the reward ranges of a board are given.</summary>
public enum E_RANK_REWARD_TYPE : byte
{
    ABSOLUTE_VALUE = 1,
    PERCENT_VALUE = 2,
}
