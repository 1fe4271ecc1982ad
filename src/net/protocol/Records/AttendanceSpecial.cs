/*
 * Serializes an event index, an attendance count limited to 255 by its byte, and lastUpdateDate as
 * a plain uint.
 */
using QarnLib;

namespace Share;

/// <summary>One special attendance event.</summary>
public struct AttendanceSpecial : ISerializer<AttendanceSpecial>
{
    public uint eventIndex;
    public byte attendanceCount;
    public uint lastUpdateDate;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref eventIndex);
        se.Serialize(ref attendanceCount);
        se.Serialize(ref lastUpdateDate);
    }
}
