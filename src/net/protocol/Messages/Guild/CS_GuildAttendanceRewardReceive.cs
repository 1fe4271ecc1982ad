/*
 * Claims the attendance reward by packet id alone; the body names neither guild nor reward.
 */
using QarnLib;

namespace Share;

/// <summary>Takes the guild attendance reward.</summary>
public sealed class CS_GuildAttendanceRewardReceive : Packet
{
    public CS_GuildAttendanceRewardReceive()
        : base((ushort)CSID.CS_GuildAttendanceRewardReceive)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
