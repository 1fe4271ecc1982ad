using QarnLib;

namespace Share;

/// <summary>Confirms that the character left the field.</summary>
public sealed class SC_LeaveField : Packet
{
    public E_RESULT eResult;

    public SC_LeaveField()
        : base((ushort)CSID.SC_LeaveField)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
    }
}
