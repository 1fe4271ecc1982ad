/*
 * Claims the donation reward by packet id alone; the body names neither guild nor reward.
 */
using QarnLib;

namespace Share;

/// <summary>Takes the guild donation reward.</summary>
public sealed class CS_GuildDonationRewardReceive : Packet
{
    public CS_GuildDonationRewardReceive()
        : base((ushort)CSID.CS_GuildDonationRewardReceive)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
