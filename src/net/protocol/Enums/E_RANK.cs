/*
 * Gathers ranking limits: board and page sizes, lengths of texts and keys, and transfer caps.
 */
namespace Share;

/// <summary>Ranking limits and text lengths.</summary>
public enum E_RANK
{
    EXPIRE_DATE = 90,
    MAX_RANK_SIZE = 10000,
    /// <summary>
    /// A board of MAX_RANK_SIZE fills 10000 / 100 = 100 such pages.
    /// </summary>
    MAX_RANK_PAGE_SIZE = 100,
    RANK_NAME_LEN = 201,
    RANK_TEXT_LEN = 201,
    RANK_ADJUST_TIME_LEN = 101,
    RANK_REWARD_COVERAGE_LEN = 101,
    MAX_REDIS_KEY_LEN = 64,
    MAX_RANK_SCORE_TRANSFER = 500,
    MAX_RANK_STATE_TRANSFER = 50,
}
