/*
 * Sends the new name as the whole body, without a guild number beside it.
 */
using QarnLib;

namespace Share;

/// <summary>Renames the guild.</summary>
public sealed class CS_GuildChangeName : Packet
{
    public string guildName = "";

    public CS_GuildChangeName()
        : base((ushort)CSID.CS_GuildChangeName)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref guildName);
    }
}
