/*
 * Sends the new introduction text as the whole body, without a guild number beside it.
 */
using QarnLib;

namespace Share;

/// <summary>Changes the guild introduction.</summary>
public sealed class CS_GuildChangeIntro : Packet
{
    public string introduction = "";

    public CS_GuildChangeIntro()
        : base((ushort)CSID.CS_GuildChangeIntro)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref introduction);
    }
}
