/*
 * Serializes one season reward: its rewardSn, the season, league and standing it refers to, the
 * reason, the data index and the status. The three enums go through PackHelper and the plain
 * numbers straight to the serializer, interleaved in wire order.
 */
using QarnLib;

namespace Share;

/// <summary>An arena season reward.</summary>
public struct ArenaCharSeasonReward : ISerializer<ArenaCharSeasonReward>
{
    public long rewardSn;
    public int seasonNum;
    public E_ARENA_LEAGUE league;
    public int rankNumOfLeague;
    public int totalRankerCountOfLeague;
    public E_ARENA_REWARD_WHY rewardWhy;
    public int rewardDataIndex;
    public E_ARENA_REWARD_STATUS rewardStatus;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref rewardSn);
        se.Serialize(ref seasonNum);
        PackHelper.Serialize(se, ref league);
        se.Serialize(ref rankNumOfLeague);
        se.Serialize(ref totalRankerCountOfLeague);
        PackHelper.Serialize(se, ref rewardWhy);
        se.Serialize(ref rewardDataIndex);
        PackHelper.Serialize(se, ref rewardStatus);
    }
}
