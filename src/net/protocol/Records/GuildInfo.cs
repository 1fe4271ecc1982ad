/*
 * Gathers a guild's identity, master, membership, level, skill points and donation state into one
 * record. Serialize hands the fields by ref to the serializer in declaration order, with the enums
 * going through PackHelper and the skill preset through its own Serialize. Reader and writer must
 * agree on that order, since no field names are passed along.
 */
using QarnLib;

namespace Share;

/// <summary>A guild as seen by its members.</summary>
public struct GuildInfo : ISerializer<GuildInfo>
{
    public long guildNo;
    public string guildName;
    public string notice;
    public string introduction;
    public long masterUserNo;
    public string masterUserNick;
    public E_REALM realm;
    public E_GUILD_CATEGORY category;
    public E_GUILD_JOIN_TYPE joinType;
    public ushort memberCount;
    public ushort maxMemberCount;
    public int lv;
    public long exp;
    public int guildJoinRequestCount;
    public bool attendanceRewardFlag;
    public int attendanceCountYesterdayTotal;
    public uint skillPointGet;
    public uint skillPointBuy;
    public uint expireSkillActive;
    public GuildSkillPreset skillPreset;
    public uint donationCoinLevel;
    public uint donationCashLevel;
    public uint donationPointTotal;
    public bool donationRewardFlag;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref guildNo);
        se.Serialize(ref guildName);
        se.Serialize(ref notice);
        se.Serialize(ref introduction);
        se.Serialize(ref masterUserNo);
        se.Serialize(ref masterUserNick);
        PackHelper.Serialize(se, ref realm);
        PackHelper.Serialize(se, ref category);
        PackHelper.Serialize(se, ref joinType);
        se.Serialize(ref memberCount);
        se.Serialize(ref maxMemberCount);
        se.Serialize(ref lv);
        se.Serialize(ref exp);
        se.Serialize(ref guildJoinRequestCount);
        se.Serialize(ref attendanceRewardFlag);
        se.Serialize(ref attendanceCountYesterdayTotal);
        se.Serialize(ref skillPointGet);
        se.Serialize(ref skillPointBuy);
        se.Serialize(ref expireSkillActive);
        // The preset puts its used points, count and skill list right here, ahead of the donation
        // fields. The call runs on the field itself, so values it reads stay in this struct;
        // calling it on a local copy would lose them.
        skillPreset.Serialize(se);
        se.Serialize(ref donationCoinLevel);
        se.Serialize(ref donationCashLevel);
        se.Serialize(ref donationPointTotal);
        se.Serialize(ref donationRewardFlag);
    }
}
