using QarnLib;

namespace Share;

/// <summary>Members who attended today.</summary>
public sealed class SC_GuildMemberAttendanceList : Packet
{
    public E_RESULT result;

    /// <summary>User numbers, after an int32 count that is kept in no field.</summary>
    public long[] memberArr = [];

    public SC_GuildMemberAttendanceList()
        : base((ushort)CSID.SC_GuildMemberAttendanceList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.SerializeVector(ref memberArr);
    }
}
