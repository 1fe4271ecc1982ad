using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>A member of a guild as the guild keeps it: the realm user, the name and level it shows and when it last left.</summary>
public sealed class GuildMemberRow
{
    public long UserNo { get; set; }

    public string Nick { get; set; } = "";

    public int Level { get; set; } = 1;

    public long CharNo { get; set; }

    public uint CharIndex { get; set; }

    public int LastLogoutEpoch { get; set; }

    public int DonationPoint { get; set; }
}

/// <summary>A request to join, with the epoch second it lapses at.</summary>
public sealed record GuildJoinRequestRow(GuildMemberRow User, int ExpireEpoch);

/// <summary>One post of the guild board; a deleted post keeps its number and is no longer listed.</summary>
public sealed class GuildPostRow
{
    public long BoardNo { get; set; }

    public long UserNo { get; set; }

    public string Nick { get; set; } = "";

    public string Contents { get; set; } = "";

    public short State { get; set; }

    public DateTime Created { get; set; }

    public DateTime Updated { get; set; }
}

/// <summary>One line of the guild's news: who joined, left or was expelled.</summary>
public sealed record GuildNewsRow(short NewsNo, long UserNo, string Nick, int NewsType, DateTime At);

/// <summary>A guild of the sandbox with its members, the requests it has received, its board and its news.</summary>
public sealed class GuildRow
{
    public long GuildNo { get; set; }

    public string Name { get; set; } = "";

    public string Notice { get; set; } = "";

    public DateTime NoticeUpdated { get; set; }

    public string Introduction { get; set; } = "";

    public long MasterUserNo { get; set; }

    public byte Realm { get; set; }

    public E_GUILD_CATEGORY Category { get; set; }

    public E_GUILD_JOIN_TYPE JoinType { get; set; }

    public int Level { get; set; } = 1;

    public long Exp { get; set; }

    public List<GuildMemberRow> Members { get; } = [];

    public List<GuildJoinRequestRow> Requests { get; } = [];

    public List<GuildPostRow> Posts { get; } = [];

    public List<GuildNewsRow> News { get; } = [];

    public GuildMemberRow? Master => Members.Find(m => m.UserNo == MasterUserNo);

    public void AddNews(GuildMemberRow who, int newsType, DateTime at) =>
        News.Add(new GuildNewsRow((short)(News.Count + 1), who.UserNo, who.Nick, newsType, at));

    public GuildInfo Info() => new()
    {
        guildNo = GuildNo,
        guildName = Name,
        notice = Notice,
        introduction = Introduction,
        masterUserNo = MasterUserNo,
        masterUserNick = Master?.Nick ?? "",
        realm = (E_REALM)Realm,
        category = Category,
        joinType = JoinType,
        memberCount = (ushort)Members.Count,
        maxMemberCount = (ushort)E_GUILD.MAX_MEMBER_COUNT,
        lv = Level,
        exp = Exp,
        guildJoinRequestCount = Requests.Count,
        skillPreset = new GuildSkillPreset { skills = [] },
    };

    public GuildSearchInfo SearchInfo() => new()
    {
        guildNo = GuildNo,
        guildName = Name,
        introduction = Introduction,
        masterUserNo = MasterUserNo,
        masterUserNick = Master?.Nick ?? "",
        masterUserLevel = Master?.Level ?? 0,
        realm = (E_REALM)Realm,
        category = Category,
        joinType = JoinType,
        memberCount = (ushort)Members.Count,
        maxMemberCount = (ushort)E_GUILD.MAX_MEMBER_COUNT,
        guildLevel = Level,
    };
}

/// <summary>
/// Every guild of the sandbox, shared by all its game servers and its board, touched under the world's lock. The
/// guilds live for the sandbox's run: the sample guilds are laid out afresh each time it starts.
/// </summary>
public sealed class GuildBook
{
    private long m_nextGuildNo = 1;
    private long m_nextPostNo = 1;

    /// <summary>Set once the sample guilds are laid out, so that a sandbox whose guilds all disbanded stays empty.</summary>
    public bool Seeded { get; set; }

    public List<GuildRow> Guilds { get; } = [];

    public GuildRow? Find(long guildNo) => Guilds.Find(g => g.GuildNo == guildNo);

    public GuildRow? OfUser(long userNo) => Guilds.Find(g => g.Members.Exists(m => m.UserNo == userNo));

    public bool NameTaken(string name) => Guilds.Exists(g => string.Equals(g.Name, name, StringComparison.Ordinal));

    public GuildRow Found(string name, string introduction, E_GUILD_CATEGORY category, byte realm, GuildMemberRow master, E_GUILD_JOIN_TYPE joinType = E_GUILD_JOIN_TYPE.MANUAL)
    {
        var guild = new GuildRow
        {
            GuildNo = m_nextGuildNo++,
            Name = name,
            Introduction = introduction,
            Category = category,
            Realm = realm,
            MasterUserNo = master.UserNo,
            JoinType = joinType,
        };
        guild.Members.Add(master);
        Guilds.Add(guild);
        return guild;
    }

    public GuildPostRow Post(GuildRow guild, GuildMemberRow writer, string contents, DateTime at)
    {
        var post = new GuildPostRow { BoardNo = m_nextPostNo++, UserNo = writer.UserNo, Nick = writer.Nick, Contents = contents, Created = at, Updated = at };
        guild.Posts.Add(post);
        return post;
    }

    /// <summary>The requests that have not lapsed by <paramref name="now"/>; lapsed ones are dropped.</summary>
    public static List<GuildJoinRequestRow> Pending(GuildRow guild, long now)
    {
        guild.Requests.RemoveAll(r => r.ExpireEpoch <= now);
        return guild.Requests;
    }
}
