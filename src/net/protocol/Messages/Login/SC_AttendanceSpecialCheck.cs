/*
 * Passes the result and then one AttendanceSpecial record, which serializes itself; the record is
 * part of the body whatever the result is.
 */
using QarnLib;

namespace Share;

/// <summary>The result of the check-in.</summary>
public sealed class SC_AttendanceSpecialCheck : Packet
{
    public E_RESULT eResult;
    public AttendanceSpecial attendance;

    public SC_AttendanceSpecialCheck()
        : base((ushort)CSID.SC_AttendanceSpecialCheck)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        attendance.Serialize(se);
    }
}
