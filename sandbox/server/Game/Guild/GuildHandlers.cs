/*
 * Answers the client's guild requests by checking the player, changing the rows of the shared
 * GuildBook and sending back a result message. A player carries no guild of its own here:
 * membership is looked up in the book by realm user number, so a change to the book takes effect
 * at the next lookup. Handlers that alter a guild send the reply to the asker first and then the
 * new record to the members online, while those who are offline get theirs from SendGuildInfo when
 * they select a character. Founding and renaming also charge gold, as the last check before the
 * change, and save the accounts afterwards.
 */
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// Guilds: search and recommendations, founding (name rules and cost), join requests with the master's acceptance
/// or an automatic join, leaving, expelling, the master's texts and settings, renaming and disbanding. Members
/// online hear of their guild's record as it changes; the guild's chat channel and board admit its members only.
/// </summary>
public sealed class GuildHandlers(GameActor actor) : GameFeature(actor)
{
    public const long CREATE_COST = 100000;
    public const long RENAME_COST = 500000;
    public const int CREATE_LEVEL = (int)E_GUILD.CREATE_LIMIT_LV;
    /// <summary>
    /// Page length shared by the recommendations and the search, so both cut their lists alike.
    /// </summary>
    private const int PAGE = (int)E_GUILD.MAX_SEARCH_COUNT;

    /// <summary>
    /// Ties each request id to the method that answers it; the message type and the id on a line
    /// must name the same request.
    /// </summary>
    public override void Register()
    {
        OnPlayer<CS_GuildSearchRecommend>(CSID.CS_GuildSearchRecommend, OnRecommend);
        OnPlayer<CS_GuildSearch>(CSID.CS_GuildSearch, OnSearch);
        OnPlayer<CS_GuildCreate>(CSID.CS_GuildCreate, OnCreate);
        OnPlayer<CS_GuildJoinReqReg>(CSID.CS_GuildJoinReqReg, OnJoinRequest);
        OnPlayer<CS_GuildJoinReqCancel>(CSID.CS_GuildJoinReqCancel, OnJoinCancel);
        OnPlayer<CS_GuildJoinReqRecvList>(CSID.CS_GuildJoinReqRecvList, OnReceivedRequests);
        OnPlayer<CS_GuildJoinReqAccept>(CSID.CS_GuildJoinReqAccept, OnAccept);
        OnPlayer<CS_GuildJoinReqReject>(CSID.CS_GuildJoinReqReject, OnReject);
        OnPlayer<CS_GuildMemberList>(CSID.CS_GuildMemberList, OnMemberList);
        OnPlayer<CS_GuildMemberKick>(CSID.CS_GuildMemberKick, OnKick);
        OnPlayer<CS_GuildMemberLeave>(CSID.CS_GuildMemberLeave, OnLeave);
        OnPlayer<CS_GuildBreak>(CSID.CS_GuildBreak, OnBreak);
        OnPlayer<CS_GuildChangeName>(CSID.CS_GuildChangeName, OnChangeName);
        OnPlayer<CS_GuildChangeNotice>(CSID.CS_GuildChangeNotice, OnChangeNotice);
        OnPlayer<CS_GuildChangeIntro>(CSID.CS_GuildChangeIntro, OnChangeIntro);
        OnPlayer<CS_GuildChangeSetting>(CSID.CS_GuildChangeSetting, OnChangeSetting);
    }

    /// <summary>
    /// Read through Guilds rather than from the world directly, so the samples are laid out before
    /// a handler first looks.
    /// </summary>
    private GuildBook Book => Guilds(World);

    /// <summary>The world's guilds, with the sample guilds laid out on first use.</summary>
    public static GuildBook Guilds(GameWorld world)
    {
        var book = world.Shared<GuildBook>();
        // Both tests are needed: a book that already holds guilds gets no samples, and one emptied
        // by disbanding is not filled again.
        if (book.Guilds.Count == 0 && !book.Seeded)
        {
            // The flag goes up before the seeding, so a seeding that throws part way is not run a
            // second time by the next request.
            book.Seeded = true;
            GuildSamples.Seed(book, world.Clock.GetUtcNow().UtcDateTime);
        }
        return book;
    }

