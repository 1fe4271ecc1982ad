using QarnLib;

namespace Share;

/// <summary>Searches guilds by name, page by page.</summary>
public sealed class CS_GuildSearch : Packet
{
    /// <summary>A name or part of one; may be empty.</summary>
    public string guildName = "";

    /// <summary>Direction of paging from the pivot guild, as the guild list screen gives it.</summary>
    public byte pageMoveType;

    /// <summary>The guild at which the requested page starts.</summary>
    public long indexGuildNo;

    /// <summary>A new search rather than another page of the last one.</summary>
    public bool isNew;

    public CS_GuildSearch()
        : base((ushort)CSID.CS_GuildSearch)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref guildName);
        se.Serialize(ref pageMoveType);
        se.Serialize(ref indexGuildNo);
        se.Serialize(ref isNew);
    }
}
