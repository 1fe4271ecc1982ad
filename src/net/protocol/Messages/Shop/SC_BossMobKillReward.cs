using QarnLib;

namespace Share;

/// <summary>The reward for taking part in a boss kill.</summary>
public sealed class SC_BossMobKillReward : Packet
{
    public E_RESULT eResult;
    public RewardToInvenResult invenResult;

    /// <summary>Total damage to the boss.</summary>
    public int totalDamage;

    /// <summary>Damage dealt by this player.</summary>
    public int damage;

    public sbyte rank;

    public SC_BossMobKillReward()
        : base((ushort)CSID.SC_BossMobKillReward)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        invenResult.Serialize(se);
        se.Serialize(ref totalDamage);
        se.Serialize(ref damage);
        se.Serialize(ref rank);
    }
}
