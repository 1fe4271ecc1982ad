/*
 * Carries a result and then the rewards, which are serialized whatever the result says.
 */
using QarnLib;

namespace Share;

/// <summary>The guild donation reward given.</summary>
public sealed class SC_GuildDonationRewardReceive : Packet
{
    public E_RESULT result;
    public RewardToInvenResult rewards;

    public SC_GuildDonationRewardReceive()
        : base((ushort)CSID.SC_GuildDonationRewardReceive)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        rewards.Serialize(se);
    }

    /// <summary>
    /// The rewards part of this text is formatted by RewardToInvenResult itself.
    /// </summary>
    public override string ToString() => $"result : {result}, {rewards}";
}
