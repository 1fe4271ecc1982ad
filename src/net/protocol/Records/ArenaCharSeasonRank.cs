/*
 * Serializes the season, league and rank, then the rank within the league and that league's ranker
 * count, which together give a standing such as 5 of 200.
 */
using QarnLib;

namespace Share;

/// <summary>A character's rank in an arena season.</summary>
public struct ArenaCharSeasonRank : ISerializer<ArenaCharSeasonRank>
{
    public int seasonNum;
    public E_ARENA_LEAGUE league;
    public int rankNum;
    public int rankNumOfLeague;
    public int totalRankerCountOfLeague;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref seasonNum);
        PackHelper.Serialize(se, ref league);
        se.Serialize(ref rankNum);
        se.Serialize(ref rankNumOfLeague);
        se.Serialize(ref totalRankerCountOfLeague);
    }
}