    /// <summary>
    /// Taken from the world's clock, so news and notice times follow the same time source as the
    /// rest of the world.
    /// </summary>
    private DateTime UtcNow => World.Clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Gives 0 for a player without a user. Guilds are keyed on the user and not on the character,
    /// so a user's characters share one membership.
    /// </summary>
    private static long UserNo(Player player) => player.User?.UserNo ?? 0;

    /// <summary>
    /// Returns the first guild that lists the user, or null. It relies on a user being in at most
    /// one guild, which founding, join requests and acceptance check before they add a member.
    /// </summary>
    private GuildRow? GuildOf(Player player) => Book.OfUser(UserNo(player));

    /// <summary>The player as its guild shows it: the realm user with the character it plays now.</summary>
    private static GuildMemberRow Me(Player player) => new()
    {
        UserNo = UserNo(player),
        Nick = player.Character?.Nick ?? "",
        Level = player.Character?.Level ?? 1,
        CharNo = player.Character?.CharNo ?? 0,
        CharIndex = player.Character?.CharIndex ?? 0,
        LastLogoutEpoch = player.Character?.LastLogoutEpoch ?? 0,
    };

    /// <summary>Brings the member's row up to the character it plays now.</summary>
    private static GuildMemberRow Refresh(GuildMemberRow row, Player player)
    {
        if (player.Character is { } character)
        {
            row.Nick = character.Nick;
            row.Level = character.Level;
            row.CharNo = character.CharNo;
            row.CharIndex = character.CharIndex;
            KeepLogout(row, character);
        }
        return row;
    }

    /// <summary>The member's last logout is that of the character it played last; a character never logged out leaves it.</summary>
    private static void KeepLogout(GuildMemberRow row, CharacterRow character)
    {
        if (character.LastLogoutEpoch > 0)
            row.LastLogoutEpoch = character.LastLogoutEpoch;
    }

    /// <summary>
    /// Builds the line a member or applicant is shown by, and updates its row on the way. Someone
    /// online is refreshed in full from the character in play; for someone offline the stored
    /// character supplies the last logout alone, so name and level stay as last recorded.
    /// </summary>
    private UserInfoSummary Summary(GuildMemberRow row, byte realm, long guildNo)
    {
        if (World.OnlineUser(row.UserNo) is { } online)
            Refresh(row, online);
        else if (World.Accounts.FindCharacter(row.CharNo) is { } stored)
            KeepLogout(row, stored.Character);
        return new UserInfoSummary
        {
            userNo = row.UserNo,
            userNick = row.Nick,
            realm = (E_REALM)realm,
            representCharNo = row.CharNo,
            representCharacterIndex = row.CharIndex,
            representCharacterLv = row.Level,
            guildNo = guildNo,
            lastLogoutEpochTime = row.LastLogoutEpoch,
        };
    }

    /// <summary>The player's guild record, or the empty record when it has none; sent at selection and after each change.</summary>
    public void SendGuildInfo(Player player)
    {
        var guild = GuildOf(player);
        // The row is refreshed before Info is built, because Info takes the master's name from the
        // member rows: a master who switched character shows the new name at once.
        if (guild is not null && guild.Members.Find(m => m.UserNo == UserNo(player)) is { } row)
            Refresh(row, player);
        player.Session.Send(new SC_GuildInfo { guildInfo = guild?.Info() ?? new GuildInfo { skillPreset = new GuildSkillPreset { skills = [] } } });
    }

    /// <summary>The guild record and the player's own pending requests, as a character comes into play.</summary>
    public void SendOnSelect(Player player)
    {
        SendGuildInfo(player);
        var mine = MyRequests(player);
        player.Session.Send(new SC_GuildJoinReqList { result = E_RESULT.SUCCESSED, guildJoinReqInfoArr = [.. mine] });
    }

