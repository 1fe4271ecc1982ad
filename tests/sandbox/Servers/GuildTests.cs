/*
 * Exercises guilds on a started sandbox server in two ways: wire clients found, join, leave and
 * search guilds, while BoardClient posts JSON over HTTP to the guild board. Both work on the
 * guilds of the same world, which the tests also read or change directly through Book while
 * holding World.Sync. The board wants a session built from an issued pass and a user number, which
 * MemberSession prepares after placing the player in a guild. Several expected names and counts
 * come from guilds the server already holds at the start, so they change with that sample data.
 */
using System.Net;
using System.Net.Http;
using System.Text;
using System.Text.Json;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The game server's guilds and the guild board: founding, joining, leaving and the board's rights.</summary>
public sealed class GuildTests : IAsyncLifetime
{
    /// <summary>
    /// Shared by all seeded characters, so that only realm, level and gold can decide how a request
    /// ends.
    /// </summary>
    private const uint WARRIOR = 1000001;

    private SandboxFixture _sandbox = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        // Each founder isolates one condition: level 12 with 700000 gold passes, level 9 fails
        // with the same gold, and level 15 fails with 99999.
        Seed("master", E_REALM.EMPIRE, "길드장님", 12, 700000);
        Seed("young", E_REALM.EMPIRE, "새싹", 9, 700000);
        Seed("poor", E_REALM.EMPIRE, "빈털터리", 15, 99999);
        // The players who only join have no gold, so their successful joins also show that joining
        // needs none.
        Seed("joiner", E_REALM.EMPIRE, "신입", 11, 0);
        Seed("ally", E_REALM.ALLIANCE, "연합용사", 11, 0);
        Seed("ally2", E_REALM.ALLIANCE, "연합궁수", 11, 0);
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>
    /// Gives every character an account of its own. Nicks must stay unique, because UserNo finds
    /// the user by nick with Single.
    /// </summary>
    private void Seed(string login, E_REALM realm, string nick, int level, long coin) =>
        _sandbox.Servers.SeedCharacter(_sandbox.Servers.SeedAccount(login), realm, new CharacterRow { CharIndex = WARRIOR, Nick = nick, Level = level, Coin = coin });

    /// <summary>
    /// Looked up from the world at each use. Callers hold World.Sync while they read or change its
    /// guilds, since the server works on the same objects.
    /// </summary>
    private GuildBook Book => GuildHandlers.Guilds(_sandbox.Servers.World);

    /// <summary>
    /// Returns only the answer to the founding. After a success an SC_GuildInfo follows, and it
    /// stays queued for the caller to read.
    /// </summary>
    private static SC_GuildCreate Found(WireClient client, string name, string intro = "")
    {
        client.Send(new CS_GuildCreate { guildName = name, introduction = intro, category = E_GUILD_CATEGORY.COMMUNITY });
        return client.Next<SC_GuildCreate>();
    }

    /// <summary>
    /// Takes World.Sync itself, yet may be called by a thread already holding it, because the lock
    /// is re-entrant. Single throws if the nick is missing or belongs to two users.
    /// </summary>
    private long UserNo(string nick)
    {
        lock (_sandbox.Servers.World.Sync)
            return _sandbox.Servers.World.Accounts.Accounts.SelectMany(a => a.Users).Single(u => u.Characters.Exists(c => c.Nick == nick)).UserNo;
    }

    [Fact]
    public void FoundingChecksLevelGoldAndNameAndChargesTheCost()
    {
        var young = Entry.Play(_sandbox.Servers, "young").Client.ListenToGuilds();
        using (young)
            Assert.Equal(E_RESULT.FAILED_WRONG_LV, Found(young, "어린길드").result);
        var poor = Entry.Play(_sandbox.Servers, "poor").Client.ListenToGuilds();
        using (poor)
        {
            var refused = Found(poor, "가난길드");
            // The refusal reports the purse untouched.
            Assert.Equal((E_RESULT.FAILED_NOT_ENOUGH_COIN, 99999L), (refused.result, refused.remainCoin));
        }
        var master = Entry.Play(_sandbox.Servers, "master").Client.ListenToGuilds();
        using (master)
        {
            // One character, eleven characters and a leading space are each refused as a name; the
            // two-character name used in the next test is accepted.
            foreach (var name in new[] { "한", "열한글자길드이름입니다", " 공백길드" })
                Assert.Equal(E_RESULT.FAILED_GUILD_NAME, Found(master, name).result);
            // This name is already taken by a guild the server starts with.
            Assert.Equal(E_RESULT.FAILED_GUILD_NAME_ALREADY_EXIST, Found(master, "은빛늑대").result);
            var made = Found(master, "새길드", "반갑습니다");
            // The balance is short by exactly one CREATE_COST, so the four refused attempts before
            // it charged nothing.
            Assert.Equal((E_RESULT.SUCCESSED, 700000L - GuildHandlers.CREATE_COST), (made.result, made.remainCoin));
            var info = master.Next<SC_GuildInfo>().guildInfo;
            Assert.Equal(("새길드", UserNo("길드장님"), "길드장님", (ushort)1), (info.guildName, info.masterUserNo, info.masterUserNick, info.memberCount));
            // The name is free, but the player already has a guild.
            Assert.Equal(E_RESULT.FAILED_ALREADY_EXIST, Found(master, "또길드").result);
        }
    }

