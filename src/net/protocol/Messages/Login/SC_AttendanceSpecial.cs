/*
 * Carries a counted list of event records, which SerializeBody hands to Sequences.Records together
 * with the byte count, limiting a list to 255.
 */
using QarnLib;

namespace Share;

/// <summary>The special attendance events.</summary>
public sealed class SC_AttendanceSpecial : Packet
{
    public byte count;
    public AttendanceSpecial[] attendanceArr = [];

    public SC_AttendanceSpecial()
        : base((ushort)CSID.SC_AttendanceSpecial)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        Sequences.Records(se, ref count, ref attendanceArr);
    }
}
