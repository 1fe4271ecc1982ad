/*
 * Sends the donation method and then the level; the body holds no amount, just these two choices.
 */
using QarnLib;

namespace Share;

/// <summary>Donates to the guild.</summary>
public sealed class CS_GuildDonation : Packet
{
    public E_GUILD_DONATION_METHOD_TYPE donationMethod;
    public uint donationLevel;

    public CS_GuildDonation()
        : base((ushort)CSID.CS_GuildDonation)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref donationMethod);
        se.Serialize(ref donationLevel);
    }
}
