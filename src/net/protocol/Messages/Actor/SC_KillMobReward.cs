using QarnLib;

namespace Share;

/// <summary>Rewards for killing a monster.</summary>
public sealed class SC_KillMobReward : Packet
{
    /// <summary>Actor id of the killed monster.</summary>
    public uint dwFieldMobIndex;

    public KillMobRewardType type;
    public int nRewardCoin;
    public int nRewardExp;

    /// <summary>Always five slots; those without a reward hold empty records.</summary>
    public Reward[] pReward = new Reward[5];

    public SC_KillMobReward()
        : base((ushort)CSID.SC_KillMobReward)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref dwFieldMobIndex);
        PackHelper.Serialize(se, ref type);
        se.Serialize(ref nRewardCoin);
        se.Serialize(ref nRewardExp);
        Sequences.FixedRecords(se, ref pReward, 5);
    }
}
