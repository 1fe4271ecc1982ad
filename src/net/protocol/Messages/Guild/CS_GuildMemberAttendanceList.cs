/*
 * Requests the attendance list by packet id alone; the body holds no guild or date.
 */
using QarnLib;

namespace Share;

/// <summary>Asks which members attended today.</summary>
public sealed class CS_GuildMemberAttendanceList : Packet
{
    public CS_GuildMemberAttendanceList()
        : base((ushort)CSID.CS_GuildMemberAttendanceList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
