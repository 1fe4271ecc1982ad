/*
 * Sends the new notice text as the whole body, without a guild number beside it.
 */
using QarnLib;

namespace Share;

/// <summary>Changes the guild notice.</summary>
public sealed class CS_GuildChangeNotice : Packet
{
    public string notice = "";

    public CS_GuildChangeNotice()
        : base((ushort)CSID.CS_GuildChangeNotice)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref notice);
    }
}
