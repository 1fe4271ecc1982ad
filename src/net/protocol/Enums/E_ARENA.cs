namespace Share;

/// <summary>Size limits of the arena.</summary>
public enum E_ARENA
{
    MAX_RANKING_PAGE_SIZE = 100,
    MAX_RANKING_SIZE = 100,
    MAX_REWARD_SIZE = 500,
    MAX_RECEIVE_REWARD_SIZE = 10,
    MAX_USE_SKILL_CNT = 3,
}
