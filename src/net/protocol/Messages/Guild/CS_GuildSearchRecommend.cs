/*
 * Requests guild suggestions by packet id alone; the body carries no search criteria.
 */
using QarnLib;

namespace Share;

/// <summary>Asks for recommended guilds.</summary>
public sealed class CS_GuildSearchRecommend : Packet
{
    public CS_GuildSearchRecommend()
        : base((ushort)CSID.CS_GuildSearchRecommend)
    {
    }

    public override void SerializeBody(Serializer se)
    {
    }
}