    /// <summary>
    /// Collects the user's open requests across the book. Pending drops lapsed requests from the
    /// guilds it passes, so this lookup also tidies the book; the result is a new list that later
    /// changes to the guilds do not touch.
    /// </summary>
    private List<GuildJoinReqInfo> MyRequests(Player player)
    {
        long now = World.EpochNow;
        long userNo = UserNo(player);
        return [.. Book.Guilds.SelectMany(g => GuildBook.Pending(g, now).Where(r => r.User.UserNo == userNo).Select(r => RequestInfo(g, r)))];
    }

    private static GuildJoinReqInfo RequestInfo(GuildRow guild, GuildJoinRequestRow request) => new()
    {
        guildNo = guild.GuildNo,
        guildName = guild.Name,
        masterUserNo = guild.MasterUserNo,
        masterUserNick = guild.Master?.Nick ?? "",
        lv = guild.Level,
        expireEpochTime = request.ExpireEpoch,
    };

    /// <summary>
    /// Sends the current record to the members who are online. Call it after the change is in the
    /// book, since the record is built here; someone just removed from Members is not reached.
    /// </summary>
    private void TellMembers(GuildRow guild)
    {
        foreach (var member in guild.Members)
        {
            if (World.OnlineUser(member.UserNo) is { } online)
                online.Session.Send(new SC_GuildInfo { guildInfo = guild.Info() });
        }
    }

    /// <summary>
    /// Takes a finished record instead of a guild, so that it can serve a user who no longer
    /// belongs to one.
    /// </summary>
    private void TellUser(long userNo, GuildInfo info)
    {
        if (World.OnlineUser(userNo) is { } online)
            online.Session.Send(new SC_GuildInfo { guildInfo = info });
    }

    /// <summary>
    /// The record of a player without a guild; it still carries a skill preset with an empty list
    /// rather than null.
    /// </summary>
    private static GuildInfo Empty() => new() { skillPreset = new GuildSkillPreset { skills = [] } };

    private void OnRecommend(Player player, CS_GuildSearchRecommend request)
    {
        byte realm = player.User?.Realm ?? 0;
        // Guilds of the player's realm come first and the others fill what is left of the page.
        // With a page of 5 and 3 guilds in the realm, the last 2 places go to other realms.
        var found = Book.Guilds.Where(g => g.Realm == realm).Concat(Book.Guilds.Where(g => g.Realm != realm)).Take(PAGE).Select(g => g.SearchInfo());
        player.Session.Send(new SC_GuildSearchRecommend { result = E_RESULT.SUCCESSED, guildInfoArr = [.. found] });
    }

    /// <summary>Guilds whose name holds the text, by guild number; a page is the five after (or before) the guild named.</summary>
    private void OnSearch(Player player, CS_GuildSearch request)
    {
        // The comparison is ordinal, so upper and lower case differ. Sorting by guild number is
        // what lets a number serve as the paging mark below.
        var matching = Book.Guilds.Where(g => g.Name.Contains(request.guildName ?? "", StringComparison.Ordinal)).OrderBy(g => g.GuildNo).ToList();
        // A new search or a mark of 0 starts at the first page. Moving back uses TakeLast to get
        // the nearest guilds below the mark: with guilds 1 to 12, a page of 5 and mark 9 it gives
        // 4 to 8, where Take would give 1 to 5. Moving forward from mark 5 gives 6 to 10.
        IEnumerable<GuildRow> page = request.isNew || request.indexGuildNo == 0
            ? matching.Take(PAGE)
            : request.pageMoveType == (byte)0
                ? matching.Where(g => g.GuildNo < request.indexGuildNo).TakeLast(PAGE)
                : matching.Where(g => g.GuildNo > request.indexGuildNo).Take(PAGE);
        player.Session.Send(new SC_GuildSearch { result = E_RESULT.SUCCESSED, isNew = request.isNew, guildInfoArr = [.. page.Select(g => g.SearchInfo())] });
    }

