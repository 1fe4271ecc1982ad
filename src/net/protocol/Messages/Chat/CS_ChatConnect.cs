using QarnLib;

namespace Share;

/// <summary>Subscribes to a chat channel and a guild chat; the chat text itself travels elsewhere.</summary>
public sealed class CS_ChatConnect : Packet
{
    public short subscribeChannelNo;
    public long subscribeGuildNo;

    public CS_ChatConnect()
        : base((ushort)CSID.CS_ChatConnect)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref subscribeChannelNo);
        se.Serialize(ref subscribeGuildNo);
    }
}
