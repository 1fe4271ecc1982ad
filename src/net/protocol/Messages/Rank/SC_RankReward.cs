using QarnLib;

namespace Share;

/// <summary>The reward of a ranking board given.</summary>
public sealed class SC_RankReward : Packet
{
    public E_RESULT eResult;
    public int rankRewardIndex;

    /// <summary>Settlement date of the ranking, as the server encodes it.</summary>
    public int adjustDate;

    public RewardToInvenResult rewards;

    public SC_RankReward()
        : base((ushort)CSID.SC_RankReward)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref rankRewardIndex);
        se.Serialize(ref adjustDate);
        rewards.Serialize(se);
    }
}