    private void OnCreate(Player player, CS_GuildCreate request)
    {
        E_RESULT result = E_RESULT.SUCCESSED;
        string name = request.guildName ?? "";
        // The first failing check decides the answer. The charge stands last because it takes the
        // gold as it tests for it, so a founding refused for another reason costs nothing.
        if (player.Character is not { } character || player.User is not { } user)
            result = E_RESULT.FAILED;
        else if (GuildOf(player) is not null)
            result = E_RESULT.FAILED_ALREADY_EXIST;
        else if (character.Level < CREATE_LEVEL)
            result = E_RESULT.FAILED_WRONG_LV;
        else if (name.Trim().Length is < 2 or > 10 || name.Trim().Length != name.Length || (request.introduction?.Length ?? 0) > 30
            || request.category < E_GUILD_CATEGORY.ALL_AGE || request.category >= E_GUILD_CATEGORY.MAX)
            result = E_RESULT.FAILED_GUILD_NAME;
        else if (Book.NameTaken(name))
            result = E_RESULT.FAILED_GUILD_NAME_ALREADY_EXIST;
        else if (!Ledger.Charge(player, Money.Gold, CREATE_COST))
            result = E_RESULT.FAILED_NOT_ENOUGH_COIN;
        if (result != E_RESULT.SUCCESSED)
        {
            player.Session.Send(new SC_GuildCreate { result = result, remainCoin = Ledger.Balance(player, Money.Gold) });
            return;
        }
        // User cannot be null here, since the first check above turned that case into a failure.
        // The founder's row becomes both the first member and the master.
        var guild = Book.Found(name, request.introduction ?? "", request.category, player.User!.Realm, Me(player));
        // Withdraws the founder's open requests elsewhere, so they stop taking places in other
        // masters' lists.
        foreach (var other in Book.Guilds)
            other.Requests.RemoveAll(r => r.User.UserNo == guild.MasterUserNo);
        // Saved because the charge changed the player's gold; the guild itself lives in the book
        // for the run.
        Accounts.Save();
        player.Session.Send(new SC_GuildCreate { result = E_RESULT.SUCCESSED, remainCoin = Ledger.Balance(player, Money.Gold) });
        SendGuildInfo(player);
        // Told once the book holds the guild, so a membership lookup made in response finds the
        // founder in it.
        World.TellGuildMembershipChanged(guild.MasterUserNo);
    }

    private void OnJoinRequest(Player player, CS_GuildJoinReqReg request)
    {
        var guild = Book.Find(request.guildNo);
        long now = World.EpochNow;
        long userNo = UserNo(player);
        // The null test must come first, as the later ones read the guild. Pending comes before
        // the count because it removes lapsed requests from the same list: 3 requests of which 1
        // has lapsed count as 2. The limits on members and requests hold for guilds with automatic
        // joining too.
        bool refused = guild is null || player.Character is null || GuildOf(player) is not null || guild.Realm != player.User?.Realm
            || guild.Members.Count >= (int)E_GUILD.MAX_MEMBER_COUNT
            || GuildBook.Pending(guild, now).Exists(r => r.User.UserNo == userNo)
            || guild.Requests.Count >= (int)E_GUILD.MAX_JOIN_REQ_RECV_COUNT
            || MyRequests(player).Count >= (int)E_GUILD.MAX_JOIN_REQ_COUNT;
        if (refused)
        {
            player.Session.Send(new SC_GuildJoinReqReg { result = E_RESULT.FAILED, joinType = guild?.JoinType ?? E_GUILD_JOIN_TYPE.MANUAL });
            return;
        }
        if (guild!.JoinType == E_GUILD_JOIN_TYPE.AUTO)
        {
            Join(guild, Me(player));
            player.Session.Send(new SC_GuildJoinReqReg { result = E_RESULT.SUCCESSED, joinType = E_GUILD_JOIN_TYPE.AUTO });
            // The newcomer is already in Members, so this also brings it the guild's record.
            TellMembers(guild);
            return;
        }
        // The row is a snapshot of the character that asks. The request lapses at the second
        // reached, not after it: made at 1000 with a lifetime of 600, it is gone at 1600.
        var row = new GuildJoinRequestRow(Me(player), (int)(now + (long)E_GUILD.EXPIRE_REQ_TIME));
        guild.Requests.Add(row);
        player.Session.Send(new SC_GuildJoinReqReg { result = E_RESULT.SUCCESSED, joinType = E_GUILD_JOIN_TYPE.MANUAL, guildJoinReqInfo = RequestInfo(guild, row) });
    }

