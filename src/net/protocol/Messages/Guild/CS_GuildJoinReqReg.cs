/*
 * Asks for entry to one guild, picked out by the guild number in the body.
 */
using QarnLib;

namespace Share;

/// <summary>Asks to join a guild.</summary>
public sealed class CS_GuildJoinReqReg : Packet
{
    public long guildNo;

    public CS_GuildJoinReqReg()
        : base((ushort)CSID.CS_GuildJoinReqReg)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref guildNo);
    }
}
