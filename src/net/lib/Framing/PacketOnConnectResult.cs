namespace QarnLib;

/// <summary>The outcome of a connect, posted by the library to its own receive path; never on the wire.</summary>
public sealed class PacketOnConnectResult : Packet
{
    public int eResult;

    public PacketOnConnectResult()
        : base((ushort)PredefineCommand.OnConnectResult)
    {
    }

    public override void SerializeBody(Serializer se) => se.Serialize(ref eResult);
}