    [Fact]
    public void ARequestIsAcceptedByTheMasterAndBothHearOfTheNewMember()
    {
        var master = Entry.Play(_sandbox.Servers, "master").Client.ListenToGuilds();
        var joiner = Entry.Play(_sandbox.Servers, "joiner").Client.ListenToGuilds();
        using (master)
        using (joiner)
        {
            Found(master, "모임");
            long guildNo = master.Next<SC_GuildInfo>().guildInfo.guildNo;

            joiner.Send(new CS_GuildJoinReqReg { guildNo = guildNo });
            var asked = joiner.Next<SC_GuildJoinReqReg>();
            // Found sets no join type, and the new guild answers MANUAL: the request waits for the
            // master instead of admitting the player.
            Assert.Equal((E_RESULT.SUCCESSED, E_GUILD_JOIN_TYPE.MANUAL, guildNo), (asked.result, asked.joinType, asked.guildJoinReqInfo.guildNo));
            // A request lives for three days, 3 × 86400 = 259200 seconds. The lower bound allows
            // for one second passing between the answer and this reading.
            Assert.InRange(asked.guildJoinReqInfo.expireEpochTime - _sandbox.Servers.World.EpochNow, 259199, 259200);
            // A second request to the same guild is refused while the first is still waiting.
            joiner.Send(new CS_GuildJoinReqReg { guildNo = guildNo });
            Assert.Equal(E_RESULT.FAILED, joiner.Next<SC_GuildJoinReqReg>().result);

            // Listing the received requests is the master's right; the asking player is refused.
            joiner.Send(new CS_GuildJoinReqRecvList());
            Assert.Equal(E_RESULT.FAILED_GUILD_WRONG_MASTER, joiner.Next<SC_GuildJoinReqRecvList>().result);
            master.Send(new CS_GuildJoinReqRecvList());
            var received = master.Next<SC_GuildJoinReqRecvList>();
            Assert.Equal(UserNo("신입"), Assert.Single(received.reqUserArr).userNo);
            // The list itself gives user numbers; the nicks come in a summary packet right after
            // it.
            Assert.Equal("신입", Assert.Single(master.Next<SC_GuildJoinReqRecvListSummary>().userInfoSummaryArr).userNick);

            master.Send(new CS_GuildJoinReqAccept { userNo = UserNo("신입") });
            // The "is var" pattern always matches and merely names the packet, so two of its
            // fields can be compared in one expression; the default branch is never taken.
            Assert.Equal((E_RESULT.SUCCESSED, UserNo("신입")), master.Next<SC_GuildJoinReqAccept>() is var accepted ? (accepted.result, accepted.member.userNo) : default);
            Assert.Equal((ushort)2, master.Next<SC_GuildInfo>().guildInfo.memberCount);
            // Acceptance sends the guild's info to both sides, and for the joiner it is the first
            // word of being admitted.
            Assert.Equal(guildNo, joiner.Next<SC_GuildInfo>().guildInfo.guildNo);

            master.Send(new CS_GuildMemberList());
            Assert.Equal(2, master.Next<SC_GuildMemberList>().memberArr.Length);
            Assert.Equal(["길드장님", "신입"], master.Next<SC_GuildMemberListSummary>().userInfoSummaryArr.Select(s => s.userNick));

            // While another member remains, the master can neither leave, nor kick himself, nor
            // break the guild up. The same break succeeds below once the joiner has gone.
            master.Send(new CS_GuildMemberLeave());
            Assert.Equal(E_RESULT.FAILED, master.Next<SC_GuildMemberLeave>().result);
            master.Send(new CS_GuildMemberKick { userNo = UserNo("길드장님") });
            Assert.NotEqual(E_RESULT.SUCCESSED, master.Next<SC_GuildMemberKick>().result);
            master.Send(new CS_GuildBreak());
            Assert.Equal(E_RESULT.FAILED_GUILD_MEMBERS_REMAIN, master.Next<SC_GuildBreak>().result);

            joiner.Send(new CS_GuildMemberLeave());
            Assert.Equal(E_RESULT.SUCCESSED, joiner.Next<SC_GuildMemberLeave>().result);
            Assert.Equal((ushort)1, master.Next<SC_GuildInfo>().guildInfo.memberCount);
            // After a founding, an accepted join and a leave the guild holds exactly two news
            // rows, of types 1 and 2 in that order. They are read before the break, while the
            // guild must still be found.
            lock (_sandbox.Servers.World.Sync)
                Assert.Equal([1, 2], Book.Find(guildNo)!.News.Select(n => n.NewsType));
            master.Send(new CS_GuildBreak());
            Assert.Equal(E_RESULT.SUCCESSED, master.Next<SC_GuildBreak>().result);
        }
    }

