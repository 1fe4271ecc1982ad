using QarnLib;

namespace Share;

/// <summary>The user's own ranking.</summary>
public struct RankInfo : ISerializer<RankInfo>
{
    /// <summary>Marks a score that does not exist.</summary>
    public enum E_RANKINFO
    {
        E_RANK_SCORE_INVALID = -1,
    }

    public RankScore rankScore;

    /// <summary>Score of the next higher rank.</summary>
    public int highRankScore;

    /// <summary>Score of the next lower rank.</summary>
    public int lowRankScore;

    public float rankPercent;
    public uint prevRank;
    public float prevRankPercent;
    public uint lastScore;
    public E_RANK_ADJUST_STATE adjustState;
    public bool canRewardReceive;

    public void Serialize(Serializer se)
    {
        rankScore.Serialize(se);
        se.Serialize(ref highRankScore);
        se.Serialize(ref lowRankScore);
        se.Serialize(ref rankPercent);
        se.Serialize(ref prevRank);
        se.Serialize(ref prevRankPercent);
        se.Serialize(ref lastScore);
        PackHelper.Serialize(se, ref adjustState);
        se.Serialize(ref canRewardReceive);
    }
}
