using QarnLib;

namespace Share;

/// <summary>One page of guilds found.</summary>
public sealed class SC_GuildSearch : Packet
{
    public E_RESULT result;
    public bool isNew;

    /// <summary>The number of records read; not on the wire.</summary>
    public byte count;

    public GuildSearchInfo[] guildInfoArr = [];

    public SC_GuildSearch()
        : base((ushort)CSID.SC_GuildSearch)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref isNew);
        count = (byte)se.SerializeVector(ref guildInfoArr);
    }
}