    [Fact]
    public void AnAutomaticGuildTakesAPlayerOfItsRealmAtOnceAndRefusesTheOtherRealm()
    {
        long auto, empire;
        // Single relies on the server starting with exactly one guild of automatic joining; the
        // empire guild may be any, so the first one serves.
        lock (_sandbox.Servers.World.Sync)
            (auto, empire) = (Book.Guilds.Single(g => g.JoinType == E_GUILD_JOIN_TYPE.AUTO).GuildNo, Book.Guilds.First(g => g.Realm == (byte)E_REALM.EMPIRE).GuildNo);
        var ally = Entry.Play(_sandbox.Servers, "ally").Client.ListenToGuilds();
        using (ally)
        {
            // The other realm's guild refuses, and the refusal leaves the player free to join the
            // next one.
            ally.Send(new CS_GuildJoinReqReg { guildNo = empire });
            Assert.Equal(E_RESULT.FAILED, ally.Next<SC_GuildJoinReqReg>().result);
            ally.Send(new CS_GuildJoinReqReg { guildNo = auto });
            Assert.Equal((E_RESULT.SUCCESSED, E_GUILD_JOIN_TYPE.AUTO), ally.Next<SC_GuildJoinReqReg>() is var joined ? (joined.result, joined.joinType) : default);
            Assert.Equal(auto, ally.Next<SC_GuildInfo>().guildInfo.guildNo);
            // The membership must also show in the world's Speaker entry, not just in the packets
            // sent to the player.
            Assert.Equal(auto, _sandbox.Servers.World.Speaker(UserNo("연합용사"))!.GuildSn);
        }
    }

    [Fact]
    public void TheMemberListCarriesTheLastLogoutOfAMemberWhoHasLeftTheGame()
    {
        long auto;
        lock (_sandbox.Servers.World.Sync)
            auto = Book.Guilds.Single(g => g.JoinType == E_GUILD_JOIN_TYPE.AUTO).GuildNo;
        var gone = Entry.Play(_sandbox.Servers, "ally").Client.ListenToGuilds();
        using (gone)
        {
            gone.Send(new CS_GuildJoinReqReg { guildNo = auto });
            Assert.Equal(E_RESULT.SUCCESSED, gone.Next<SC_GuildJoinReqReg>().result);
        }
        long left;
        lock (_sandbox.Servers.World.Sync)
        {
            var world = _sandbox.Servers.World;
            // Leaving through the world directly, with the clock read under the same lock, gives a
            // known logout moment to compare with. The nested UserNo call enters the lock again on
            // the same thread.
            world.Leave(world.Accounts.Accounts.Single(a => a.Users.Exists(u => u.UserNo == UserNo("연합용사"))).MasterNo);
            left = world.EpochNow;
        }
        var asking = Entry.Play(_sandbox.Servers, "ally2").Client.ListenToGuilds();
        using (asking)
        {
            asking.Send(new CS_GuildJoinReqReg { guildNo = auto });
            Assert.Equal(E_RESULT.SUCCESSED, asking.Next<SC_GuildJoinReqReg>().result);
            asking.Send(new CS_GuildMemberList());
            // TakeThrough also returns the packets that came before the summary, so the summary is
            // the last element.
            var summaries = Assert.IsType<SC_GuildMemberListSummary>(asking.TakeThrough<SC_GuildMemberListSummary>()[^1]).userInfoSummaryArr;
            // The player who left carries a logout time within five seconds of the noted moment,
            // while the asker, still in the game, carries 0.
            Assert.InRange(summaries.Single(s => s.userNick == "연합용사").lastLogoutEpochTime, left - 5, left);
            Assert.Equal(0, summaries.Single(s => s.userNick == "연합궁수").lastLogoutEpochTime);
        }
    }