    /// <summary>Adds the user to the guild, withdraws its other requests and writes the news.</summary>
    private void Join(GuildRow guild, GuildMemberRow member)
    {
        // Neither room nor an existing membership is checked here; callers must have done so.
        guild.Members.Add(member);
        // The loop includes the joined guild, so an accepted request disappears here and OnAccept
        // need not remove it.
        foreach (var other in Book.Guilds)
            other.Requests.RemoveAll(r => r.User.UserNo == member.UserNo);
        // News type 1 marks a join; OnLeave writes 2 and OnKick writes 3.
        guild.AddNews(member, 1, UtcNow);
        World.TellGuildMembershipChanged(member.UserNo);
    }

    private void OnJoinCancel(Player player, CS_GuildJoinReqCancel request)
    {
        var guild = Book.Find(request.guildNo);
        long userNo = UserNo(player);
        bool removed = guild is not null && guild.Requests.RemoveAll(r => r.User.UserNo == userNo) > 0;
        player.Session.Send(new SC_GuildJoinReqCancel { result = removed ? E_RESULT.SUCCESSED : E_RESULT.FAILED_NOT_EXIST, guildNo = request.guildNo });
    }

    /// <summary>
    /// Null means either no guild or not its master, so one null test in a handler covers both
    /// refusals.
    /// </summary>
    private GuildRow? MastersGuild(Player player)
    {
        var guild = GuildOf(player);
        return guild is not null && guild.MasterUserNo == UserNo(player) ? guild : null;
    }

    private void OnReceivedRequests(Player player, CS_GuildJoinReqRecvList request)
    {
        if (MastersGuild(player) is not { } guild)
        {
            player.Session.Send(new SC_GuildJoinReqRecvList { result = E_RESULT.FAILED_GUILD_WRONG_MASTER });
            return;
        }
        // This is the guild's own list, not a copy. Both messages below are built from it, so they
        // name the same users in the same order.
        var pending = GuildBook.Pending(guild, World.EpochNow);
        player.Session.Send(new SC_GuildJoinReqRecvList
        {
            result = E_RESULT.SUCCESSED,
            reqUserArr = [.. pending.Select(r => new GuildJoinReqRecvInfo { userNo = r.User.UserNo, expireEpochTime = r.ExpireEpoch })],
        });
        player.Session.Send(new SC_GuildJoinReqRecvListSummary
        {
            result = E_RESULT.SUCCESSED,
            userInfoSummaryArr = [.. pending.Select(r => Summary(r.User, guild.Realm, 0))],
        });
    }

    private void OnAccept(Player player, CS_GuildJoinReqAccept request)
    {
        var guild = MastersGuild(player);
        var pending = guild is null ? null : GuildBook.Pending(guild, World.EpochNow).Find(r => r.User.UserNo == request.userNo);
        // Room and membership are checked again because they may have changed since the request
        // was made: with one place left and two requests, accepting the first makes the second
        // fail.
        if (guild is null || pending is null || guild.Members.Count >= (int)E_GUILD.MAX_MEMBER_COUNT || Book.OfUser(request.userNo) is not null)
        {
            player.Session.Send(new SC_GuildJoinReqAccept { result = guild is null ? E_RESULT.FAILED_GUILD_WRONG_MASTER : E_RESULT.FAILED_NOT_EXIST });
            return;
        }
        // Join drops the request from the list, but the row held in pending stays usable for the
        // reply.
        Join(guild, pending.User);
        player.Session.Send(new SC_GuildJoinReqAccept { result = E_RESULT.SUCCESSED, member = new GuildMemberInfo { userNo = pending.User.UserNo } });
        TellMembers(guild);
    }

