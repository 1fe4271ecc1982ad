namespace Share;

/// <summary>Why an arena season reward was granted.</summary>
public enum E_ARENA_REWARD_WHY : byte
{
    NONE = 0,
    PARTICIPATION = 1,
    LEAGUE_RANK = 2,
}
