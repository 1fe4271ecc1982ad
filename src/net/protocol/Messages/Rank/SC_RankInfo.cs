/*
 * Carries a result, the board index and one RankInfo record, in that order, and can render the
 * standing as text.
 */
using QarnLib;

namespace Share;

/// <summary>The own standing on a ranking board; it replaces the standing held for that board.</summary>
public sealed class SC_RankInfo : Packet
{
    public E_RESULT eResult;
    public E_RANK_INDEX rank_index;
    public RankInfo info;

    public SC_RankInfo()
        : base((ushort)CSID.SC_RankInfo)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        PackHelper.Serialize(se, ref rank_index);
        info.Serialize(se);
    }

    /// <summary>
    /// Each piece is formatted with the invariant culture, so numbers look the same under any
    /// locale. The text covers only info; eResult and rank_index are left out.
    /// </summary>
    public override string ToString() => FormattableString.Invariant(
        $"rank : {info.rankScore.rank}, score : {info.rankScore.score}, high : {info.highRankScore}, low : {info.lowRankScore}, ") +
        FormattableString.Invariant(
        $"rankPercent : {info.rankPercent}, prevRank : {info.prevRank}, prevRankPercent : {info.prevRankPercent}, lastScore : {info.lastScore}, ") +
        FormattableString.Invariant($"adjustState : {info.adjustState}, isCanRewardReceive : {info.canRewardReceive}");
}
