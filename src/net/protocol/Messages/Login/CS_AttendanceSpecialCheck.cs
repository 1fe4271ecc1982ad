/*
 * Tags the packet with its own CSID in the constructor and gives it a body of one uint, the event
 * index.
 */
using QarnLib;

namespace Share;

/// <summary>Check in for a special attendance event.</summary>
public sealed class CS_AttendanceSpecialCheck : Packet
{
    public uint eventIndex;

    public CS_AttendanceSpecialCheck()
        : base((ushort)CSID.CS_AttendanceSpecialCheck)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref eventIndex);
    }
}