    [Fact]
    public void TheSearchPagesByGuildNumberAndEndsWithAnEmptyPage()
    {
        var master = Entry.Play(_sandbox.Servers, "master").Client.ListenToGuilds();
        using (master)
        {
            master.Send(new CS_GuildSearch { guildName = "", isNew = true });
            var first = master.Next<SC_GuildSearch>();
            Assert.Equal(5, first.guildInfoArr.Length);
            // The last guild number of the page is the cursor for the next one. All five guilds
            // fitted on the first page, so the next is empty.
            master.Send(new CS_GuildSearch { guildName = "", pageMoveType = 1, indexGuildNo = first.guildInfoArr[^1].guildNo });
            Assert.Empty(master.Next<SC_GuildSearch>().guildInfoArr);
            // Part of a name is enough to find the guild.
            master.Send(new CS_GuildSearch { guildName = "방패", isNew = true });
            Assert.Equal("푸른방패", Assert.Single(master.Next<SC_GuildSearch>().guildInfoArr).guildName);
        }
    }

    /// <summary>
    /// A small blocking client for the board that returns status and body together, so refusals can
    /// be asserted without exceptions.
    /// </summary>
    private sealed class BoardClient(Uri address) : IDisposable
    {
        private readonly HttpClient m_http = new() { BaseAddress = address };

        /// <summary>
        /// Sent with every request, so assigning a new value lets the same client go on as another
        /// user.
        /// </summary>
        public string Session { get; set; } = "";

