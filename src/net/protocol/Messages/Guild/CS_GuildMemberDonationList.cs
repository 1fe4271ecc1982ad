/*
 * Requests the donation list by packet id alone; the body names no guild.
 */
using QarnLib;

namespace Share;

/// <summary>Asks which members donated.</summary>
public sealed class CS_GuildMemberDonationList : Packet
{
    public CS_GuildMemberDonationList()
        : base((ushort)CSID.CS_GuildMemberDonationList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