    private void OnReject(Player player, CS_GuildJoinReqReject request)
    {
        var guild = MastersGuild(player);
        bool removed = guild is not null && guild.Requests.RemoveAll(r => r.User.UserNo == request.userNo) > 0;
        player.Session.Send(new SC_GuildJoinReqReject { result = removed ? E_RESULT.SUCCESSED : E_RESULT.FAILED_NOT_EXIST, userNo = request.userNo });
    }

    private void OnMemberList(Player player, CS_GuildMemberList request)
    {
        if (GuildOf(player) is not { } guild)
        {
            player.Session.Send(new SC_GuildMemberList { result = E_RESULT.FAILED_NOT_EXIST });
            return;
        }
        // The first message carries numbers and donations, the second the names and levels;
        // Summary brings the rows up to date as it goes.
        player.Session.Send(new SC_GuildMemberList
        {
            result = E_RESULT.SUCCESSED,
            memberArr = [.. guild.Members.Select(m => new GuildMemberInfo { userNo = m.UserNo, donationPoint = m.DonationPoint })],
        });
        player.Session.Send(new SC_GuildMemberListSummary
        {
            result = E_RESULT.SUCCESSED,
            userInfoSummaryArr = [.. guild.Members.Select(m => Summary(m, guild.Realm, guild.GuildNo))],
        });
    }

    private void OnKick(Player player, CS_GuildMemberKick request)
    {
        var guild = MastersGuild(player);
        var member = guild?.Members.Find(m => m.UserNo == request.userNo);
        // The master cannot be expelled, so a guild keeps the member its MasterUserNo points to.
        if (guild is null || member is null || member.UserNo == guild.MasterUserNo)
        {
            player.Session.Send(new SC_GuildMemberKick { result = guild is null ? E_RESULT.FAILED_GUILD_WRONG_MASTER : E_RESULT.FAILED, userNo = request.userNo });
            return;
        }
        guild.Members.Remove(member);
        guild.AddNews(member, 3, UtcNow);
        World.TellGuildMembershipChanged(member.UserNo);
        player.Session.Send(new SC_GuildMemberKick { result = E_RESULT.SUCCESSED, userNo = request.userNo });
        // The expelled user is no longer in Members, so TellMembers would pass it by; the empty
        // record tells its client that it has no guild.
        TellUser(member.UserNo, Empty());
        TellMembers(guild);
    }

    private void OnLeave(Player player, CS_GuildMemberLeave request)
    {
        var guild = GuildOf(player);
        var member = guild?.Members.Find(m => m.UserNo == UserNo(player));
        // The master cannot leave; its way out is to disband through OnBreak.
        if (guild is null || member is null || guild.MasterUserNo == member.UserNo)
        {
            player.Session.Send(new SC_GuildMemberLeave { result = E_RESULT.FAILED });
            return;
        }
        guild.Members.Remove(member);
        guild.AddNews(member, 2, UtcNow);
        World.TellGuildMembershipChanged(member.UserNo);
        player.Session.Send(new SC_GuildMemberLeave { result = E_RESULT.SUCCESSED });
        TellMembers(guild);
    }

    private void OnBreak(Player player, CS_GuildBreak request)
    {
        var guild = GuildOf(player);
        // Disbanding needs the master to be alone: 1 member passes, 2 or more are refused. As the
        // master can neither leave nor be expelled, the one remaining member is the master.
        E_RESULT result = guild is null ? E_RESULT.FAILED_NOT_EXIST
            : guild.MasterUserNo != UserNo(player) ? E_RESULT.FAILED_GUILD_WRONG_MASTER
            : guild.Members.Count >= 2 ? E_RESULT.FAILED_GUILD_MEMBERS_REMAIN
            : E_RESULT.SUCCESSED;
        // Success implies the guild was found. Its requests, posts and news go with the row.
        if (result == E_RESULT.SUCCESSED)
            Book.Guilds.Remove(guild!);
        player.Session.Send(new SC_GuildBreak { result = result });
        if (result == E_RESULT.SUCCESSED)
            World.TellGuildMembershipChanged(UserNo(player));
    }

