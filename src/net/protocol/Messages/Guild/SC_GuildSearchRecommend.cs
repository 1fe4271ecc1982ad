using QarnLib;

namespace Share;

/// <summary>Recommended guilds.</summary>
public sealed class SC_GuildSearchRecommend : Packet
{
    public E_RESULT result;

    /// <summary>The number of records read; not on the wire.</summary>
    public byte count;

    public GuildSearchInfo[] guildInfoArr = [];

    public SC_GuildSearchRecommend()
        : base((ushort)CSID.SC_GuildSearchRecommend)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        count = (byte)se.SerializeVector(ref guildInfoArr);
    }
}
