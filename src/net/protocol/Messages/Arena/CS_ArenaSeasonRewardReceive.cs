using QarnLib;

namespace Share;

/// <summary>Takes season rewards, at most ten serial numbers a message.</summary>
public sealed class CS_ArenaSeasonRewardReceive : Packet
{
    public long charNo;
    public short rewardCount;
    public long[] rewardSnArr = [];

    public CS_ArenaSeasonRewardReceive()
        : base((ushort)CSID.CS_ArenaSeasonRewardReceive)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        Sequences.Values(se, ref rewardCount, ref rewardSnArr);
    }
}
