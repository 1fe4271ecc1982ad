/*
 * Requests the dissolution by packet id alone; the body names no guild.
 */
using QarnLib;

namespace Share;

/// <summary>Dissolves the own guild.</summary>
public sealed class CS_GuildBreak : Packet
{
    public CS_GuildBreak()
        : base((ushort)CSID.CS_GuildBreak)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