    private void OnChangeName(Player player, CS_GuildChangeName request)
    {
        var guild = MastersGuild(player);
        string name = request.guildName ?? "";
        // The name rules match those of founding, and the charge again comes last. NameTaken also
        // sees the guild's own name, so asking for the present name is refused without cost.
        E_RESULT result = guild is null ? E_RESULT.FAILED_GUILD_WRONG_MASTER
            : name.Trim().Length is < 2 or > 10 || name.Trim().Length != name.Length ? E_RESULT.FAILED_GUILD_NAME
            : Book.NameTaken(name) ? E_RESULT.FAILED_GUILD_NAME_ALREADY_EXIST
            : !Ledger.Charge(player, Money.Gold, RENAME_COST) ? E_RESULT.FAILED_NOT_ENOUGH_COIN
            : E_RESULT.SUCCESSED;
        if (result == E_RESULT.SUCCESSED)
        {
            guild!.Name = name;
            Accounts.Save();
        }
        // The requested name is sent back whatever the result, so the result must be read before
        // the name is taken as the guild's.
        player.Session.Send(new SC_GuildChangeName { result = result, guildName = name, remainCoin = Ledger.Balance(player, Money.Gold) });
        if (result == E_RESULT.SUCCESSED)
            TellMembers(guild!);
    }

    private void OnChangeNotice(Player player, CS_GuildChangeNotice request)
    {
        var guild = MastersGuild(player);
        string notice = request.notice ?? "";
        // The limit itself does not fit: with a limit of 100, 99 characters pass and 100 are
        // refused.
        bool fits = notice.Length < (int)E_GUILD.NOTICE_LEN;
        if (guild is not null && fits)
        {
            guild.Notice = notice;
            guild.NoticeUpdated = UtcNow;
        }
        player.Session.Send(new SC_GuildChangeNotice { result = guild is null ? E_RESULT.FAILED_GUILD_WRONG_MASTER : fits ? E_RESULT.SUCCESSED : E_RESULT.FAILED, notice = notice });
        if (guild is not null && fits)
            TellMembers(guild);
    }

    private void OnChangeIntro(Player player, CS_GuildChangeIntro request)
    {
        var guild = MastersGuild(player);
        string intro = request.introduction ?? "";
        // Strictly below the limit, as for the notice; a longer text is refused whole rather than
        // cut.
        bool fits = intro.Length < (int)E_GUILD.INTRODUCTION_LEN;
        if (guild is not null && fits)
            guild.Introduction = intro;
        player.Session.Send(new SC_GuildChangeIntro { result = guild is null ? E_RESULT.FAILED_GUILD_WRONG_MASTER : fits ? E_RESULT.SUCCESSED : E_RESULT.FAILED, introduction = intro });
        if (guild is not null && fits)
            TellMembers(guild);
    }

    private void OnChangeSetting(Player player, CS_GuildChangeSetting request)
    {
        var guild = MastersGuild(player);
        // MAX closes both ranges and is not itself a valid choice.
        bool valid = request.category >= E_GUILD_CATEGORY.ALL_AGE && request.category < E_GUILD_CATEGORY.MAX && request.joinType < E_GUILD_JOIN_TYPE.MAX;
        if (guild is null || !valid)
        {
            player.Session.Send(new SC_GuildChangeSetting { result = guild is null ? E_RESULT.FAILED_GUILD_WRONG_MASTER : E_RESULT.FAILED });
            return;
        }
        // Worked out before JoinType is overwritten, or the old value would be lost. It is true
        // for a change from manual to automatic and false when the guild was automatic already.
        bool nowAuto = guild.JoinType != E_GUILD_JOIN_TYPE.AUTO && request.joinType == E_GUILD_JOIN_TYPE.AUTO;
        guild.Category = request.category;
        guild.JoinType = request.joinType;
        player.Session.Send(new SC_GuildChangeSetting { result = E_RESULT.SUCCESSED, category = guild.Category, joinType = guild.JoinType, isChangeJoinTypeAuto = nowAuto });
        TellMembers(guild);
    }
}
