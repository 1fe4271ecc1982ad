/*
 * Summarises a guild for a list of search results, with its master, type settings, member counts
 * and level. It shares many fields with GuildInfo but has its own layout: there is no notice, and
 * the master's level is added.
 */
using QarnLib;

namespace Share;

/// <summary>A guild in search results.</summary>
public struct GuildSearchInfo : ISerializer<GuildSearchInfo>
{
    public long guildNo;
    public string guildName;
    public string introduction;
    public long masterUserNo;
    public string masterUserNick;
    public int masterUserLevel;
    public E_REALM realm;
    public E_GUILD_CATEGORY category;
    public E_GUILD_JOIN_TYPE joinType;
    public ushort memberCount;
    public ushort maxMemberCount;
    public int guildLevel;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref guildNo);
        se.Serialize(ref guildName);
        se.Serialize(ref introduction);
        se.Serialize(ref masterUserNo);
        se.Serialize(ref masterUserNick);
        se.Serialize(ref masterUserLevel);
        // The three enums go through PackHelper in the same sequence as in GuildInfo.
        PackHelper.Serialize(se, ref realm);
        PackHelper.Serialize(se, ref category);
        PackHelper.Serialize(se, ref joinType);
        se.Serialize(ref memberCount);
        se.Serialize(ref maxMemberCount);
        se.Serialize(ref guildLevel);
    }
}
