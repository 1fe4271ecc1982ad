using QarnLib;

namespace Share;

/// <summary>Asks which map events of a map are set off.</summary>
public sealed class CS_ShowMeAllInvokedMapEvents : Packet
{
    public uint mapIndex;

    public CS_ShowMeAllInvokedMapEvents()
        : base((ushort)CSID.CS_ShowMeAllInvokedMapEvents)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref mapIndex);
    }
}
