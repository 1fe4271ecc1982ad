using QarnLib;

namespace Share;

/// <summary>Reconnect after a lost connection with the key and pass of the last reconnection info.</summary>
public sealed class CS_Reconnect : Packet
{
    public long reconnectKey;
    public string reconnectPass = "";

    public CS_Reconnect()
        : base((ushort)CSID.CS_Reconnect)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref reconnectKey);
        se.Serialize(ref reconnectPass);
    }
}