        public (HttpStatusCode Status, string Body) Post(string path, string json)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(json, Encoding.UTF8, "application/json") };
            // Adding it without validation sends the text as written, commas included, even when
            // the credential is wrong.
            request.Headers.TryAddWithoutValidation("session", Session);
            using var response = m_http.Send(request, TestContext.Current.CancellationToken);
            // Send has already buffered the body by default, so reading Result here does not wait
            // on the network.
            return (response.StatusCode, response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken).Result);
        }

        public void Dispose() => m_http.Dispose();
    }

    /// <summary>Puts the seeded player into the sample empire guild as an ordinary member and gives it a credential.</summary>
    private string MemberSession(string nick, bool master = false)
    {
        long userNo = UserNo(nick);
        lock (_sandbox.Servers.World.Sync)
        {
            // Every call picks the same guild, so two sessions made in one test belong to fellow
            // members.
            var guild = Book.Guilds.First(g => g.Realm == (byte)E_REALM.EMPIRE);
            // The row is added directly, without a join request, and the player's gold and level
            // play no part.
            guild.Members.Add(new GuildMemberRow { UserNo = userNo, Nick = nick });
            if (master)
                guild.MasterUserNo = userNo;
        }
        // The key must come before the user number, as the header parser refuses the reverse
        // order.
        return $"key={_sandbox.Servers.World.ChatPasses.Issue(userNo)},un={userNo}";
    }

    [Fact]
    public void TheBoardAdmitsMembersOnlyAndPagesWithOneRowMoreThanAsked()
    {
        using var board = new BoardClient(_sandbox.Servers.Board.BaseAddress);
        long outsider = UserNo("연합용사");
        board.Session = $"key=wrong,un={outsider}";
        // A wrong key is Unauthorized, while a valid pass of a player without a guild, tried next,
        // is Forbidden.
        Assert.Equal(HttpStatusCode.Unauthorized, board.Post("BoardGet", """{"board_no":0,"count":4}""").Status);
        board.Session = $"key={_sandbox.Servers.World.ChatPasses.Issue(outsider)},un={outsider}";
        Assert.Equal(HttpStatusCode.Forbidden, board.Post("NoticeGet", "{}").Status);

        board.Session = MemberSession("신입");
        var (status, body) = board.Post("BoardGet", """{"board_no":0,"count":4}""");
        Assert.Equal(HttpStatusCode.OK, status);
        var rows = JsonDocument.Parse(body).RootElement;
        // Asking for 4 rows yields 5; the extra row tells the reader that another page exists.
        Assert.Equal(5, rows.GetArrayLength());
        Assert.Contains("길드", body, StringComparison.Ordinal);
        // Index 3 is the last row actually asked for, so its number, not the extra row's, is the
        // cursor. The next page holds only smaller numbers.
        long last = rows[3].GetProperty("board_no").GetInt64();
        var next = JsonDocument.Parse(board.Post("BoardGet", $$"""{"board_no":{{last}},"count":4}""").Body).RootElement;
        Assert.True(next.EnumerateArray().All(r => r.GetProperty("board_no").GetInt64() < last));

        var news = JsonDocument.Parse(board.Post("NewsGet", "{}").Body).RootElement;
        // The contents field is itself JSON text inside a string, so it is parsed a second time.
        // The set drops repeated types.
        var types = news.EnumerateArray().Select(r => JsonDocument.Parse(r.GetProperty("contents").GetString()!).RootElement.GetProperty("newsType").GetInt32()).ToHashSet();
        Assert.Equal([1, 2, 3], types.Order());
    }

    [Fact]
    public void OnlyTheWriterEditsOrDeletesAPostAndOnlyTheMasterSetsTheNotice()
    {
        using var writer = new BoardClient(_sandbox.Servers.Board.BaseAddress) { Session = MemberSession("신입") };
        // The other player is made master of the writer's guild, so the refusals below show that
        // even the master may not edit or delete a member's post.
        using var other = new BoardClient(_sandbox.Servers.Board.BaseAddress) { Session = MemberSession("새싹", master: true) };

        // BoardWrite answers with an array, hence the index, whereas BoardUpdate answers with a
        // single object.
        var written = JsonDocument.Parse(writer.Post("BoardWrite", """{"contents":"첫 글입니다"}""").Body).RootElement[0];
        long boardNo = written.GetProperty("board_no").GetInt64();
        Assert.Equal("신입", written.GetProperty("user_id").GetString());

        Assert.Equal(HttpStatusCode.Forbidden, other.Post("BoardUpdate", $$"""{"board_no":{{boardNo}},"contents":"남의 글","state":0}""").Status);
        var edited = JsonDocument.Parse(writer.Post("BoardUpdate", $$"""{"board_no":{{boardNo}},"contents":"고친 글","state":0}""").Body).RootElement;
        Assert.Equal("고친 글", edited.GetProperty("contents").GetString());
        Assert.Equal(HttpStatusCode.Forbidden, other.Post("BoardUpdate", $$"""{"board_no":{{boardNo}},"contents":"","state":1}""").Status);
        // State 1 deletes where state 0 edited. The answer still returns the row with its new
        // state, but the listing afterwards no longer contains it.
        var deleted = JsonDocument.Parse(writer.Post("BoardUpdate", $$"""{"board_no":{{boardNo}},"contents":"","state":1}""").Body).RootElement;
        Assert.Equal(1, deleted.GetProperty("state").GetInt32());
        Assert.DoesNotContain(JsonDocument.Parse(writer.Post("BoardGet", """{"board_no":0,"count":50}""").Body).RootElement.EnumerateArray(),
            row => row.GetProperty("board_no").GetInt64() == boardNo);

        Assert.Equal(HttpStatusCode.Forbidden, writer.Post("NoticeUpdate", """{"contents":"내 공지"}""").Status);
        var (status, body) = other.Post("NoticeUpdate", """{"contents":"새 공지"}""");
        Assert.Equal(HttpStatusCode.OK, status);
        // Matching the quoted text in the raw body also checks that Korean is written as it is,
        // not as escape sequences.
        Assert.Contains("\"새 공지\"", body, StringComparison.Ordinal);
    }

    /// <summary>
    /// A key may itself contain a comma, as in "a,b", so the header cannot simply be split at the
    /// first one. An empty key, a negative user number and swapped parts are all unreadable.
    /// </summary>
    [Theory]
    [InlineData("key=abc,un=12", true)]
    [InlineData("key=a,b,un=12", true)]
    [InlineData("key=,un=12", false)]
    [InlineData("key=abc,un=-3", false)]
    [InlineData("un=12,key=abc", false)]
    [InlineData("", false)]
    public void TheSessionHeaderNamesTheCredentialAndTheUser(string session, bool readable) =>
        Assert.Equal(readable, Board.GuildBoard.TryParseSession(session, out _, out _));
}
