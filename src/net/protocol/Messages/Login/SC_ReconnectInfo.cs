using QarnLib;

namespace Share;

/// <summary>The key and pass for a later reconnection, sent unasked.</summary>
public sealed class SC_ReconnectInfo : Packet
{
    public long reconnectKey;
    public string reconnectPass = "";

    public SC_ReconnectInfo()
        : base((ushort)CSID.SC_ReconnectInfo)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref reconnectKey);
        se.Serialize(ref reconnectPass);
    }
}
