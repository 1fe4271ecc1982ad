using QarnLib;

namespace Share;

/// <summary>Takes the reward of a ranking board.</summary>
public sealed class CS_RankReward : Packet
{
    public E_RANK_INDEX rank_index;

    public CS_RankReward()
        : base((ushort)CSID.CS_RankReward)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref rank_index);
    }
}
