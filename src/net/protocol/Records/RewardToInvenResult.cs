/*
 * Reports what a reward grant changed: fixed amounts of coin and experience, the balances left
 * afterwards, and three arrays for items, rewards without an item and mailed rewards. Serialize
 * passes the scalars first and then each count with its array. ToString builds a one-line summary.
 */
using System.Text;
using QarnLib;

namespace Share;

/// <summary>
/// The outcome of granting rewards: the new currency totals and the items and rewards granted. Its three counted
/// sequences have counts of different widths.
/// </summary>
public struct RewardToInvenResult : ISerializer<RewardToInvenResult>
{
    public long charNo;
    public E_REWARD_WHY rewardWhy;
    public int fixedCoin;
    public int fixedExp;
    public long remainCoin;
    public long remainCharCash;
    public long remainUserCash;
    public long remainOpal;
    public long remainHonor;

    /// <summary>Experience after the reward.</summary>
    public long remainExp;

    public short rewardInvenItemArrCount;
    public RewardInvenItem[] rewardInvenItemArr;
    /// <summary>
    /// This count is an int while the other two are shorts, so giving them a common type would
    /// change the record layout.
    /// </summary>
    public int rewardInvenWithoutItemArrCount;

    /// <summary>Rewards granted without an item.</summary>
    public Reward[] rewardInvenWithoutItemArr;

    public short rewardToMailArrCount;

    /// <summary>Rewards sent to the mailbox.</summary>
    public Reward[] rewardToMailArr;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref charNo);
        PackHelper.Serialize(se, ref rewardWhy);
        se.Serialize(ref fixedCoin);
        se.Serialize(ref fixedExp);
        se.Serialize(ref remainCoin);
        se.Serialize(ref remainCharCash);
        se.Serialize(ref remainUserCash);
        se.Serialize(ref remainOpal);
        se.Serialize(ref remainHonor);
        se.Serialize(ref remainExp);
        // Count and array go as a pair, both by ref, so the helper can set them.
        Sequences.Records(se, ref rewardInvenItemArrCount, ref rewardInvenItemArr);
        Sequences.Records(se, ref rewardInvenWithoutItemArrCount, ref rewardInvenWithoutItemArr);
        Sequences.Records(se, ref rewardToMailArrCount, ref rewardToMailArr);
    }

    public override readonly string ToString()
    {
        var text = new StringBuilder("charNo : ").Append(charNo);
        // Only a positive amount is printed; zero and negative values are left out.
        if (fixedCoin > 0)
            text.Append(", fixedCoin : ").Append(fixedCoin);
        if (fixedExp > 0)
            text.Append(", fixedExp : ").Append(fixedExp);
        // Balances are printed even at zero. Invariant formatting keeps them independent of the
        // machine's culture, and remainOpal appears under the label remainCharOpal.
        text.Append(FormattableString.Invariant(
            $", remainCoin : {remainCoin}, remainCharCash : {remainCharCash}, remainUserCash : {remainUserCash}, remainCharOpal : {remainOpal}, remainHonor : {remainHonor}, remainExp : {remainExp}"));
        if (rewardInvenItemArrCount > 0)
            text.Append(", rewardInvenItemArrCount : ").Append(rewardInvenItemArrCount);
        if (rewardToMailArrCount > 0)
            text.Append(", rewardToMailArrCount : ").Append(rewardToMailArrCount);
        // Only the counts are printed, not the entries, and this one comes last although its array
        // is serialized second.
        if (rewardInvenWithoutItemArrCount > 0)
            text.Append(", rewardInvenWithoutItemArrCount : ").Append(rewardInvenWithoutItemArrCount);
        return text.ToString();
    }
}
