using QarnLib;

namespace Share;

/// <summary>Asks for the field points of the current map.</summary>
public sealed class CS_FieldPoint : Packet
{
    public CS_FieldPoint()
        : base((ushort)CSID.CS_FieldPoint)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
