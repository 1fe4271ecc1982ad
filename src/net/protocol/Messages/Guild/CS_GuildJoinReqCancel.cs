/*
 * Withdraws the request made to one guild, picked out by the guild number in the body.
 */
using QarnLib;

namespace Share;

/// <summary>Withdraws a join request.</summary>
public sealed class CS_GuildJoinReqCancel : Packet
{
    public long guildNo;

    public CS_GuildJoinReqCancel()
        : base((ushort)CSID.CS_GuildJoinReqCancel)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref guildNo);
    }
}
