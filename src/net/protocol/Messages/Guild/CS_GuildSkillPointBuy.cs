/*
 * Sends the number of points to buy as a ushort, so one request covers at most 65535.
 */
using QarnLib;

namespace Share;

/// <summary>Buys guild skill points.</summary>
public sealed class CS_GuildSkillPointBuy : Packet
{
    public ushort buyCount;

    public CS_GuildSkillPointBuy()
        : base((ushort)CSID.CS_GuildSkillPointBuy)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref buyCount);
    }
}
