/*
 * Passes the result and then the attendance state to the serializer, with no branch on the result,
 * so a failure carries the same fields as a success.
 */
using QarnLib;

namespace Share;

/// <summary>The state of the monthly attendance.</summary>
public sealed class SC_AttendanceMonth : Packet
{
    public E_RESULT result;
    public byte attendanceType;
    public uint startDate;

    /// <summary>Days attended.</summary>
    public byte attendanceCount;

    public uint lastUpdateDate;

    public SC_AttendanceMonth()
        : base((ushort)CSID.SC_AttendanceMonth)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        // The two dates are both uints on either side of the count, so swapping them would still
        // compile.
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref attendanceType);
        se.Serialize(ref startDate);
        se.Serialize(ref attendanceCount);
        se.Serialize(ref lastUpdateDate);
    }
}
