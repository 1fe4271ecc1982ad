/*
 * Describes a guild the user has asked to join: its number, name, master and level, plus when the
 * request expires.
 */
using QarnLib;

namespace Share;

/// <summary>A join request sent by the user.</summary>
public struct GuildJoinReqInfo : ISerializer<GuildJoinReqInfo>
{
    public long guildNo;
    public string guildName;
    public long masterUserNo;
    public string masterUserNick;
    public int lv;

    /// <summary>Unix time.</summary>
    public int expireEpochTime;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref guildNo);
        // The strings lie between numbers, so reordering these calls would shift the fields that
        // follow.
        se.Serialize(ref guildName);
        se.Serialize(ref masterUserNo);
        se.Serialize(ref masterUserNick);
        se.Serialize(ref lv);
        se.Serialize(ref expireEpochTime);
    }
}
