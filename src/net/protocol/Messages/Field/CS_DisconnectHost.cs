using QarnLib;

namespace Share;

/// <summary>Asks to leave the current field; answered by the leave confirmation.</summary>
public sealed class CS_DisconnectHost : Packet
{
    public CS_DisconnectHost()
        : base((ushort)CSID.CS_DisconnectHost)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
