/*
 * Carries one participant's time, rating, rewards, gains and damage, keyed by userNo, so a view of
 * several participants takes one message for each.
 */
using QarnLib;

namespace Share;

/// <summary>One participant's outcome of a dungeon run, for the result view.</summary>
public sealed class SC_IndunResultViewPart : Packet
{
    public long userNo;
    public uint elapsedSec;
    public byte rating;
    public short rewardCount;
    public Reward[] rewards = [];
    public int addedCoin;
    public int addedCash;
    public int addedHonor;
    public long sumOfDamages;
    public long charExp;

    public SC_IndunResultViewPart()
        : base((ushort)CSID.SC_IndunResultViewPart)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref userNo);
        se.Serialize(ref elapsedSec);
        se.Serialize(ref rating);
        // The count is a short, unlike the int counts of the other record lists, so it can state
        // at most 32767 rewards.
        Sequences.Records(se, ref rewardCount, ref rewards);
        se.Serialize(ref addedCoin);
        se.Serialize(ref addedCash);
        se.Serialize(ref addedHonor);
        se.Serialize(ref sumOfDamages);
        se.Serialize(ref charExp);
    }
}
